using VeskCC;
using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Runs straight up a wall, and completes when the wall ends or the character starts to sink.</summary>
[MotionGraphElement("Wall Movement/Wall Run (Up)", "VertWallRun")]
public sealed class VerticalWallRunState : VelocityState
{
    /// <summary>Metres that the wall may be from the feet.</summary>
    private const float k_Reach = 0.1f;

    /// <summary>The wall's normal, which it keeps up to date. Without it the character just rises and slows.</summary>
    [Designer] internal VectorParameter? m_WallNormal;

    /// <summary>Metres per second that the first step adds upwards.</summary>
    [Designer] internal FloatDataReference m_UpBoost = 3f;

    /// <summary>The most that it may rise at after that.</summary>
    [Designer] internal FloatDataReference m_MaxBoostSpeed = 10f;

    /// <summary>The share of gravity that slows it.</summary>
    [Designer] internal FloatDataReference m_GravityMultiplier = 0.5f;

    private bool m_Boost;

    public override bool applyGravity => false;

    public override bool applyGroundingForce => false;

    public override bool ignorePlatformMove => true;

    public override void OnEnter()
    {
        base.OnEnter();
        m_Boost = true;
    }

    public override void Update()
    {
        base.Update();
        if (m_Completed)
            return;

        var up = characterController.up;
        var velocity = characterController.velocity;
        if (m_Boost)
        {
            m_OutVelocity = up * MathF.Min(m_MaxBoostSpeed.value, Vector3.Dot(velocity, up) + m_UpBoost.value);
            m_Boost = false;
            return;
        }

        bool hasWall = KeepsWall();
        m_OutVelocity = Vector3.ProjectOnPlane(velocity, m_WallNormal?.value ?? Vector3.Zero)
            + characterController.gravity * (Clock.frameTime * m_GravityMultiplier.value);
        m_Completed = !hasWall || Vector3.Dot(m_OutVelocity, up) < 0f;
    }

    protected override void KeepValues(SavedValues values)
    {
        values.Keep(k_VelocityKey, ref m_OutVelocity);
        values.Keep(k_CompletedKey, ref m_Completed);
    }

    private bool KeepsWall()
    {
        if (m_WallNormal is null || m_WallNormal.value.LengthSquared() <= 0.5f)
            return true;

        var reach = -m_WallNormal.value * k_Reach;
        int walls = PhysicsFilter.Masks.CharacterBlockers;
        if (!characterController.SphereCast(0f, reach, CastSpace.World, out var hit, walls, TriggerQuery.Ignore))
            return false;

        m_WallNormal.value = hit.normal;
        return true;
    }
}
