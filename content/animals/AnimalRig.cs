namespace Highseat.Content;

/// <summary>A species' model as it was built under an object.</summary>
public sealed class AnimalRig(Animator animator, SkinnedVisual visual, HitShape[] hitShapes)
{
    public Animator animator { get; } = animator;

    public SkinnedVisual visual { get; } = visual;

    public Transform head => visual.bones[AnimalBones.Head];

    public Transform chest => visual.bones[AnimalBones.Chest];

    public Transform hips => visual.bones[AnimalBones.Hips];

    /// <summary>Adds the capsule round the head, on an object of its own at its middle.</summary>
    public CapsuleCollider AddHeadBox() => AddHitBox(hitShapes[0]);

    /// <summary>Adds the other capsules likewise: chest, hindquarters, neck, then the legs.</summary>
    public CapsuleCollider[] AddBodyBoxes() => Array.ConvertAll(hitShapes[1..], AddHitBox);

    private CapsuleCollider AddHitBox(HitShape shape)
    {
        var holder = visual.bones[shape.bone].sceneObject.AddChild($"{AnimalBones.Name(shape.bone)} Hit Box");
        holder.transform.localPosition = (shape.start + shape.end) / 2f;
        holder.transform.localRotation = Quaternion.LookAlong(shape.end - shape.start);
        return holder.Add<CapsuleCollider>(capsule =>
        {
            capsule.axis = Axis.Z;
            capsule.radius = shape.radius;
            capsule.height = Vector3.Distance(shape.start, shape.end) + 2f * shape.radius;
        });
    }
}
