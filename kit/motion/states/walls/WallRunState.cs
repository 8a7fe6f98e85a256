using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Runs along a wall under a gravity of its own, and completes where the wall ends.</summary>
[MotionGraphElement("Wall Movement/Wall Run", "WallRun")]
public sealed class WallRunState : MotorState
{
    private const float k_Negligible = 0.0001f;

    /// <summary>
    /// The wall's normal, which a cast must have found by the time of entry. It keeps that up to date.
    /// </summary>
    [Designer] internal VectorParameter? m_WallNormal;

    /// <summary>The share of gravity while it rises; at 0 it stops rising.</summary>
    [Designer] internal FloatDataReference m_ClimbGravityMultiplier = 1f;

    /// <summary>The share of gravity while it sinks; at 0 it holds its height.</summary>
    [Designer] internal FloatDataReference m_FallGravityMultiplier = 0.25f;

    /// <summary>How the first step sets the vertical speed.</summary>
    [Designer] internal VerticalStartSpeed m_VerticalMode;

    /// <summary>Metres per second upwards, as that mode's cap, minimum or fixed speed.</summary>
    [Designer] internal FloatDataReference m_VerticalTarget;

    /// <summary>Metres per second that the two boosts add.</summary>
    [Designer] internal FloatDataReference m_VerticalBoost = 2f;

    /// <summary>Metres per second that it may sink at, if that is capped.</summary>
    [Designer] internal FloatDataReference m_MaxFallSpeed = 20f;

    /// <summary>Whether it is.</summary>
    [Designer] internal bool m_CapFallSpeed;

    /// <summary>What becomes of the speed along the wall.</summary>
    [Designer] internal HorizontalSpeed m_HorizontalMode;

    /// <summary>Metres per second, as that mode's target or minimum.</summary>
    [Designer] internal FloatDataReference m_HorizontalSpeed = 10f;

    /// <summary>The most speed gained in a second.</summary>
    [Designer] internal FloatDataReference m_Acceleration = 50f;

    /// <summary>The most speed lost in a second.</summary>
    [Designer] internal FloatDataReference m_Deceleration = 10f;

    /// <summary>How softly the speed along the wall changes, 0..1.</summary>
    [Designer] internal float m_HorizontalDamping = 0.25f;

    private bool m_ContactFrame;

    public enum VerticalStartSpeed
    {
        VerticalBoost,
        CappedBoost,
        Minimum,
        MaintainExisting,
        FixedSpeed,
    }

    public enum HorizontalSpeed
    {
        MaintainExisting,
        TargetSpeed,
        MinimumSpeed,
    }

    public override bool applyGravity => false;

    public override bool applyGroundingForce => false;

    public override void OnEnter()
    {
        base.OnEnter();
        m_ContactFrame = true;
    }

    public override void Update()
    {
        base.Update();
        m_OutVelocity = characterController.velocity;
        if (FindWall() is not { } normal)
        {
            m_Completed = true;
            return;
        }

        var up = characterController.up;
        var wallUp = Vector3.ProjectOnPlane(up, normal).normalised;
        float rise = Vector3.Dot(m_OutVelocity, up);
        var level = m_OutVelocity - up * rise;
        m_OutVelocity = m_ContactFrame ? level + StartVertically(rise, wallUp) : RunOn(level) + Sink(rise, wallUp);
        m_ContactFrame = false;
    }

    protected override void KeepValues(SavedValues values)
    {
        values.Keep(k_VelocityKey, ref m_OutVelocity);
        values.Keep(k_CompletedKey, ref m_Completed);
    }

    private Vector3? FindWall()
    {
        if (m_WallNormal is null)
            return null;
        if (m_WallNormal.value.LengthSquared() >= WallProbe.k_MinNormalSquared)
            return characterController.FollowWall(m_WallNormal) ? m_WallNormal.value : null;

        Log.Error("Zero wall normal. ID: " + StableHash.Of(m_WallNormal.name));
        return null;
    }

    private Vector3 StartVertically(float rise, Vector3 wallUp)
    {
        var up = characterController.up;
        float target = m_VerticalTarget.value;
        return m_VerticalMode switch
        {
            VerticalStartSpeed.VerticalBoost => up * rise + wallUp * m_VerticalBoost.value,
            VerticalStartSpeed.CappedBoost when rise < target => up * MathF.Min(rise + m_VerticalBoost.value, target),
            VerticalStartSpeed.Minimum => up * MathF.Max(rise, target),
            VerticalStartSpeed.FixedSpeed => up * target,
            _ => up * rise,
        };
    }

    private Vector3 Sink(float rise, Vector3 wallUp)
    {
        bool isRising = rise > k_Negligible;
        float share = isRising ? m_ClimbGravityMultiplier.value : m_FallGravityMultiplier.value;
        if (share <= k_Negligible)
            return Vector3.Zero;
        if (!isRising && m_CapFallSpeed && rise < -m_MaxFallSpeed.value)
            return characterController.up * -m_MaxFallSpeed.value;

        var pull = Vector3.Project(characterController.gravity, wallUp) * share;
        return characterController.up * rise + pull * Clock.frameTime;
    }

    /// <summary>Without any speed along the wall there is no direction to gain it in.</summary>
    private Vector3 RunOn(Vector3 level)
    {
        bool isSlow = level.Length() < m_HorizontalSpeed.value;
        bool isFastEnough = m_HorizontalMode == HorizontalSpeed.MinimumSpeed && !isSlow;
        if (isFastEnough || m_HorizontalMode == HorizontalSpeed.MaintainExisting)
            return level;

        float rate = isSlow ? m_Acceleration.value : m_Deceleration.value;
        return Steer(level, level.normalised * m_HorizontalSpeed.value, SmoothTimeOf(m_HorizontalDamping), rate);
    }
}
