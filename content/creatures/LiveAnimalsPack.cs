using static OffScreenIndicator;

namespace Highseat.Content;

/// <summary>The animals that a hunt spawns.</summary>
public sealed class LiveAnimalsPack : ContentPack
{
    public static string KeyOf(Species species) => $"live-animals/{species.slug}";

    /// <summary>Inactive, so that it takes the place where the hunt puts it for its home.</summary>
    public static SceneObject Build(Species species)
    {
        var animal = new CreatureBuilder(species, Template.Create(species.name));
        animal.root.active = false;
        animal.root.Add<MapMarker>(marker =>
            (marker.markerSprite, marker.markerSize) = (AnimalAssets.Of(species).mark, 34f));

        // The body's comes first among the children: it is the one that the hunt colours.
        var body = AddMarker(animal.rig.hips, animal.hitBoxes[1], BoxIndicatorType.BOX_BODY);
        var head = AddMarker(animal.rig.head, animal.hitBoxes[0], BoxIndicatorType.BOX_HEAD);
        head.enabled = false;
        if (species.isTrophy)
            animal.ai.ZelvikBehaviorsComponent.offScreenTargetsRefrences = [body, head];

        return animal.Build().sceneObject;
    }

    public override void Publish(Publisher publisher)
    {
        foreach (var species in Bestiary.all)
            publisher.Add(KeyOf(species), () => Build(species));
    }

    private static Target AddMarker(Transform bone, Collider over, BoxIndicatorType box)
    {
        var holder = bone.sceneObject.AddChild(box == BoxIndicatorType.BOX_HEAD ? "Head Marker" : "Body Marker");
        holder.transform.position = over.transform.position;
        holder.transform.siblingIndex = 0;
        // The box frames the part, so that the aim point on it stays clear.
        return holder.Add<Target>(marker => (marker.boxIndicatorType, marker.span) =
            (box, over is CapsuleCollider capsule ? MathF.Max(capsule.height / 2f, capsule.radius) : 0.3f));
    }
}
