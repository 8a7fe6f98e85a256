using VeskCC;
using VeskFPS.CharacterMotion;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>An effect on a held item that follows how fast the aim turns.</summary>
public abstract class TurnSway(bool bypassPosition) : SavedAdditiveEffect(bypassPosition, bypassRotation: true)
{
    /// <summary>Scales the answer to a turn sideways, -2..2.</summary>
    [Designer] internal float m_HorizontalMultiplier = 1f;

    /// <summary>Scales the answer to a turn up or down, -2..2.</summary>
    [Designer] internal float m_VerticalMultiplier = 1f;

    /// <summary>How much slow turns count, 0..1.</summary>
    [Designer] internal float m_Sensitivity = 0.5f;

    /// <summary>Roughly the seconds by which it lags, 0.1..1.</summary>
    [Designer] internal float m_DampingTime = 0.25f;

    /// <summary>The smoothed turn of one update: x for yaw and y for pitch.</summary>
    protected Vector3 m_EulerAngles;

    protected Vector3 m_AngleDelta;
    protected float m_CurrentUserStrength;

    private static readonly VeskSerializationKey k_CurrentStrengthKey = new("currentStr");
    private static readonly VeskSerializationKey k_TargetStrengthKey = new("targetStr");

    private IAimController? m_AimController;
    private Vector3 m_PreviousYawForward = Vector3.Forward;
    private float m_PreviousPitch;
    private float m_TargetUserStrength = 1f;

    /// <summary>Scales the effect; a change fades in.</summary>
    public float strength
    {
        get => m_TargetUserStrength;
        set => m_TargetUserStrength = value;
    }

    protected override void OnEnable()
    {
        m_AimController = GetInParents<IAimController>();
        if (m_AimController is null)
            return;

        Register();
        m_EulerAngles = m_AngleDelta = Vector3.Zero;
        (m_PreviousYawForward, m_PreviousPitch) = (m_AimController.heading, m_AimController.pitch);
    }

    protected override void KeepValues(SavedValues values)
    {
        values.Keep(k_CurrentStrengthKey, ref m_CurrentUserStrength, 0f, SavedLimits.k_MostFactor);
        values.Keep(k_TargetStrengthKey, ref m_TargetUserStrength, 0f, SavedLimits.k_MostFactor);
    }

    /// <summary>
    /// Advances by one update, and answers the turn to the right (x) and upwards (y): smoothed, with large turns
    /// compressed, and scaled by the multipliers and the strength.
    /// </summary>
    /// <param name="leastGain">What a degree counts for at sensitivity 0.</param>
    /// <param name="mostGain">What a degree counts for at sensitivity 1.</param>
    protected Vector2 FollowTurn(Vector2 leastGain, Vector2 mostGain)
    {
        m_CurrentUserStrength = FadeStrength(m_CurrentUserStrength, m_TargetUserStrength);
        var target = new Vector3(MeasureTurn() * Vector2.LerpClamped(leastGain, mostGain, m_Sensitivity), 0f);
        m_EulerAngles = Vector3.SmoothDamp(m_EulerAngles, target, ref m_AngleDelta, m_DampingTime, Clock.frameTime);
        return m_CurrentUserStrength * new Vector2(
            Compress(m_EulerAngles.X) * m_HorizontalMultiplier, Compress(m_EulerAngles.Y) * m_VerticalMultiplier);
    }

    private static float Compress(float angle) => Maths.Sign(angle) * MathF.Log(1f + MathF.Abs(angle));

    /// <summary>Degrees since the last update, which count for less when looking steeply up or down.</summary>
    private Vector2 MeasureTurn()
    {
        if (m_AimController is not { } aim)
            return Vector2.Zero;

        var turn = new Vector2(
            Vector3.SignedAngle(m_PreviousYawForward, aim.heading, aim.yawUp), aim.pitch - m_PreviousPitch);
        (m_PreviousYawForward, m_PreviousPitch) = (aim.heading, aim.pitch);
        return turn * Maths.Lerp(0.25f, 1f, MathF.Cos(aim.pitch * Maths.k_DegreesToRadians));
    }
}
