using static Highseat.Content.AnimalBones;

namespace Highseat.Content;

/// <summary>An animal's movements, each as its posture at a phase from 0 to 1.</summary>
internal sealed class Choreography
{
    /// <summary>The phase at which an attack lands.</summary>
    public const float k_Strike = 0.45f;

    /// <summary>The phase by which it has gathered itself to strike.</summary>
    private const float k_Gathered = 0.3f;

    /// <summary>No animal stands with its feet side by side.</summary>
    private static readonly Footing[] s_Stance =
        Array.ConvertAll([-0.04f, -0.05f, 0.06f, 0.09f], ahead => new Footing(Vector3.UnitZ * ahead));

    private readonly Anatomy m_Anatomy;
    private readonly BodyPlan m_Plan;
    private readonly ModelVertex[] m_Head, m_Trunk;
    private readonly float m_GrazingReach, m_LyingDrop, m_LyingNeck, m_LyingHeadRoll;

    public Choreography(Anatomy anatomy, MeshBuilder model)
    {
        (m_Anatomy, m_Plan) = (anatomy, anatomy.plan);
        var skin = model.vertices.DistinctBy(vertex => vertex.position).ToList();
        m_Head = [.. skin.Where(vertex => vertex.skin.Share(Head, Jaw) > 0.9f)];
        m_Trunk = [.. skin.Where(vertex => vertex.skin.Share(Hips, Chest) > 0.9f)];

        m_GrazingReach = FirstWhere(0f, m_Plan.neck.rise + 62f, reach => Lowest(m_Head, Grazing(1f, reach)) < 0.03f);
        m_LyingDrop = Lowest(m_Trunk, new Posture { roll = 86f }) + 0.02f;

        // A head with wide antlers cannot lie on its cheek: it comes to rest on chin and antler.
        m_LyingHeadRoll = m_Head.Max(vertex => vertex.position.X) > m_Plan.head.length * 0.6f ? -52f : -8f;
        m_LyingNeck = FirstWhere(35f, -50f, yaw => Lowest(m_Head, Falling(1f, yaw)) < 0f);
    }

    /// <summary>Alert, with the head turning towards the viewer on its right.</summary>
    public static Posture portrait => new()
    {
        feet = s_Stance,
        shift = new Vector3(0f, -0.008f, 0f),
        neckPitch = -8f,
        headPitch = -2f,
        neckYaw = 8f,
        headYaw = 8f,
    };

    public Gait walk => m_Plan.hops ? Gait.Lope : Gait.Walk;

    public Gait gallop => m_Plan.paws ? Gait.Bound : Gait.Gallop;

    private bool bites => m_Plan.head.fangs;

    /// <summary>Degrees that a grazer drops its neck to bring its horns to bear. An ox has little room left.</summary>
    private float stoop => MathF.Min(m_GrazingReach * 0.25f, 22f);

    public Posture Stand(float phase) => new()
    {
        feet = s_Stance,
        shift = new Vector3(0f, 0.003f * Wave(phase) - 0.003f, 0f),
        neckPitch = Wave(phase + 0.2f),
        tailSwing = 9f * Wave(phase),
    };

    public Posture LookUp(float phase)
    {
        float turn = Spline.Value(phase, 0f, 0f, 0.9f, 1f, 1f, 0.1f, -0.8f, -0.9f, -0.8f, 0f, 0f);
        float alert = Swell(phase, 0f, 0.12f, 0.85f, 1f);
        return Stand(phase * 2f) with
        {
            neckPitch = -9f * alert,
            headPitch = -6f * alert,
            neckYaw = 17f * turn,
            headYaw = 20f * turn,
            ears = 38f * (Swell(phase, 0.3f, 0.33f, 0.35f, 0.39f) + Swell(phase, 0.72f, 0.75f, 0.76f, 0.8f)),
        };
    }

    /// <summary>Down to the grass, a few bites, up again to chew. A hunter sniffs instead.</summary>
    public Posture Graze(float phase)
    {
        float down = Swell(phase, 0f, 0.16f, 0.5f, 0.66f);
        var posture = Grazing(down, m_GrazingReach);
        return posture with
        {
            neckYaw = 8f * down * Wave(phase * 2f),
            headPitch = posture.headPitch + 3f * down * Wave(phase * 9f),
            jaw = bites ? 0f : 3f - 3f * Wave(phase * 12f + 0.25f),
            tailSwing = 20f * Wave(phase * 4f),
        };
    }

    public Posture Walk(float phase) => new()
    {
        feet = walk.FeetAt(phase),
        shift = new Vector3(0f, -0.018f + 0.007f * Wave(phase * 2f - 0.35f), 0f),
        pitch = m_Plan.hops ? 7f * Wave(phase - 0.52f) : 0f,
        arch = m_Plan.hops ? 10f * Wave(phase - 0.7f) : 0f,
        roll = 1.5f * Wave(phase),
        bend = 2f * Wave(phase + 0.25f),
        neckPitch = m_Plan.neck.rise * 0.18f + 2.5f * Wave(phase * 2f),
        headPitch = 1.5f * Wave(phase * 2f - 0.1f),
        tailSwing = 12f * Wave(phase),
    };

