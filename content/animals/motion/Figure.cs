/*
 * Solves a posture into a position and rotation for each bone. The constructor places the hips,
 * then the spine, chest, head and tail, and last the legs, because a bone is hung from its
 * parent's finished position and rotation. Legs work the other way round: the foot is fixed first
 * and the joints are fitted between it and the body. The results are read as matrices for skinning
 * or as values local to the parent for clips.
 */
using static Highseat.Content.AnimalBones;

namespace Highseat.Content;

/// <summary>A skeleton in a posture: where each bone is and how it is turned, in the body's space.</summary>
internal sealed class Figure
{
    private readonly Anatomy m_Anatomy;
    private readonly Vector3[] m_Positions = new Vector3[Count];
    private readonly Quaternion[] m_Rotations = new Quaternion[Count];

    public Figure(Anatomy anatomy, Posture posture)
    {
        m_Anatomy = anatomy;
        var body = Quaternion.FromEuler(posture.pitch, 0f, posture.roll);
        var centre = (anatomy[Hips] + anatomy[Chest]) / 2f;
        m_Positions[Hips] = Carried(anatomy[Hips]);
        // Hips and chest turn opposite ways about the level spine, which is what arches or bends
        // the back.
        m_Rotations[Hips] = body * Quaternion.FromEuler(-posture.arch, -posture.bend, 0f);
        Hang(Spine, body);
        Hang(Chest, body * Quaternion.FromEuler(posture.arch * 0.6f, posture.bend, 0f));
        PlaceHead(posture);

        for (int bone = Tail; bone <= TailTip; bone++)
        {
            float share = bone == Tail ? 0.6f : 0.25f;
            Turn(bone, Quaternion.FromEuler(posture.tailLift * share, 0f, posture.tailSwing * share));
        }

        foreach (var (leg, footing) in Legs.Zip(posture.feet))
        {
            // The foot's target ignores the body's movement, so feet stay planted while the body
            // sways. As limp goes from 0 to 1 the target passes over to being carried with the
            // body.
            var ankle = anatomy[leg + 3] + footing.offset;
            PlaceLeg(leg, Vector3.Lerp(ankle, Carried(ankle), posture.limp), footing.swing,
                Quaternion.Slerp(Quaternion.Identity, body, posture.limp));
        }

        Vector3 Carried(Vector3 point) => centre + posture.shift + body * (point - centre);
    }

    /// <summary>For each bone, the matrix that takes its flesh from standing to this posture.</summary>
    public Matrix4x4[] skinning =>
    [
        .. Enumerable.Range(0, Count).Select(bone => Matrix4x4.CreateTranslation(-m_Anatomy[bone]) *
            Matrix4x4.CreateFromQuaternion(m_Rotations[bone]) * Matrix4x4.CreateTranslation(m_Positions[bone])),
    ];

    public Vector3 LocalPosition(int bone) => bone == Hips
        ? m_Positions[bone]
        : m_Rotations[Parent(bone)].inverse * (m_Positions[bone] - m_Positions[Parent(bone)]);

    public Quaternion LocalRotation(int bone) =>
        bone == Hips ? m_Rotations[bone] : m_Rotations[Parent(bone)].inverse * m_Rotations[bone];

    /// <summary>Where two rods from two points meet, on the side that <paramref name="towards"/> shows.</summary>
    private static Vector3 Hinge(Vector3 from, Vector3 to, float first, float second, Vector3 towards)
    {
        float span = Vector3.Distance(from, to);
        var along = (to - from) / span;
        // How far along the line the hinge lies: rods of 3 and 4 across a span of 5 give 1.8, and
        // the hinge stands 2.4 off the line. The clamp keeps the root below from going negative
        // when the rods cannot meet; the hinge then lies on the line and the second length is not
        // kept. The two points must differ, as the span is a divisor.
        float reach = Math.Clamp((first * first - second * second + span * span) / (2f * span), -first, first);
        return from + along * reach +
            Vector3.ProjectOnPlane(towards, along).normalised * MathF.Sqrt(first * first - reach * reach);
    }

