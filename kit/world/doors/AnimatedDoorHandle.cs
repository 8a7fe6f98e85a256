using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Twists as its door opens, and jiggles when that is locked. It is authored unturned.</summary>
public class AnimatedDoorHandle : Component, IVeskSerializableComponent
{
    private const float k_MaxDuration = 5f;

    private static readonly VeskSerializationKey k_ProgressKey = new("progress");
    private static readonly VeskSerializationKey k_ModeKey = new("mode");

    /// <summary>Euler degrees of a full twist.</summary>
    [Designer] internal Vector3 m_TwistAngle;

    /// <summary>Seconds of a twist.</summary>
    [Designer] internal float m_TwistDuration = 1f;

    /// <summary>The share of the angle, over the twist.</summary>
    [Designer] internal Curve m_TwistCurve = Curve.EaseInOut(0f, 1f, 1f, 0f);

    /// <summary>Euler degrees of a full jiggle.</summary>
    [Designer] internal Vector3 m_JiggleAngle;

    /// <summary>Seconds of a jiggle; 0 for none.</summary>
    [Designer] internal float m_JiggleDuration = 1f;

    /// <summary>The share of the angle, over the jiggle.</summary>
    [Designer] internal Curve m_JiggleCurve = Curve.EaseInOut(0f, 1f, 1f, 0f);

    private Routine? m_Animation;
    private float m_Lerp;
    private Mode m_Mode;

    private enum Mode
    {
        Idle,
        Twist,
        Jiggle,
    }

    public void Twist() => Begin(Mode.Twist, 0f);

    public void Jiggle() => Begin(m_JiggleDuration > 0f ? Mode.Jiggle : Mode.Idle, 0f);

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (m_Mode == Mode.Idle)
            return;

        writer.WriteValue(k_ModeKey, (int)m_Mode);
        writer.WriteValue(k_ProgressKey, m_Lerp);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (!reader.TryReadValue(k_ModeKey, out int mode) || !reader.TryReadValue(k_ProgressKey, out float progress))
            return;

        // A mode that no handle has, from a damaged file, would stay and be saved again.
        if (Enum.IsDefined((Mode)mode))
            Begin((Mode)mode, progress);
    }

    protected override void OnValidate()
    {
        m_TwistDuration = Maths.Clamp(m_TwistDuration, 0f, k_MaxDuration);
        m_JiggleDuration = Maths.Clamp(m_JiggleDuration, 0f, k_MaxDuration);
    }

    private void Begin(Mode mode, float progress)
    {
        m_Animation?.Stop();
        (m_Mode, m_Lerp) = (mode, progress);
        m_Animation = mode switch
        {
            Mode.Twist => StartRoutine(Animate(m_TwistAngle, m_TwistCurve, m_TwistDuration)),
            Mode.Jiggle => StartRoutine(Animate(m_JiggleAngle, m_JiggleCurve, m_JiggleDuration)),
            _ => null,
        };
    }

    private IEnumerator<Wait> Animate(Vector3 angle, Curve curve, float duration)
    {
        while (m_Lerp < 1f)
        {
            yield return Wait.NextFrame;
            m_Lerp = duration > 0f ? Maths.Clamp01(m_Lerp + Clock.frameTime / duration) : 1f;
            transform.localRotation = Quaternion.FromEuler(angle * curve.Evaluate(m_Lerp));
        }

        m_Mode = Mode.Idle;
    }
}
