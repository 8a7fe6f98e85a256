using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Jumps to a height, which a charge can choose between two.</summary>
[MotionGraphElement("Instant/Jump", "Jump")]
public sealed class JumpState : JumpStateBase
{
    private static readonly VeskSerializationKey k_JumpPhysicsKey = new("jumpPhysics");

    /// <summary>The charge, 0..1, which each jump uses up. Without it every jump is full.</summary>
    [Designer] internal FloatParameter? m_ChargeParameter;

    /// <summary>Metres at full charge.</summary>
    [Designer] internal FloatDataReference m_MaximumHeight = 1f;

    /// <summary>Metres without charge.</summary>
    [Designer] internal FloatDataReference m_MinimumHeight = 0.25f;

    /// <summary>Whether the jump replaces the vertical speed, rather than adding to it.</summary>
    [Designer] internal bool m_IgnoreFallSpeed = true;

    /// <summary>
    /// Whether the strength suits the world's gravity at the start, so that weaker gravity gives higher jumps.
    /// </summary>
    [Designer] internal bool m_UseInitialGravity = true;

    private float m_Charge = 1f;

    /// <summary>Twice the gravity that the heights are meant for.</summary>
    private float m_JumpPhysics;

    private static float presentJumpPhysics => -2f * Physics.gravity.Y;

    public override void Initialise(IMotionController c)
    {
        base.Initialise(c);
        m_JumpPhysics = presentJumpPhysics;
    }

    public override void OnEnter()
    {
        if (m_ChargeParameter is not null)
            (m_Charge, m_ChargeParameter.value) = (m_ChargeParameter.value, 0f);
        base.OnEnter();
    }

    protected override Vector3 Launch(Vector3 velocity)
    {
        if (!m_UseInitialGravity)
            m_JumpPhysics = presentJumpPhysics;
        if (m_IgnoreFallSpeed)
            velocity = Vector3.ProjectOnPlane(velocity, characterController.up);

        float speed = Maths.Lerp(SpeedToReach(m_MinimumHeight.value), SpeedToReach(m_MaximumHeight.value), m_Charge);
        return velocity + (characterController.isGrounded ? tiltedUp : Vector3.Up) * speed;
    }

    protected override void KeepValues(SavedValues values)
    {
        values.Keep(k_CompletedKey, ref m_Completed);
        values.Keep(k_JumpPhysicsKey, ref m_JumpPhysics);
    }

    private float SpeedToReach(float height) => MathF.Sqrt(MathF.Max(height * m_JumpPhysics, 0f));
}
