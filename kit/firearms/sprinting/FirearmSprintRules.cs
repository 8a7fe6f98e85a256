/*
 * Turns the state of a firearm's aimer, reloader and trigger into blockers on the sprint handler,
 * and the handler's sprint state into a blocker on the trigger. Attach subscribes to the firearm
 * and takes up its current modules; Detach undoes that. Module events and the per-frame Advance
 * all end in Hold, which calls the handler only when a flag changes. The handler must call Advance
 * each frame, or the hold after a trigger pull does not run out.
 */
namespace VeskFPS.ModularFirearms;

using SprintState = BaseSprintAnimationHandler.SprintState;

/// <summary>
/// Blocks a firearm's trigger while it is carried for a sprint, and lets aiming, reloading and firing interrupt that.
/// Each of the three holds at most one of the handler's blockers.
/// </summary>
internal sealed class FirearmSprintRules(
    BaseSprintAnimationHandler handler,
    SprintInterruptAction onAim,
    SprintInterruptAction onReload,
    SprintFireAction onFire,
    float minFireDuration)
{
    public const float k_LongestFireDuration = 5f;

    private readonly IModularFirearm? m_Firearm = handler.GetInChildren<IModularFirearm>();

    private ITrigger? m_Trigger;
    private IReloader? m_Reloader;
    private IAimer? m_Aimer;
    private bool m_Aiming;
    private bool m_Reloading;
    private bool m_Firing;
    private bool m_TriggerPressed;
    private float m_TriggerTimer;

    public void Attach()
    {
        if (m_Firearm is null)
            return;

        // The events report only later changes, so the current modules are passed in by hand; a
        // reload or aim already under way then counts at once.
        m_Firearm.onTriggerChange += OnTriggerChange;
        m_Firearm.onReloaderChange += OnReloaderChange;
        m_Firearm.onAimerChange += OnAimerChange;
        OnTriggerChange(m_Firearm, m_Firearm.trigger);
        OnReloaderChange(m_Firearm, m_Firearm.reloader);
        OnAimerChange(m_Firearm, m_Firearm.aimer);
    }

    /// <summary>Forgets the blockers that it holds: the handler drops them all when it is disabled.</summary>
    public void Detach()
    {
        if (m_Firearm is null)
            return;

        // The flags are cleared before the modules are set to null, so that Hold finds nothing to
        // release and does not take away blockers a second time.
        m_Aiming = m_Reloading = m_Firing = m_TriggerPressed = false;
        m_TriggerTimer = 0f;
        m_Firearm.onTriggerChange -= OnTriggerChange;
        m_Firearm.onReloaderChange -= OnReloaderChange;
        m_Firearm.onAimerChange -= OnAimerChange;
        OnTriggerChange(m_Firearm, null);
        OnReloaderChange(m_Firearm, null);
        OnAimerChange(m_Firearm, null);
    }

    public void Advance()
    {
        // The timer runs from the press, not the release: with 0.5 seconds, a tap of 0.1 holds for
        // about 0.4 more, while a pull of 2 seconds ends on release.
        m_TriggerTimer = MathF.Max(m_TriggerTimer - Clock.frameTime, 0f);
        UpdateFiring();
    }

    public void OnSprintStateChanged(SprintState state)
    {
        if (state == SprintState.NotSprinting)
            m_Firearm?.RemoveTriggerBlocker(handler);
        else if (state != SprintState.ExitingSprint)
            m_Firearm?.AddTriggerBlocker(handler);
    }

    private void OnTriggerChange(IModularFirearm firearm, ITrigger? trigger)
    {
        // The trigger is not followed at all here, so pulling it never interrupts the sprint.
        if (onFire == SprintFireAction.CannotFire)
            return;

        m_Trigger?.onStateChanged -= OnTriggerStateChanged;
        m_Trigger = trigger;
        m_Trigger?.onStateChanged += OnTriggerStateChanged;
        OnTriggerStateChanged(trigger is { pressed: true });
    }

    private void OnReloaderChange(IModularFirearm firearm, IReloader? reloader)
    {
        m_Reloader?.onReloadStart -= OnReloadStart;
        m_Reloader?.onReloadComplete -= OnReloadComplete;
        m_Reloader = reloader;
        m_Reloader?.onReloadStart += OnReloadStart;
        m_Reloader?.onReloadComplete += OnReloadComplete;
        // A reloader swapped out during a reload can no longer report its end here, so the hold
        // follows the new one's state.
        Hold(ref m_Reloading, reloader is { isReloading: true }, onReload);
    }

    private void OnAimerChange(IModularFirearm firearm, IAimer? aimer)
    {
        m_Aimer?.onAimStateChanged -= OnAimStateChanged;
        m_Aimer = aimer;
        m_Aimer?.onAimStateChanged += OnAimStateChanged;
        Hold(ref m_Aiming, aimer is { isAiming: true }, onAim);
    }

    private void OnReloadStart(IModularFirearm firearm) => Hold(ref m_Reloading, true, onReload);

    private void OnReloadComplete(IModularFirearm firearm) => Hold(ref m_Reloading, false, onReload);

    private void OnAimStateChanged(IModularFirearm firearm, FirearmAimState state) =>
        Hold(ref m_Aiming, state is FirearmAimState.EnteringAim or FirearmAimState.Aiming, onAim);

    private void OnTriggerStateChanged(bool pressed)
    {
        // Only a change from released to pressed starts the timer; a repeated report of a held
        // trigger does not extend it.
        if (pressed && !m_TriggerPressed && onFire == SprintFireAction.StopAnimation)
            m_TriggerTimer = minFireDuration;

        m_TriggerPressed = pressed;
        UpdateFiring();
    }

    private void UpdateFiring() => Hold(
        ref m_Firing,
        m_TriggerPressed || m_TriggerTimer > 0f,
        onFire == SprintFireAction.StopSprinting
            ? SprintInterruptAction.StopSprinting
            : SprintInterruptAction.StopAnimation);

    private void Hold(ref bool isHeld, bool holds, SprintInterruptAction action)
    {
        // Adds and removes must pair up, so a repeated state, such as EnteringAim followed by
        // Aiming, adds no second blocker.
        if (isHeld == holds)
            return;

        isHeld = holds;
        switch (action, holds)
        {
            case (SprintInterruptAction.StopSprinting, true):
                handler.AddSprintBlocker();
                break;
            case (SprintInterruptAction.StopSprinting, false):
                handler.RemoveSprintBlocker();
                break;
            case (SprintInterruptAction.StopAnimation, true):
                handler.AddAnimationBlocker();
                break;
            default:
                handler.RemoveAnimationBlocker();
                break;
        }
    }
}
