namespace VeskFPS.CharacterMotion.Behaviours;

/// <inheritdoc/>
[MotionGraphElement("Animation/SetAnimatorTrigger", "SetAnimatorTriggerBehaviour")]
public sealed class SetAnimatorTriggerBehaviour : SetAnimatorParameterBehaviour
{
    /// <summary>What it does to the trigger on entry.</summary>
    [Designer] internal Action m_OnEnter = Action.Set;

    /// <summary>What it does to the trigger on exit.</summary>
    [Designer] internal Action m_OnExit = Action.Ignore;

    public enum Action
    {
        Set,
        Reset,
        Ignore,
    }

    public override void OnEnter() => Apply(m_OnEnter);

    public override void OnExit() => Apply(m_OnExit);

    private void Apply(Action action)
    {
        if (action == Action.Set)
            animator?.Trigger(parameter);
        else if (action == Action.Reset)
            animator?.ClearTrigger(parameter);
    }
}
