using VeskCC;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>
/// Gathers the turns asked for during a frame and applies them late in it: yaw to the body and pitch to the head, each
/// within its limits. Inside this class pitch is the transform's own angle, positive when looking down.
/// </summary>
public class AimController : Component, IAimController, IVeskSerializableComponent
{
    /// <summary>Turned for yaw; above the pitch transform.</summary>
    [Designer] internal Transform? m_YawTransform;

    /// <summary>When set, this takes the yaw instead, and the yaw transform follows it.</summary>
    [Designer] internal Transform? m_AimYawTransform;

    /// <summary>How quickly the body follows a separate aim: 0 only on request, 1 at once.</summary>
    [Designer] internal float m_SteeringRate = 0.5f;

    /// <summary>Turned for pitch.</summary>
    [Designer] internal Transform? m_PitchTransform;

    /// <summary>Degrees that the view can leave the level in either direction, 0..89.</summary>
    [Designer] internal float m_MaxPitch = 89f;

    /// <summary>How gently a view outside its limits is brought back, 0..1.</summary>
    [Designer] internal float m_ConstraintsDamping = 0.5f;

    /// <summary>Degrees beyond a yaw limit from which the view snaps on to it.</summary>
    [Designer] internal float m_ConstraintsTolerance = 0.25f;

    /// <summary>Degrees before a yaw limit over which turning towards it fades out.</summary>
    [Designer] internal float m_YawConstraintsFalloff = 10f;

    private const float k_MinConstraintsMatchMult = 1f;
    private const float k_MaxConstraintsMatchMult = 20f;
    private const float k_Negligible = 1e-4f;

    private static readonly VeskSerializationKey k_TurnMultKey = new("turnMult");
    private static readonly VeskSerializationKey k_ConstraintsMultKey = new("constraintsMult");
    private static readonly VeskSerializationKey k_YawConstraintKey = new("yawConstraint");
    private static readonly VeskSerializationKey k_YawLimitKey = new("yawLimit");
    private static readonly VeskSerializationKey k_PitchKey = new("pitch");

    private bool m_DisconnectAimFromYaw;
    private float m_ConstraintsMatchMult;
    private bool m_YawConstrained;
    private Vector3 m_YawHeadingConstraint;
    private Quaternion m_YawLocalRotation = Quaternion.Identity;
    private float m_YawLimit;
    private float m_PendingYaw;
    private float m_CurrentPitch;
    private float m_PitchLimitMin = -89f;
    private float m_PitchLimitMax = 89f;
    private float m_PendingPitch;
    private float m_TurnRateMultiplier = 1f;

    /// <summary>False without both transforms, when the controller does nothing.</summary>
    public bool isValid { get; private set; }

    public Quaternion rotation
    {
        get => pitchTransform.rotation;
        set => pitchTransform.rotation = value;
    }

    public float pitch => Maths.DeltaAngle(pitchTransform.eulerAngles.X, 0f);

    public float currentPitch
    {
        get => m_CurrentPitch;
        private set => m_CurrentPitch = Signed(value);
    }

    public Quaternion yawLocalRotation => m_DisconnectAimFromYaw ? yawTransform.localRotation : m_YawLocalRotation;

    public Quaternion pitchLocalRotation { get; private set; } = Quaternion.Identity;

    public Vector3 heading => yawTransform.forward;

    public Vector3 aimHeading => aimYawTransform.forward;

    public Vector3 forward => pitchTransform.forward;

    public Vector3 yawUp => yawTransform.up;

    public float aimYawDiff => m_DisconnectAimFromYaw ? m_YawLocalRotation.eulerAngles.Y : 0f;

    public float turnRateMultiplier
    {
        get => m_TurnRateMultiplier;
        set => m_TurnRateMultiplier = Maths.Clamp01(value);
    }

    public float steeringRate
    {
        get => m_SteeringRate;
        set => m_SteeringRate = Maths.Clamp01(value);
    }

    public float constraintsSmoothing
    {
        get => m_ConstraintsDamping;
        set
        {
            m_ConstraintsDamping = Maths.Clamp01(value);
            float stiffness = 1f - m_ConstraintsDamping;
            m_ConstraintsMatchMult =
                Maths.Lerp(k_MinConstraintsMatchMult, k_MaxConstraintsMatchMult, stiffness * stiffness);
        }
    }

