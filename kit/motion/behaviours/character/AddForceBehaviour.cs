using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Gives the character a push that may lift it off the ground.</summary>
[MotionGraphElement("Character/AddForceBehaviour", "AddForceBehaviour")]
public sealed class AddForceBehaviour : MotionGraphBehaviour
{
    /// <summary>The trigger to push on, if that is when it pushes.</summary>
    [Designer] internal TriggerParameter? m_Trigger;

    /// <summary>The push in the world, where it varies.</summary>
    [Designer] internal VectorParameter? m_ForceParameter;

    /// <summary>When it pushes.</summary>
    [Designer] internal When m_When;

    /// <summary>The push otherwise.</summary>
    [Designer] internal Vector3 m_Force;

    /// <summary>The unit of the push.</summary>
    [Designer] internal ForceKind m_ForceMode = ForceKind.Impulse;

    public enum When
    {
        OnEnter,
        OnExit,
        WhenTriggered,
    }

    public override void OnEnter()
    {
        if (m_When == When.OnEnter)
            ApplyForce();
    }

    public override void OnExit()
    {
        if (m_When == When.OnExit)
            ApplyForce();
    }

    public override void Update()
    {
        if (m_When == When.WhenTriggered && m_Trigger is not null && m_Trigger.CheckTrigger())
            ApplyForce();
    }

    private void ApplyForce() =>
        characterController.AddForce(m_ForceParameter?.value ?? m_Force, m_ForceMode, disableGroundSnapping: true);
}
