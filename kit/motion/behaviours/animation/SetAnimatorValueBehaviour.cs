namespace VeskFPS.CharacterMotion.Behaviours;

/// <inheritdoc/>
public abstract class SetAnimatorValueBehaviour<T>(T onEnterValue) : SetAnimatorParameterBehaviour where T : struct
{
    /// <summary>When it sets the parameter.</summary>
    [Designer] internal OneShotBehaviour.When m_When;

    /// <summary>The value that it sets on entry.</summary>
    [Designer] internal T m_OnEnterValue = onEnterValue;

    /// <summary>The value that it sets on exit.</summary>
    [Designer] internal T m_OnExitValue;

    public override void OnEnter()
    {
        if (m_When != OneShotBehaviour.When.OnExit)
            Set(m_OnEnterValue);
    }

    public override void OnExit()
    {
        if (m_When != OneShotBehaviour.When.OnEnter)
            Set(m_OnExitValue);
    }

    protected abstract void Set(T value);
}
