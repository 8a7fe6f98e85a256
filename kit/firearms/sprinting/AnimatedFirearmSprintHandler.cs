namespace VeskFPS.ModularFirearms;

/// <summary>A firearm's sprint, played by its animator. It cannot fire meanwhile.</summary>
public class AnimatedFirearmSprintHandler : AnimatedSprintAnimationHandler
{
    /// <summary>What aiming does to the sprint.</summary>
    [Designer] internal SprintInterruptAction m_ActionOnAim = SprintInterruptAction.StopAnimation;

    /// <summary>What a reload does to the sprint.</summary>
    [Designer] internal SprintInterruptAction m_ActionOnReload = SprintInterruptAction.StopAnimation;

    /// <summary>What pulling the trigger does to the sprint.</summary>
    [Designer] internal SprintFireAction m_ActionOnFire = SprintFireAction.StopAnimation;

    /// <summary>The least seconds for which a pull of the trigger stops the animation, 0..5.</summary>
    [Designer] internal float m_MinFireDuration = 0.5f;

    private FirearmSprintRules rules =>
        field ??= new FirearmSprintRules(this, m_ActionOnAim, m_ActionOnReload, m_ActionOnFire, m_MinFireDuration);

    protected override void OnValidate()
    {
        base.OnValidate();
        m_MinFireDuration = Maths.Clamp(m_MinFireDuration, 0f, FirearmSprintRules.k_LongestFireDuration);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        rules.Attach();
    }

    protected override void OnFrame()
    {
        rules.Advance();
        base.OnFrame();
    }

    protected override void OnDisable()
    {
        rules.Detach();
        base.OnDisable();
    }

    protected override void OnSprintStateChanged(SprintState s)
    {
        rules.OnSprintStateChanged(s);
        base.OnSprintStateChanged(s);
    }
}
