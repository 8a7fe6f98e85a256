namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Switches the capsule's collisions, so that a state can pass through things.</summary>
[MotionGraphElement("Character/DisableCollider", "DisableColliderBehaviour")]
public sealed class DisableColliderBehaviour : MotionGraphBehaviour
{
    /// <summary>What happens to the collisions on entry.</summary>
    [Designer] internal What m_OnEnter = What.Disable;

    /// <summary>What happens to them on exit.</summary>
    [Designer] internal What m_OnExit = What.Enable;

    public enum What
    {
        Enable,
        Disable,
        Nothing,
    }

    public override void OnEnter() => Apply(m_OnEnter);

    public override void OnExit() => Apply(m_OnExit);

    private void Apply(What what)
    {
        if (what != What.Nothing)
            characterController.collisionsEnabled = what == What.Enable;
    }
}
