/*
 * Builds the clay from which AnimalBody takes its mesh, normals and skin weights. Sculpt runs the
 * Add methods in turn, and they share one m_Clay. A stroke is a row of stations, each with a
 * centre, a radius, a width as a multiple of that radius, and the bone it follows. Joints come
 * from the anatomy and sizes from its plan. Legs, lips, cheeks and brows are laid on the +X side
 * only, since AnimalBody mirrors the half. Sculpt is meant for one call, as a second would lay the
 * strokes again.
 */
using static Highseat.Content.AnimalBones;

namespace Highseat.Content;

/// <summary>Lays trunk, neck, head, legs and tail over a skeleton as one sculpture.</summary>
internal sealed class Flesh(Anatomy anatomy)
{
    private readonly Sculpture m_Clay = new();
    private readonly BodyPlan m_Plan = anatomy.plan;

    /// <summary>The direction from the throat to the top of the neck.</summary>
    private readonly Vector3 m_Above = Quaternion.FromEuler(-anatomy.plan.neck.rise, 0f, 0f) * Vector3.UnitY;

    public Sculpture Sculpt()
    {
        AddTrunk();
        AddNeck();
        AddHead();
        AddForeleg();
        AddHindLeg();
        AddTail();
        return m_Clay;
    }

    private static Vector3 Shift(float up, float forward) => new(0f, up, forward);

    private Vector3 Between(int from, int to, float t) => Vector3.Lerp(anatomy[from], anatomy[to], t);

    private void AddTrunk()
    {
        float rump = m_Plan.rumpDepth / 2f, waist = m_Plan.waistDepth / 2f, chest = m_Plan.chestDepth / 2f;
        float girth = m_Plan.girth, front = m_Plan.length / 2f;
        var breast = anatomy[Chest] with { Z = front };
        // Dividing girth by a depth turns it into a width ratio, so the ribs keep their breadth
        // however deep the trunk is. At the chest the half-width is chest * (girth * 0.96 /
        // chest), or 0.144 for a deer.
        m_Clay.Add(0.01f,
            new(anatomy[Hips] + Shift(-0.002f, -0.01f), rump * 0.95f, girth * 0.8f / rump, Hips),
            new(Between(Hips, Spine, 0.4f) + Shift(0.003f, 0f), rump, girth * 0.88f / rump, Hips),
            new(anatomy[Spine], waist, girth * 0.88f / waist, Spine),
            new(Between(Spine, Chest, 0.55f), float.Lerp(waist, chest, 0.75f), girth * 1.04f / chest, Chest),
            new(anatomy[Chest], chest, girth * 0.96f / chest, Chest),
            new(breast, chest * 0.88f, girth * 0.8f / chest, Chest));

        // The radius grows with the hump, and the centre below drops by that radius, so the top
        // stays at 0.99 + hump. A deer's 0.01 gives a radius of 0.085, a centre at 0.915 and a top
        // at 1, the shoulder height.
        float withers = 0.07f + m_Plan.hump * 1.5f;
        m_Clay.Add(0.06f,
            new(anatomy[Spine] + Shift(waist - 0.085f, 0f), 0.06f, 0.8f, Spine),
            new(new Vector3(0f, 0.99f + m_Plan.hump - withers, front * 0.8f), withers, 0.7f, Chest),
            new(anatomy[Nape] + m_Above * (m_Plan.neck.throat * 0.5f), m_Plan.neck.throat * 0.7f, 0.8f, Neck));
    }

