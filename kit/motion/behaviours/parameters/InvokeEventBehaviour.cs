/*
 * Raises an event parameter at the moments that m_When selects. The three graph callbacks each
 * work out whether their moment is due and leave the call to InvokeIf, which does nothing when no
 * event is assigned.
 */
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Invokes an event parameter.</summary>
[MotionGraphElement("Parameters/InvokeEvent", "InvokeEventBehaviour")]
public sealed class InvokeEventBehaviour : MotionGraphBehaviour
{
    /// <summary>The event to invoke.</summary>
    [Designer] internal EventParameter? m_Property;

    /// <summary>When it is invoked.</summary>
    [Designer] internal When m_When;

    /// <summary>
    /// OnEnter comes first, so it is what a field left alone means. OnEnterAndExit invokes twice
    /// per activation.
    /// </summary>
    public enum When
    {
        OnEnter,
        OnExit,
        OnEnterAndExit,
        Update,
    }

    public override void OnEnter() => InvokeIf(m_When is When.OnEnter or When.OnEnterAndExit);

    public override void OnExit() => InvokeIf(m_When is When.OnExit or When.OnEnterAndExit);

    public override void Update() => InvokeIf(m_When == When.Update);

    private void InvokeIf(bool isDue)
    {
        if (isDue)
            m_Property?.Invoke();
    }
}
