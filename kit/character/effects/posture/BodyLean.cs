using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Parameters;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>
/// Leans the body out round a corner. It backs off from walls, and gives up when the character hurries.
/// </summary>
public sealed class BodyLean : BodyBend
{
    /// <summary>Degrees of a full lean, 1..45.</summary>
    [Designer] internal float m_MaxLeanAngle = 20f;

    /// <summary>The height of the waist relative to the body's parent, -2..0.</summary>
    [Designer] internal float m_PivotOffset = -1f;

    /// <summary>How fast the lean changes, 0..1.</summary>
    [Designer] internal float m_LeanSpeed = 0.4f;

    /// <summary>The share of the lean by which the body, and so the weapon, rolls; 0..1.</summary>
    [Designer] internal float m_WeaponTilt = 1f;

    /// <summary>The share of that roll which the head turns back, 0..1.</summary>
    [Designer] internal float m_HeadCounterTilt = 0.5f;

    /// <summary>Whether a lean with next to no room is dropped.</summary>
    [Designer] internal bool m_CancelIfBlocked = true;

    /// <summary>The speed above which a standing lean is dropped.</summary>
    [Designer] internal float m_ResetSpeedStanding = 4f;

    /// <summary>The speed above which a crouching lean is dropped, 0..50.</summary>
    [Designer] internal float m_ResetSpeedCrouching = 1.5f;

    /// <summary>The graph's switch that allows leaning.</summary>
    [MotionGraphParameterKey(MotionGraphParameterType.Switch)]
    [Designer] internal string m_CanLeanKey = "canLean";

    /// <summary>The graph's switch that is on while crouching.</summary>
    [MotionGraphParameterKey(MotionGraphParameterType.Switch)]
    [Designer] internal string m_IsCrouchingKey = "isCrouching";

    private const float k_SmallestLean = 0.05f;

    private static readonly VeskSerializationKey k_CurrentLeanKey = new("currentLean");
    private static readonly VeskSerializationKey k_TargetLeanKey = new("targetLean");
    private static readonly VeskSerializationKey k_VelocityKey = new("velocity");

    private SwitchParameter? m_CanLeanSwitch;
    private SwitchParameter? m_IsCrouchingSwitch;

    // Positive to the left, like a roll; the properties are positive to the right, like the input.
    private float m_CurrentLean;
    private float m_TargetLean;
    private float m_LeanVelocity;

    /// <summary>From -1 for fully left to 1 for fully right.</summary>
    public float currentLean => -m_CurrentLean;

    /// <inheritdoc cref="currentLean"/>
    public float targetLean
    {
        get => -m_TargetLean;
        set => m_TargetLean = -Maths.Clamp(value, -1f, 1f);
    }

    public void LeanLeft(float amount) => m_TargetLean = amount;

    public void LeanRight(float amount) => m_TargetLean = -amount;

    public void ResetLean() => m_TargetLean = 0f;

    public override void UpdateTransform()
    {
        if (Maths.Approximately(m_TargetLean, 0f) && MathF.Abs(m_CurrentLean) < 0.001f)
        {
            Rest();
            return;
        }

        float speedLimit = m_IsCrouchingSwitch is { on: true } ? m_ResetSpeedCrouching : m_ResetSpeedStanding;
        if (m_CanLeanSwitch is { on: false } || IsFasterThan(speedLimit))
            ResetLean();

        m_CurrentLean = Approach(m_CurrentLean, FitLeanToRoom(), ref m_LeanVelocity, m_LeanSpeed);
        Bend(Quaternion.FromEuler(0f, 0f, m_CurrentLean * m_MaxLeanAngle), m_PivotOffset);
        if (m_WeaponTilt < 0.99f)
            rotation = Quaternion.SlerpClamped(Quaternion.Identity, rotation, m_WeaponTilt);
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_MaxLeanAngle = Maths.Clamp(m_MaxLeanAngle, 1f, 45f);
        m_PivotOffset = Maths.Clamp(m_PivotOffset, -2f, 0f);
        m_ResetSpeedCrouching = Maths.Clamp(m_ResetSpeedCrouching, 0f, 50f);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_CanLeanSwitch = FindSwitch(m_CanLeanKey);
        m_IsCrouchingSwitch = FindSwitch(m_IsCrouchingKey);
        if (m_HeadCounterTilt > 0.001f && GetInParents<ICharacter>()?.headTransformHandler is { } head)
            head.sceneObject.Add<BodyLeanCounterRotation>().AttachToBodyLean(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ResetLean();
    }

    protected override void KeepValues(SavedValues values)
    {
        values.Keep(k_CurrentLeanKey, ref m_CurrentLean, -1f, 1f);
        values.Keep(k_TargetLeanKey, ref m_TargetLean);
        values.Keep(k_VelocityKey, ref m_LeanVelocity);
    }

    private float FitLeanToRoom()
    {
        if (MathF.Abs(m_TargetLean) <= k_SmallestLean)
            return m_TargetLean;

        float room = FreeShare(parentTransform.right * -m_TargetLean);
        if (m_CancelIfBlocked && room < k_SmallestLean)
            ResetLean();
        return room < 1f ? Maths.Clamp(m_TargetLean, -room, room) : m_TargetLean;
    }

    /// <summary>Rolls the head partly back against a lean, so that the view stays more level than the body.</summary>
    public sealed class BodyLeanCounterRotation() : AdditiveEffect(bypassPosition: true, bypassRotation: true)
    {
        private BodyLean? m_BodyLean;

        public void AttachToBodyLean(BodyLean? body) => m_BodyLean = body;

        public override void UpdateTransform() => rotation = m_BodyLean is { isRunning: true }
            ? Quaternion.SlerpClamped(Quaternion.Identity, m_BodyLean.rotation.inverse, m_BodyLean.m_HeadCounterTilt)
            : Quaternion.Identity;
    }
}