    private void AddNeck()
    {
        var neck = m_Plan.neck;
        // The neck narrows from thickness at the chest to throat at the head; a deer's is 0.105 at
        // the nape. Crest and dewlap use this value to sit at the neck's edge.
        float middle = float.Lerp(neck.thickness, neck.throat, 0.62f);
        var poll = anatomy.OnHead(new Vector3(0f, -0.03f, 0.06f));
        m_Clay.Add(0.05f,
            new(anatomy[Neck], neck.thickness, 0.72f, Neck),
            new(anatomy[Nape], middle, 0.76f, Nape),
            new(poll, neck.throat, 0.85f, Nape));

        // Crest, ruff and dewlap are extras that a plan leaves out with zero, and then no stroke
        // is laid. The last stations of the crest follow the head, so it bends where the neck
        // meets the skull.
        if (neck.crest > 0f)
        {
            m_Clay.Add(0.012f,
                new(anatomy[Neck] + m_Above * (neck.thickness * 1.1f), neck.crest * 0.6f, 0.4f, Neck),
                new(anatomy[Nape] + m_Above * (middle * 1.45f), neck.crest, 0.3f, Nape),
                new(poll + m_Above * (neck.throat * 1.3f), neck.crest, 0.3f, Head),
                new(anatomy.OnHead(new Vector3(0f, m_Plan.head.skull, 0.12f)), neck.crest * 0.8f, 0.35f, Head));
        }

        // Centred near the neck's own axis, so the ruff has to be larger than the neck's radius to
        // stand out from it.
        if (neck.ruff > 0f)
        {
            m_Clay.Add(0.03f,
                new(anatomy[Neck] + Shift(-0.02f, 0.01f), neck.ruff, 0.8f, Neck),
                new(anatomy[Nape], neck.ruff, 0.85f, Nape),
                new(Between(Nape, Head, 0.6f), neck.ruff * 0.88f, 0.9f, Nape));
        }

        // Subtracting m_Above places these stations under the neck, where the crest is above it.
        if (neck.dewlap > 0f)
        {
            m_Clay.Add(0.05f,
                new(anatomy[Neck] - m_Above * (neck.thickness * 0.6f), neck.dewlap, 0.55f, Neck),
                new(anatomy[Nape] - m_Above * (middle * 0.75f), neck.dewlap, 0.55f, Nape),
                new(poll - m_Above * neck.throat, neck.dewlap * 0.5f, 0.55f, Nape));
        }
    }

    private void AddHead()
    {
        // A hunter's skull is low and broad.
        var head = m_Plan.head;
        // The skull's radius is multiplied by flat and its width divided by it, so only the height
        // shrinks: with eyesForward at 1 the skull is 14 percent lower and just as broad.
        float skull = head.skull, flat = 1f - 0.14f * head.eyesForward, unit = head.length;
        m_Clay.Add(0.025f, At(head.skullCentre, skull * flat, head.width / flat));
        m_Clay.Add(unit * 0.08f,
            At(head.skullCentre + Shift(-head.drop * 0.5f, 0.05f), float.Lerp(head.bridge, skull, 0.55f), head.width),
            At(head.bridgeCentre, head.bridge, 0.88f),
            At(head.muzzleCentre, head.muzzle, head.muzzleWidth * 0.9f));

        var forehead = head.skullCentre + Shift(0.42f * flat, 0.45f) * skull;
        m_Clay.Add(unit * 0.04f,
            At(forehead, skull * 0.42f, 1.35f),
            At(head.bridgeCentre + Shift(head.bridge * 0.5f, 0f), head.bridge * 0.54f, 1.05f),
            At(head.muzzleCentre + Shift(0.42f, 0.34f) * head.muzzle, head.muzzle * 0.56f, 1.1f));

        var lip = new Vector3(0.42f * head.muzzleWidth, -0.22f, 0.16f) * head.muzzle;
        m_Clay.Add(unit * 0.03f,
            At(head.bridgeCentre + new Vector3(0.36f, -0.3f, 0f) * head.bridge, head.bridge * 0.55f, 0.9f),
            At(head.muzzleCentre + lip, head.muzzle * 0.7f, 0.9f));

        var cheek = head.skullCentre + new Vector3(0.4f * head.width, -0.42f, 0.05f) * skull;
        m_Clay.Add(unit * 0.04f,
            At(cheek, skull * 0.64f, 0.72f + 0.3f * head.eyesForward),
            At(head.bridgeCentre + new Vector3(0.2f, -0.6f, -0.3f) * head.bridge, head.bridge * 0.5f, 0.9f));

        // Uses the same gaze as Face, so the brow and the hollow in front of the eye stay beside
        // the eye when a plan changes.
        var eye = head.skullCentre + Face.Gaze(head) * skull;
        var brow = Vector3.Lerp(eye, head.skullCentre, 0.24f) + Shift(0.2f * skull, 0f);
        m_Clay.Add(unit * 0.04f, At(brow, skull * 0.26f, 1.2f));
        var hollow = At(eye + new Vector3(0.1f, -0.1f, 0.42f) * skull, skull * (0.2f + 0.14f * head.eyesForward), 1f);
        // This stroke takes clay away instead of adding it, leaving a dip on the nose side of the
        // eye.
        m_Clay.Add(new Stroke(unit * 0.07f, hollow) { carves = true });

        // Takes points and radii in head lengths and brings both into the body's space; the width
        // is a ratio and needs no scaling.
        Station At(Vector3 point, float radius, float width) => new(anatomy.OnHead(point), radius * unit, width, Head);
    }

