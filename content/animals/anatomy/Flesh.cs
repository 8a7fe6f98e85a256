using static Highseat.Content.AnimalBones;

namespace Highseat.Content;

/// <summary>Lays trunk, neck, head, legs and tail over a skeleton as one sculpture.</summary>
internal sealed class Flesh(Anatomy anatomy)
{
    private readonly Sculpture m_Clay = new();
    private readonly BodyPlan m_Plan = anatomy.plan;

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
        m_Clay.Add(0.01f,
            new(anatomy[Hips], rump, girth * 0.8f / rump, Hips),
            new(anatomy[Spine], waist, girth * 0.88f / waist, Spine),
            new(Between(Spine, Chest, 0.55f), float.Lerp(waist, chest, 0.75f), girth * 1.04f / chest, Chest),
            new(anatomy[Chest], chest, girth * 0.96f / chest, Chest),
            new(breast, chest * 0.88f, girth * 0.8f / chest, Chest));

        float withers = 0.07f + m_Plan.hump * 0.9f;
        m_Clay.Add(0.06f,
            new(anatomy[Spine] + Shift(waist - 0.085f, 0f), 0.06f, 0.8f, Spine),
            new(new Vector3(0f, 0.985f + m_Plan.hump - withers, front * 0.75f), withers, 0.75f, Chest));
    }

    private void AddNeck()
    {
        var neck = m_Plan.neck;
        float middle = float.Lerp(neck.thickness, neck.throat, 0.62f);
        var poll = anatomy.OnHead(new Vector3(0f, -0.03f, 0.06f));
        m_Clay.Add(0.05f,
            new(anatomy[Neck], neck.thickness, 0.72f, Neck),
            new(anatomy[Nape], middle, 0.76f, Nape),
            new(poll, neck.throat, 0.85f, Nape));

        var above = Quaternion.FromEuler(-neck.rise, 0f, 0f) * Vector3.UnitY;
        if (neck.crest > 0f)
        {
            m_Clay.Add(0.012f,
                new(anatomy[Neck] + above * (neck.thickness * 0.95f), neck.crest * 0.6f, 0.4f, Neck),
                new(anatomy[Nape] + above * (middle * 1.1f), neck.crest, 0.3f, Nape),
                new(poll + above * neck.throat, neck.crest, 0.3f, Head),
                new(anatomy.OnHead(new Vector3(0f, m_Plan.head.skull, 0.12f)), neck.crest * 0.8f, 0.35f, Head));
        }

        if (neck.ruff > 0f)
        {
            m_Clay.Add(0.03f,
                new(anatomy[Neck] + Shift(-0.02f, 0.01f), neck.ruff, 0.8f, Neck),
                new(anatomy[Nape], neck.ruff, 0.85f, Nape),
                new(Between(Nape, Head, 0.6f), neck.ruff * 0.88f, 0.9f, Nape));
        }

        if (neck.dewlap > 0f)
        {
            m_Clay.Add(0.05f,
                new(anatomy[Neck] - above * (neck.thickness * 0.6f), neck.dewlap, 0.55f, Neck),
                new(anatomy[Nape] - above * (middle * 0.75f), neck.dewlap, 0.55f, Nape),
                new(poll - above * neck.throat, neck.dewlap * 0.5f, 0.55f, Nape));
        }
    }

    private void AddHead()
    {
        var head = m_Plan.head;
        float skull = head.skull;
        m_Clay.Add(0.025f, At(head.skullCentre, skull, head.width));
        m_Clay.Add(head.length * 0.1f,
            At(head.skullCentre + Shift(-head.drop * 0.5f, 0.05f), float.Lerp(head.bridge, skull, 0.62f), head.width),
            At(head.bridgeCentre, head.bridge, 0.88f),
            At(head.muzzleCentre, head.muzzle, head.muzzleWidth));

        var cheek = head.skullCentre + new Vector3(0.36f * head.width, -0.46f, 0.1f) * skull;
        m_Clay.Add(head.length * 0.06f,
            At(cheek, skull * 0.66f, 0.72f),
            At(head.bridgeCentre + new Vector3(0.2f, -0.6f, 0f) * head.bridge, head.bridge * 0.5f, 0.9f));

        var brow = head.skullCentre + (Face.Gaze(head) * 0.68f + Shift(0.16f, 0f)) * skull;
        m_Clay.Add(head.length * 0.05f, At(brow, skull * 0.32f, 1f));

        Station At(Vector3 point, float radius, float width) => new(anatomy.OnHead(point), radius * head.length, width, Head);
    }

    private void AddForeleg()
    {
        const int k_Leg = RightFore;
        float upper = m_Plan.upperLeg, lower = m_Plan.lowerLeg, blade = m_Plan.chestDepth * 0.28f;
        m_Clay.Add(0.03f,
            new(anatomy[k_Leg] + new Vector3(-0.02f, blade * 0.8f, -0.05f), blade * 0.7f, 0.6f, Chest),
            new(anatomy[k_Leg] + Shift(-0.04f, 0.01f), blade, 0.58f, k_Leg),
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
        m_Clay.Add(0.03f,
            new(anatomy[k_Leg], haunch, m_Plan.girth * 0.56f / haunch, k_Leg),
            new(anatomy[k_Leg + 1] + Shift(0f, -0.045f), haunch * 0.5f + 0.03f * upper, 0.56f, k_Leg + 1),
            new(Between(k_Leg + 1, k_Leg + 2, 0.55f), 0.05f * upper, 0.68f, k_Leg + 1),
            new(Between(k_Leg + 1, k_Leg + 2, 0.88f), 0.02f + 0.014f * lower, 0.72f, k_Leg + 1),
            new(anatomy[k_Leg + 2], 0.012f + 0.021f * lower, 0.78f, k_Leg + 2));
        m_Clay.Add(0.015f, new Station(anatomy[k_Leg + 2] + Shift(0.022f, -0.02f * lower), 0.017f, 0.9f, k_Leg + 2));
        AddLowerLeg(k_Leg);
    }

    private void AddLowerLeg(int leg)
    {
        float thick = m_Plan.lowerLeg, shin = m_Plan.paws ? 0.023f : 0.02f;
        var ankle = anatomy[leg + 3];
        m_Clay.Add(0.008f,
            new(anatomy[leg + 2], 0.024f * thick, 0.9f, leg + 2),
            new(Between(leg + 2, leg + 3, 0.3f), shin * thick, 0.88f, leg + 2),
            new(Between(leg + 2, leg + 3, 0.78f), shin * thick * 0.95f, 0.88f, leg + 2),
            new(ankle, 0.024f * thick, 0.92f, leg + 3));

        var sole = ankle with { Y = 0f };
        if (m_Plan.paws)
        {
            m_Clay.Add(0.015f,
                new(sole + Shift(0.017f, 0.004f) * thick, 0.024f * thick, 1f, leg + 3),
                new(sole + Shift(0.011f, 0.028f) * thick, 0.02f * thick, 1.35f, leg + 3));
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
        var stations = path.Select((point, i) =>
            new Station(point, Spline.Value(i / (path.Length - 1f), m_Plan.tail.radii), 1f, Tail + Math.Min(i / 3, 2)));
        m_Clay.Add(0.012f, [.. stations]);
    }
}