    public Posture Run(float phase) => new()
    {
        feet = gallop.FeetAt(phase),
        shift = new Vector3(0f, -0.035f + 0.04f * Wave(phase - 0.62f), 0f),
        pitch = 6.5f * Wave(phase - 0.45f),
        arch = (m_Plan.paws ? 13f : 8f) * Wave(phase - 0.62f),
        neckPitch = m_Plan.neck.rise * 0.4f - 7f * Wave(phase - 0.55f),
        headPitch = -5f - 8f * Wave(phase - 0.55f),
        jaw = bites ? 9f : 0f,
        ears = 35f,
        tailLift = MathF.Max(m_Plan.tail.droop, 0f) * 0.7f + 12f * Wave(phase - 0.1f),
    };

    /// <param name="side">1 turns right, -1 left.</param>
    public Posture Turn(float phase, float side) => new()
    {
        feet = [.. Legs.Zip(Gait.Walk.FeetAt(phase), (leg, step) => step with
        {
            offset = new Vector3(step.offset.Z * side * (IsFore(leg) ? 0.3f : -0.3f), step.offset.Y * 0.8f, 0f),
        })],
        bend = 7f * side,
        neckYaw = 16f * side,
        headYaw = 10f * side,
        tailSwing = 15f * side,
    };

    public Posture Threaten(float phase) => Stand(phase) with
    {
        shift = new Vector3(0f, -0.025f + 0.005f * Wave(phase), 0f),
        pitch = 2f,
        neckPitch = m_Plan.neck.rise * 0.45f + 4f,
        headPitch = bites ? -3f : 10f,
        jaw = bites ? 8f + 3f * Wave(phase * 2f) : 0f,
        ears = 40f,
    };

    public Posture Flinch(float phase)
    {
        float jolt = Swell(phase, 0f, 0.16f, 0.25f, 1f);
        return new Posture
        {
            feet = s_Stance,
            shift = new Vector3(0.03f, -0.075f, -0.04f) * jolt,
            roll = -5f * jolt,
            arch = 7f * jolt,
            neckPitch = -14f * jolt,
            headPitch = -22f * jolt,
            jaw = 16f * jolt,
            ears = 55f * jolt,
            tailLift = 25f * jolt,
        };
    }

    /// <summary>A hunter roars. A grazer shakes its lowered head and paws the ground.</summary>
    public Posture Warn(float phase)
    {
        float effort = Swell(phase, 0f, 0.18f, 0.8f, 1f);
        var scrape = new Gait(0.4f, 0.45f, 0.15f, [0f]).FeetAt(phase * 3f)[0];
        Footing[] feet = [.. s_Stance];
        if (!bites)
            feet[0] = new Footing(feet[0].offset + scrape.offset * effort, scrape.swing * effort);
        var threat = Threaten(0f);
        return threat with
        {
            feet = feet,
            neckPitch = threat.neckPitch + (bites ? -14f : stoop * 0.6f) * effort,
            headPitch = threat.headPitch + (bites ? -16f : 18f) * effort,
            headRoll = 11f * effort * Wave(phase * (bites ? 1f : 3f)),
            jaw = threat.jaw + (bites ? 30f : 6f) * effort,
            tailLift = 30f * effort,
            tailSwing = 25f * effort * Wave(phase * 3f),
        };
    }

    /// <summary>
    /// It gathers itself, then springs up and at its foe, a hunter rearing on its hind legs with its jaws open, a
    /// grazer throwing its head and horns up from low down. The spring gathers speed until the blow lands at its
    /// height, so that the last moment before the blow is the one in which the head moves most; it holds there a
    /// moment and settles back.
    /// </summary>
    public Posture Attack(float phase)
    {
        float crouch = Ramp(phase, 0f, k_Gathered) - Ramp(phase, k_Gathered, k_Strike);
        float spring = MathF.Pow(Maths.Clamp01(Maths.InverseLerp(k_Gathered, k_Strike, phase)), 2f);
        float strike = spring - Ramp(phase, k_Strike + 0.1f, 0.95f);

        // A grazer's neck eases into the blow, and its head and body spring into it, so that its horns still drive
        // forward then: they would only go up past the eyes of a hunter who stands before it.
        float toss = Ramp(phase, k_Gathered, k_Strike) - Ramp(phase, k_Strike + 0.1f, 0.95f);
        var threat = Threaten(0f);
        float rear = bites ? -36f * strike : -23f * float.Lerp(toss, strike, 0.6f);
        var body = Quaternion.FromEuler(rear, 0f, 0f);
        var hips = m_Anatomy[Hips] - (m_Anatomy[Hips] + m_Anatomy[Chest]) / 2f;

        // It rears about its hips, which keep their place over the hind feet, and springs forward as it does.
        var shift = threat.shift + hips - body * hips + new Vector3(0f, bites ? -0.08f : -0.12f, -0.1f) * crouch
            + new Vector3(0f, 0.04f, bites ? 0.6f : 0.7f) * strike;
        var chest = shift + body * -hips + hips;
        return threat with
        {
            shift = shift,
            pitch = threat.pitch + (bites ? 4f : 9f) * crouch + rear,
            feet = [Lifted(s_Stance[0], 1f), s_Stance[1], Lifted(s_Stance[2], 0.85f), s_Stance[3]],
            neckPitch = threat.neckPitch + (bites ? 8f * crouch + 4f * strike : (stoop + 12f) * crouch - 50f * toss),
            headPitch = threat.headPitch + (bites ? 6f * crouch + 6f * strike : 30f * crouch - 60f * strike),
            jaw = threat.jaw + (bites ? 6f * crouch + 34f * strike : 0f),
            ears = threat.ears + 20f * crouch,
            tailLift = 35f * strike,
        };

        // A forefoot leaves the ground as the chest rises, and reaches out ahead of it.
        Footing Lifted(Footing from, float share) => new(
            from.offset + (chest with { Z = chest.Z + 0.12f }) * strike * share, MathF.Min(strike * 1.5f, 1f) * 0.6f);
    }

