/*
 * Keeps two flags, reloading and aiming, in step with a firearm whose reloader and aimer can be
 * swapped while it is watched. Subscribe and Unsubscribe go through the same two change handlers
 * as a swap does, so modules are attached and let go in one place. Each flag is written by Set,
 * which then calls Report, and the base class passes on only a change of the two combined.
 */
using VeskFPS.ModularFirearms;

namespace VeskFPS;

/// <summary>Busy while a firearm reloads or is aimed, whichever modules it has at the time.</summary>
internal sealed class FirearmActivity(IModularFirearm? firearm) : ItemActivity
{
    private IReloader? m_Reloader;
    private IAimer? m_Aimer;
    private bool m_Reloading;
    private bool m_Aiming;

    protected override bool isBusy => m_Reloading || m_Aiming;

    protected override void Subscribe()
    {
        firearm?.onReloaderChange += OnReloaderChange;
        firearm?.onAimerChange += OnAimerChange;
        OnReloaderChange(firearm, firearm?.reloader);
        OnAimerChange(firearm, firearm?.aimer);
    }

    protected override void Unsubscribe()
    {
        firearm?.onReloaderChange -= OnReloaderChange;
        firearm?.onAimerChange -= OnAimerChange;
        OnReloaderChange(firearm, null);
        OnAimerChange(firearm, null);
    }

    private void OnReloaderChange(IModularFirearm? source, IReloader? reloader)
    {
        // The old module is let go before the field is overwritten, while it can still be reached.
        // A null reloader leaves nothing attached.
        m_Reloader?.onReloadStart -= OnReloadStart;
        m_Reloader?.onReloadComplete -= OnReloadComplete;
        m_Reloader = reloader;
        m_Reloader?.onReloadStart += OnReloadStart;
        m_Reloader?.onReloadComplete += OnReloadComplete;
        // Picks up a reload already under way in the new module. Null reads as false, so losing
        // the reloader in mid-reload ends the reload here.
        Set(out m_Reloading, reloader is { isReloading: true });
    }

    private void OnAimerChange(IModularFirearm? source, IAimer? aimer)
    {
        m_Aimer?.onAimStateChanged -= OnAimStateChanged;
        m_Aimer = aimer;
        m_Aimer?.onAimStateChanged += OnAimStateChanged;
        Set(out m_Aiming, aimer is { isAiming: true });
    }

    private void OnReloadStart(IModularFirearm source) => Set(out m_Reloading, true);

    private void OnReloadComplete(IModularFirearm source) => Set(out m_Reloading, false);

    private void OnAimStateChanged(IModularFirearm source, FirearmAimState state) =>
        Set(out m_Aiming, state is FirearmAimState.EnteringAim or FirearmAimState.Aiming);

    private void Set(out bool action, bool isRunning)
    {
        action = isRunning;
        Report();
    }
}
