namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>A behaviour that does one thing as its owner is entered, as it is left, or both times.</summary>
public abstract class OneShotBehaviour : MotionGraphBehaviour
{
    /// <summary>When it acts.</summary>
    [Designer] internal When m_When;

    public enum When
    {
        OnEnter,
        OnExit,
        Both,
    }

    public override void OnEnter()
    {
        if (m_When is When.OnEnter or When.Both)
            Act();
    }

    public override void OnExit()
    {
        if (m_When is When.OnExit or When.Both)
            Act();
    }

    protected abstract void Act();
}
