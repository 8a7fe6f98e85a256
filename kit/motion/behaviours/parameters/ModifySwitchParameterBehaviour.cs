using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Changes a switch as its owner is entered, and again as it is left.</summary>
[MotionGraphElement("Parameters/ModifySwitchParameter", "ModifySwitchParameterBehaviour")]
public sealed class ModifySwitchParameterBehaviour : MotionGraphBehaviour
{
    /// <summary>The switch to change.</summary>
    [Designer] internal SwitchParameter? m_Parameter;

    /// <summary>The change on entry.</summary>
    [Designer] internal ChangeValue m_OnEnter;

    /// <summary>The change on exit.</summary>
    [Designer] internal ChangeValue m_OnExit;

    private bool m_Previous;

    public enum ChangeValue
    {
        Unchanged,
        True,
        False,
        Toggle,
        Reset,

        /// <summary>On exit, back to what it was before the entry, unless that left it unchanged.</summary>
        Previous,
    }

    public override void OnEnter()
    {
        if (m_Parameter is null || m_OnEnter == ChangeValue.Unchanged)
            return;

        m_Previous = m_Parameter.on;
        Apply(m_OnEnter);
    }

    public override void OnExit()
    {
        if (m_OnExit == ChangeValue.Previous && m_OnEnter != ChangeValue.Unchanged)
            m_Parameter?.on = m_Previous;
        else
            Apply(m_OnExit);
    }

    private void Apply(ChangeValue change)
    {
        if (change is ChangeValue.True or ChangeValue.False)
            m_Parameter?.on = change == ChangeValue.True;
        else if (change == ChangeValue.Toggle)
            m_Parameter?.on = !m_Parameter.on;
        else if (change == ChangeValue.Reset)
            m_Parameter?.ResetValue();
    }
}
