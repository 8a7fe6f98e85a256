using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>
/// A leaf that swings either way, about one pivot for each. The pivots' local rotations are overwritten, so both are
/// authored unturned.
/// </summary>
public class KinematicHingeDoor : AnimatedDoor
{
    private static readonly VeskSerializationKey k_ReverseKey = new("reverse");

    /// <summary>Degrees from shut to wide open.</summary>
    [Designer] internal float m_MaxAngle = 120f;

    /// <summary>The share of that angle, over the opening.</summary>
    [Designer] internal Curve m_OpenCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Turned to the right to open. Without it the door always opens in reverse.</summary>
    [Designer] internal Transform? m_PositiveRotationTransform;

    /// <summary>Turned to the left to open in reverse. Without it the door never does.</summary>
    [Designer] internal Transform? m_NegativeRotationTransform;

    /// <summary>Points to the door's front, away from which it opens. Without it everywhere is in front.</summary>
    [Designer] internal Transform? m_DirectionTransform;

    /// <summary>Twisted to open, and jiggled when locked.</summary>
    [Designer] internal AnimatedDoorHandle? m_Handle;

    private bool m_Reverse;

    public override bool reversible => true;

    protected override float openTarget => m_Reverse ? -1f : 1f;

    public override bool IsTransformInFrontOfDoor(Transform t) =>
        !m_DirectionTransform.Exists()
        || Vector3.Dot(t.position - m_DirectionTransform.position, m_DirectionTransform.forward) > 0f;

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValue(k_ReverseKey, m_Reverse);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // First, since the base resumes the swing.
        reader.TryReadValue(k_ReverseKey, out m_Reverse, m_Reverse);
        base.ReadProperties(reader, owner);
    }

    protected override void OnOpen(bool reverse)
    {
        m_Reverse = reverse ? m_NegativeRotationTransform.Exists() : !m_PositiveRotationTransform.Exists();
        if (state == DoorState.Closed)
        {
            Play(m_AudioOpen);
            m_Handle.OrNone()?.Twist();
        }

        BeginOpening();
    }

    protected override void OnClose() => BeginClosing();

    protected override void OnShut() => Play(m_AudioClose);

    protected override void OnTryOpenLocked()
    {
        base.OnTryOpenLocked();
        m_Handle.OrNone()?.Jiggle();
    }

    protected override void Pose(float opening)
    {
        // One transform may serve as both pivots, so the idle one is put back first.
        var (idle, turned) = opening < 0f
            ? (m_PositiveRotationTransform, m_NegativeRotationTransform)
            : (m_NegativeRotationTransform, m_PositiveRotationTransform);
        float share = Maths.Approximately(opening, 0f) ? 0f : m_OpenCurve.Evaluate(MathF.Abs(opening));
        idle.OrNone()?.localRotation = Quaternion.Identity;
        turned.OrNone()?.localRotation = Quaternion.FromEuler(0f, Maths.Sign(opening) * share * m_MaxAngle, 0f);
    }
}