    private void AddForeleg()
    {
        const int k_Leg = RightFore;
        float upper = m_Plan.upperLeg, lower = m_Plan.lowerLeg, blade = m_Plan.chestDepth * 0.28f;
        // The first station follows the chest, not the leg, so the top of the shoulder blade stays
        // with the trunk as the leg swings. From there the radii pass from upperLeg to lowerLeg on
        // the way to the knee.
        m_Clay.Add(0.035f,
            new(anatomy[k_Leg] + new Vector3(-0.3f * m_Plan.girth, blade * 0.7f, -0.06f), blade * 0.7f, 0.6f, Chest),
            new(anatomy[k_Leg] + Shift(-0.05f, 0.005f), blade, 0.56f, k_Leg),
            new(anatomy[k_Leg + 1], 0.062f * upper, 0.72f, k_Leg + 1),
            new(Between(k_Leg + 1, k_Leg + 2, 0.35f) + Shift(0f, 0.005f), 0.047f * upper, 0.76f, k_Leg + 1),
            new(Between(k_Leg + 1, k_Leg + 2, 0.85f), 0.025f * lower, 0.9f, k_Leg + 1),
            new(anatomy[k_Leg + 2], (m_Plan.paws ? 0.025f : 0.029f) * lower, 0.92f, k_Leg + 2));
        AddLowerLeg(k_Leg);
    }

    private void AddHindLeg()
    {
        const int k_Leg = RightHind;
        float upper = m_Plan.upperLeg, lower = m_Plan.lowerLeg, haunch = m_Plan.rumpDepth * 0.47f;
        // The fixed parts in the lower radii soften the effect of lowerLeg: at the hock an ox's
        // 1.65 gives 0.047 against a deer's 0.033, about 1.4 times as thick.
        m_Clay.Add(0.03f,
            new(anatomy[k_Leg], haunch, m_Plan.girth * 0.56f / haunch, k_Leg),
            new(anatomy[k_Leg + 1] + Shift(0f, -0.045f), haunch * 0.5f + 0.03f * upper, 0.56f, k_Leg + 1),
            new(Between(k_Leg + 1, k_Leg + 2, 0.55f), 0.05f * upper, 0.68f, k_Leg + 1),
            new(Between(k_Leg + 1, k_Leg + 2, 0.88f), 0.02f + 0.014f * lower, 0.72f, k_Leg + 1),
            new(anatomy[k_Leg + 2], 0.012f + 0.021f * lower, 0.78f, k_Leg + 2));
        // A small knob above and behind the joint, which gives the hock its point.
        m_Clay.Add(0.015f, new Station(anatomy[k_Leg + 2] + Shift(0.022f, -0.02f * lower), 0.017f, 0.9f, k_Leg + 2));
        AddLowerLeg(k_Leg);
    }

    private void AddLowerLeg(int leg)
    {
        float thick = m_Plan.lowerLeg, shin = m_Plan.paws ? 0.0245f : 0.02f;
        var ankle = anatomy[leg + 3];
        // Begins at the knee or hock where the upper stroke ended, so the two overlap and leave no
        // gap at the joint.
        m_Clay.Add(0.008f,
            new(anatomy[leg + 2], 0.024f * thick, 0.9f, leg + 2),
            new(Between(leg + 2, leg + 3, 0.3f), shin * thick, 0.88f, leg + 2),
            new(Between(leg + 2, leg + 3, 0.78f), shin * thick * 0.95f, 0.88f, leg + 2),
            new(ankle, 0.024f * thick, 0.92f, leg + 3));

        // The ankle dropped to the ground, so feet are shaped from the ground up whatever the
        // ankle's height.
        var sole = ankle with { Y = 0f };
        if (m_Plan.paws)
        {
            m_Clay.Add(0.015f,
                new(sole + Shift(0.017f, 0.004f) * thick, 0.024f * thick, 1f, leg + 3),
                new(sole + Shift(0.009f, 0.024f) * thick, 0.018f * thick, 1.4f, leg + 3));
        }
        else
        {
            m_Clay.Add(0.006f,
                new(ankle, 0.02f * thick, 0.92f, leg + 3),
                new(sole + Shift(0.042f, 0.014f), 0.021f * thick, 0.95f, leg + 3),
                new(sole + Shift(0.004f, 0.028f), 0.031f * thick, 0.88f, leg + 3));
        }
    }

    private void AddTail()
    {
        var path = anatomy.tailPath;
        // The ten points of the path are shared among three bones: 0 to 2 follow the root, 3 to 5
        // the middle and 6 to 9 the tip. Math.Min keeps the last point, where 9 / 3 is 3, from
        // going past the tip bone.
        var stations = path.Select((point, i) =>
            new Station(point, Spline.Value(i / (path.Length - 1f), m_Plan.tail.radii), 1f, Tail + Math.Min(i / 3, 2)));
        m_Clay.Add(0.012f, [.. stations]);
    }
}
