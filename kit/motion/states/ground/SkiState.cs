using VeskFPS.CharacterMotion.MotionData;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Glides over the ground without friction, and completes when it has come to rest.</summary>
[MotionGraphElement("Ground Movement/Ski", "Ski")]
public sealed class SkiState : VelocityState
{
    private const float k_StepHeight = 0.025f;
    private const float k_SnapHeight = 0.1f;
    private const float k_RestSpeed = 0.05f;
    private const float k_MinTurnInput = 0.01f;

    private static readonly VeskSerializationKey k_StepHeightKey = new("stepHeight");
    private static readonly VeskSerializationKey k_SnapHeightKey = new("snapHeight");

    /// <summary>
    /// Degrees that full sideways input turns it in a step. Above 1 m/s that is divided by the speed.
    /// </summary>
    [Designer] internal FloatDataReference m_MaxTurnRate = 10f;

    /// <summary>The speed lost in a second.</summary>
    [Designer] internal FloatDataReference m_Deceleration = 0.5f;

    /// <summary>The factor on gravity's pull along a slope.</summary>
    [Designer] internal FloatDataReference m_GravityEffect = 1f;

    // The character's own, from before the entry.
    private float m_StepHeight;
    private float m_SnapHeight;

    public override bool applyGroundingForce => false;

    public override void OnEnter()
    {
        base.OnEnter();
        (m_StepHeight, characterController.stepHeight) = (characterController.stepHeight, k_StepHeight);
        (m_SnapHeight, characterController.groundSnapHeight) = (characterController.groundSnapHeight, k_SnapHeight);
        characterController.slopeFriction = 0f;
    }

    public override void OnExit()
    {
        base.OnExit();
        characterController.stepHeight = m_StepHeight;
        characterController.groundSnapHeight = m_SnapHeight;
        characterController.slopeFriction = 1f;
    }

    public override void Update()
    {
        base.Update();
        if (m_Completed)
            return;

        var normal = characterController.groundSurfaceNormal;
        var extraPull = characterController.gravity * ((m_GravityEffect.value - 1f) * Clock.frameTime);
        var glide = Vector3.ProjectOnPlane(characterController.rawVelocity + extraPull, normal);
        float speed = glide.Length() - m_Deceleration.value * Clock.frameTime;
        m_OutVelocity = glide.normalised * speed;
        m_Completed = speed < k_RestSpeed;

        float turn = controller.inputMoveDirection.X;
        float degrees = m_MaxTurnRate.value * turn / MathF.Max(speed, 1f);
        if (!m_Completed && MathF.Abs(turn) > k_MinTurnInput)
            m_OutVelocity = Quaternion.FromAngleAxis(degrees, normal) * m_OutVelocity;
    }

    protected override void KeepValues(SavedValues values)
    {
        values.Keep(k_CompletedKey, ref m_Completed);
        values.Keep(k_VelocityKey, ref m_OutVelocity);
        values.Keep(k_StepHeightKey, ref m_StepHeight);
        values.Keep(k_SnapHeightKey, ref m_SnapHeight);
    }
}
