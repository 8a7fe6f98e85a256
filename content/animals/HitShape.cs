using static Highseat.Content.AnimalBones;

namespace Highseat.Content;

/// <summary>A capsule that moves with a bone: the middles of its two ends, in metres from that bone.</summary>
public readonly record struct HitShape(int bone, Vector3 start, Vector3 end, float radius)
{
    /// <summary>The head first; then chest, hindquarters, neck and the two halves of each leg.</summary>
    internal static HitShape[] Fit(Anatomy anatomy, float height)
    {
        var plan = anatomy.plan;
        var head = plan.head;
        var snout = Vector3.Lerp(head.skullCentre, head.muzzleCentre, 0.75f);
        float chest = float.Lerp(plan.girth, plan.chestDepth / 2f, 0.8f);
        float waist = float.Lerp(plan.girth, plan.waistDepth / 2f, 0.8f);
        float neck = MathF.Max(float.Lerp(plan.neck.throat, plan.neck.thickness, 0.4f), plan.neck.ruff * 0.8f);

        // The neck stops short of the skull, so that it never takes a shot that was aimed at the head.
        var neckEnd = Vector3.MoveTowards(anatomy[Head], anatomy[Neck], neck * 0.9f);
        List<HitShape> shapes =
        [
            Capsule(Head, anatomy.OnHead(head.skullCentre), anatomy.OnHead(snout), head.skull * head.length * 1.12f),
            Capsule(Chest, anatomy[Chest] with { Z = 0f }, anatomy[Chest] with { Z = plan.length * 0.46f }, chest),
            Capsule(Hips, anatomy[Hips], anatomy[Spine], waist),
            Capsule(Neck, anatomy[Neck], neckEnd, neck),
        ];
        foreach (int leg in Legs)
        {
            shapes.Add(Capsule(leg + 1, anatomy[leg + 1], anatomy[leg + 2], 0.05f * plan.upperLeg));
            shapes.Add(Capsule(leg + 2, anatomy[leg + 2], anatomy[leg + 3], 0.028f * plan.lowerLeg));
        }

        return [.. shapes];

        HitShape Capsule(int bone, Vector3 start, Vector3 end, float radius) =>
            new(bone, (start - anatomy[bone]) * height, (end - anatomy[bone]) * height, radius * height);
    }
}