    /// <summary>The legs give, the body rolls onto its left side, and the head comes down last.</summary>
    public Posture Die(float phase)
    {
        var posture = Falling(phase, m_LyingNeck);
        float sunk = MathF.Min(Lowest(m_Trunk, posture) + 0.02f, Lowest(m_Head, posture) + 0.03f);
        return posture with { shift = posture.shift - Vector3.UnitY * MathF.Min(sunk, 0f) };
    }

    private static float Wave(float turns) => float.SinPi(2f * turns);

    private static float Ramp(float phase, float from, float to) =>
        Maths.SmoothStep(0f, 1f, Maths.InverseLerp(from, to, phase));

    /// <summary>Rises from 0 to 1 between the first two phases and sinks again between the last two.</summary>
    private static float Swell(float phase, float start, float full, float fading, float end) =>
        Ramp(phase, start, full) - Ramp(phase, fading, end);

    /// <summary>The first of some steps from one value to another that passes a test, or else the last.</summary>
    private static float FirstWhere(float from, float to, Func<float, bool> test) =>
        Enumerable.Range(0, 60).Select(step => float.Lerp(from, to, step / 60f)).FirstOrDefault(test, to);

    private Posture Grazing(float down, float reach) => new()
    {
        feet = s_Stance,
        shift = new Vector3(0f, -0.035f * down, 0f),
        pitch = 5f * down,
        arch = 4f * down,
        neckPitch = reach * down,
        headPitch = (58f - m_Plan.head.pitch) * down,
    };

    private Posture Falling(float phase, float neckYaw)
    {
        float jolt = Swell(phase, 0f, 0.08f, 0.12f, 0.4f), buckle = Swell(phase, 0.08f, 0.35f, 0.42f, 0.8f);
        float over = MathF.Pow(Maths.InverseLerp(0.2f, 0.6f, phase), 2f), rest = Ramp(phase, 0.45f, 0.85f);
        float bounce = 0.025f * Swell(phase, 0.6f, 0.66f, 0.66f, 0.74f);
        float sink = m_LyingDrop * (0.45f * Ramp(phase, 0.08f, 0.42f) + 0.55f * over);
        float girth = m_Plan.girth;
        return new Posture
        {
            shift = new Vector3(-0.12f * over, bounce - sink, 0f),
            roll = 86f * over,
            pitch = 9f * buckle * (1f - over),
            limp = over,
            feet =
            [
                Sprawled(-girth * 0.95f, 0.14f, 0.16f), Sprawled(-girth * 0.95f, 0.08f, -0.16f),
                Sprawled(-girth * 0.1f, 0.12f, -0.08f), Sprawled(-girth * 0.05f, 0.1f, 0.12f),
            ],
            neckPitch = -14f * jolt + m_Plan.neck.rise * 0.4f * rest,
            neckYaw = float.Lerp(35f * over, neckYaw, rest),
            headPitch = -24f * jolt - 10f * rest,
            headYaw = -neckYaw * 0.6f * rest,
            headRoll = m_LyingHeadRoll * over,
            jaw = 14f * jolt + 4f * rest,
            ears = 45f * jolt + 20f * rest,
            tailSwing = -12f * rest,
        };

        Footing Sprawled(float x, float y, float z) =>
            new(new Vector3(x * rest, (y + 0.2f * buckle) * over, z * over), 0.6f * over);
    }

    private float Lowest(ModelVertex[] vertices, Posture posture)
    {
        var bones = new Figure(m_Anatomy, posture).skinning;
        return vertices.Min(vertex => Vector3.Transform(vertex.position, vertex.skin.Blend(bones)).Y);
    }
}