    private Transform yawTransform => m_YawTransform ?? transform;

    private Transform aimYawTransform => m_AimYawTransform ?? yawTransform;

    private Transform pitchTransform => m_PitchTransform ?? transform;

    /// <summary>The share of the way back into the limits that this frame covers.</summary>
    private float returnShare => Maths.Clamp01(Clock.frameTime * m_ConstraintsMatchMult);

    public void AddYaw(float y) => AddRotation(y, 0f);

    public void AddPitch(float p) => AddRotation(0f, p);

    public void AddRotation(float y, float p)
    {
        if (!enabled)
            return;

        m_PendingYaw += m_TurnRateMultiplier * y;
        m_PendingPitch += m_TurnRateMultiplier * p;
    }

    public void AddRotationInput(Vector2 input, Transform relativeTo)
    {
        Vector3 seen = (relativeTo.localRotation * Quaternion.FromEuler(input.Y, input.X, 0f)).eulerAngles;

        // Straight up or down, another frame's yaw means nothing, so the raw input takes over.
        float steepness = MathF.Abs(Vector3.Dot(forward, yawUp));
        AddRotation(Maths.Lerp(Signed(seen.Y), input.X, steepness), Maths.Lerp(Signed(seen.X), input.Y, steepness));
    }

    public void SetYawConstraints(Vector3 center, float range)
    {
        m_YawConstrained = range < 360f;
        m_YawHeadingConstraint = center;
        m_YawLimit = Maths.Clamp(range / 2f, 0f, 180f);
    }

    public void ResetYawConstraints() => m_YawConstrained = false;

    /// <summary>The limits are positive upwards, like <see cref="pitch"/>.</summary>
    public void SetPitchConstraints(float min, float max)
    {
        m_PitchLimitMin = -Maths.Clamp(max, -m_MaxPitch, m_MaxPitch);
        m_PitchLimitMax = -Maths.Clamp(min, -m_MaxPitch, m_MaxPitch);
    }

    public void ResetPitchConstraints() => SetPitchConstraints(-m_MaxPitch, m_MaxPitch);

    public void ResetYawLocal()
    {
        if (!isValid)
            return;

        if (!m_DisconnectAimFromYaw)
            m_YawLocalRotation = Quaternion.Identity;
        yawTransform.localRotation = Quaternion.Identity;
    }

    /// <summary>Looks level, or as near to it as the limits allow.</summary>
    public void ResetPitchLocal()
    {
        if (isValid)
            SetPitch(m_PitchLimitMin > 0f ? m_PitchLimitMin : MathF.Min(m_PitchLimitMax, 0f));
    }

    /// <summary>Turns the body by a share of its way to a separate aim, which keeps its own direction.</summary>
    public void LerpYawToAim(float amount)
    {
        if (amount <= 0f || !m_DisconnectAimFromYaw)
            return;

        bool isWhole = amount >= 1f;
        var turn =
            isWhole ? m_YawLocalRotation : Quaternion.LerpClamped(Quaternion.Identity, m_YawLocalRotation, amount);
        yawTransform.localRotation *= turn;
        SetYaw(isWhole ? Quaternion.Identity : m_YawLocalRotation * turn.inverse);
    }

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValue(k_TurnMultKey, m_TurnRateMultiplier);
        writer.WriteValue(k_ConstraintsMultKey, m_ConstraintsMatchMult);
        if (m_YawConstrained)
        {
            writer.WriteValue(k_YawConstraintKey, m_YawHeadingConstraint);
            writer.WriteValue(k_YawLimitKey, m_YawLimit);
        }

        writer.WriteValue(k_PitchKey, new Vector3(m_CurrentPitch, m_PitchLimitMin, m_PitchLimitMax));
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        reader.TryReadValue(k_TurnMultKey, out m_TurnRateMultiplier, m_TurnRateMultiplier);
        reader.TryReadValue(k_ConstraintsMultKey, out m_ConstraintsMatchMult, m_ConstraintsMatchMult);
        m_YawConstrained = reader.TryReadValue(k_YawConstraintKey, out m_YawHeadingConstraint, m_YawHeadingConstraint);
        if (m_YawConstrained)
        {
            reader.TryReadValue(k_YawLimitKey, out m_YawLimit, m_YawLimit);
            m_PendingYaw = 0f;
        }