    private void Hang(int bone, Quaternion rotation)
    {
        m_Positions[bone] = m_Positions[Parent(bone)] + m_Rotations[Parent(bone)] * m_Anatomy.Offset(bone);
        m_Rotations[bone] = rotation;
    }

    private void Turn(int bone, Quaternion local) => Hang(bone, m_Rotations[Parent(bone)] * local);

    private void PlaceHead(Posture posture)
    {
        Turn(Neck, Quaternion.FromEuler(posture.neckPitch * 0.85f, posture.neckYaw * 0.6f, 0f));
        // Nape and head take their rotation from the chest, not from the bone before them, so
        // lowering the neck moves the head without tipping it.
        Hang(Nape, m_Rotations[Chest] * Quaternion.FromEuler(posture.neckPitch * 1.05f, posture.neckYaw, 0f));
        Hang(Head, m_Rotations[Chest] *
            Quaternion.FromEuler(posture.headPitch, posture.neckYaw + posture.headYaw, posture.headRoll));
        Turn(Jaw, Quaternion.FromEuler(posture.jaw, 0f, 0f));
        Turn(RightEar, Quaternion.FromEuler(-posture.ears * 0.7f, posture.ears * 0.2f, -posture.ears * 0.45f));
        Turn(LeftEar, Quaternion.FromEuler(-posture.ears * 0.7f, -posture.ears * 0.2f, posture.ears * 0.45f));
    }

    private void PlaceLeg(int leg, Vector3 ankle, float swing, Quaternion frame)
    {
        float upper = Length(leg, leg + 1), lower = Length(leg + 1, leg + 2), cannon = Length(leg + 2, leg + 3);
        var top = m_Positions[Parent(leg)] + m_Rotations[Parent(leg)] * m_Anatomy.Offset(leg);

        // Shoulder and hip slide under the skin, so that a foot always gets to where it is wanted.
        float longest = Length(leg, leg + 3) + 0.7f * (upper + lower - Length(leg, leg + 2));
        // The limit is the standing length plus 70% of what the elbow could still straighten, so
        // the joint never locks. If that spare is 0.1, the leg may stretch by 0.07 before its top
        // is pulled along.
        top = ankle + Vector3.ClampLength(top - ankle, longest);

        // A foreleg that bears weight keeps its knee straight and gives at the elbow alone.
        float slack = Length(leg, leg + 3) - Vector3.Distance(top, ankle);
        // The share of the shortening taken above the knee. A stretched leg takes it all there, as
        // does a planted foreleg; a foreleg at swing 0.5 takes 0.64 and folds its knee with the
        // rest.
        float givenAbove = slack < 0f ? 1f : IsFore(leg) ? 1f - 0.72f * swing : 0.55f;
        var forward = frame * Vector3.UnitZ * (IsFore(leg) ? 1f : -1f);
        var knee = Hinge(top, ankle, Length(leg, leg + 2) - slack * givenAbove, cannon, forward);
        // The sign makes this joint bend the opposite way to the knee: backward in a foreleg,
        // forward in a hind leg.
        var elbow = Hinge(
            top, knee, upper, lower, Vector3.Cross(knee - top, frame * Vector3.UnitX) * (IsFore(leg) ? -1f : 1f));

        Vector3[] joints = [top, elbow, knee, ankle];
        for (int i = 0; i < 3; i++)
        {
            m_Positions[leg + i] = joints[i];
            m_Rotations[leg + i] =
                Quaternion.FromTo(frame * m_Anatomy.Offset(leg + i + 1), joints[i + 1] - joints[i]) * frame;
        }

        // Comes after the loop because it needs the rotation of the bone above. A planted foot
        // keeps to the frame; a swinging one trails that bone, turned a further 45 degrees.
        Hang(leg + 3, Quaternion.Slerp(frame, m_Rotations[leg + 2] * Quaternion.FromEuler(45f, 0f, 0f), swing));
    }

    private float Length(int from, int to) => Vector3.Distance(m_Anatomy[from], m_Anatomy[to]);
}