        if (reader.TryReadValue(k_PitchKey, out Vector3 saved))
        {
            (m_PitchLimitMin, m_PitchLimitMax) = (saved.Y, saved.Z);
            m_PendingPitch = 0f;
            SetPitch(saved.X);
        }
    }

    protected override void OnValidate()
    {
        m_SteeringRate = Maths.Clamp01(m_SteeringRate);
        m_MaxPitch = Maths.Clamp(m_MaxPitch, 0f, 89f);
    }

    protected override void OnCreate()
    {
        ResetPitchConstraints();
        constraintsSmoothing = m_ConstraintsDamping;
        isValid = m_YawTransform.Exists() && m_PitchTransform.Exists();
        if (!isValid)
            return;

        m_YawLocalRotation = yawTransform.localRotation;
        pitchLocalRotation = pitchTransform.localRotation;
    }

    protected override void OnStart()
    {
        if (!isValid)
            return;

        m_DisconnectAimFromYaw = aimYawTransform != yawTransform;
        currentPitch = pitchTransform.localEulerAngles.X;
    }

    protected override void OnLateFrame()
    {
        if (!isValid)
            return;

        UpdateAimInput();

        float yaw = m_YawConstrained ? ConstrainYaw(m_PendingYaw) : m_PendingYaw;
        SetYaw(m_YawLocalRotation * Quaternion.FromAngleAxis(yaw, Vector3.Up));
        SetPitch(ConstrainPitch(m_PendingPitch));
        m_PendingYaw = m_PendingPitch = 0f;

        if (m_SteeringRate > k_Negligible)
            LerpYawToAim(m_SteeringRate >= 0.999f ? 1f : Maths.Lerp(0.0025f, 0.25f, m_SteeringRate));
    }

    /// <summary>A subclass's last chance to add a turn to this frame.</summary>
    protected virtual void UpdateAimInput()
    {
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private void SetYaw(Quaternion local) => aimYawTransform.localRotation = m_YawLocalRotation = local.normalised;

    private void SetPitch(float degrees)
    {
        currentPitch = degrees;
        pitchTransform.localRotation = pitchLocalRotation = Quaternion.FromEuler(currentPitch, 0f, 0f);
    }

    /// <summary>Answers the turn to make in place of the one asked for.</summary>
    private float ConstrainYaw(float turn)
    {
        Vector3 up = aimYawTransform.up;
        Vector3 centre = Vector3.ProjectOnPlane(m_YawHeadingConstraint, up).normalised;
        if (centre == Vector3.Zero)
            return turn;

        float offCentre = Vector3.SignedAngle(centre, aimHeading, up);
        float least = -m_YawLimit - offCentre;
        float most = m_YawLimit - offCentre;
        if (least > 0f)
            return MathF.Min(MathF.Max(turn, EaseBack(least)), most);
        if (most < 0f)
            return MathF.Max(MathF.Min(turn, EaseBack(most)), least);

        if (m_YawConstraintsFalloff > k_Negligible)
            turn *= Maths.Clamp01((turn >= 0f ? most : -least) / m_YawConstraintsFalloff);
        return Maths.Clamp(turn, least, most);
    }

    private float EaseBack(float overshoot) =>
        MathF.Abs(overshoot) <= m_ConstraintsTolerance ? overshoot : overshoot * returnShare;

    /// <summary>Answers the pitch that a turn leads to.</summary>
    private float ConstrainPitch(float turn)
    {
        if (m_CurrentPitch > m_PitchLimitMax)
        {
            turn = MathF.Min(turn, (m_PitchLimitMax - m_CurrentPitch) * returnShare);
            return MathF.Max(m_CurrentPitch + turn, m_PitchLimitMin);
        }

        if (m_CurrentPitch < m_PitchLimitMin)
        {
            turn = MathF.Max(turn, (m_PitchLimitMin - m_CurrentPitch) * returnShare);
            return MathF.Min(m_CurrentPitch + turn, m_PitchLimitMax);
        }

        return Maths.Clamp(m_CurrentPitch + turn, m_PitchLimitMin, m_PitchLimitMax);
    }
}
