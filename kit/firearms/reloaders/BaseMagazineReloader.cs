/*
 * Runs a reload as one wait followed by one load. Reload starts the wait, either a countdown that
 * OnFrame runs down or a flag that ManualReloadComplete answers, and both end in Complete, which
 * fills the magazine through the inherited Load and announces the end. When neither wait is set,
 * Reload completes the work itself before it returns. The two wait fields are the whole state of a
 * reload: isReloading is derived from them, and so is the waitable that callers hold.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>Fills the whole magazine in one go, at the end of the reload.</summary>
public abstract class BaseMagazineReloader : BaseReloaderBehaviour
{
    /// <summary>How a reload ends.</summary>
    [Designer] internal FirearmDelayType m_ReloadDelayType = FirearmDelayType.ElapsedTime;

    /// <summary>Seconds that a timed reload takes.</summary>
    [Designer] internal float m_ReloadDuration = 2f;

    /// <summary>The animator trigger that starts the reload; empty for none.</summary>
    [Designer] internal string m_ReloadAnimTrigger = "Reload";

    /// <summary>Played when a reload starts.</summary>
    [Designer] internal AudioClip? m_ReloadAudio;

    /// <summary>The volume of the reload's sound.</summary>
    [Designer] internal float m_Volume = 1f;

    private static readonly VeskSerializationKey k_TimeoutKey = new("timeout");

    private bool m_WaitingOnExternalTrigger;
    private float m_ReloadTimeout;

    public override bool isReloading => m_WaitingOnExternalTrigger || m_ReloadTimeout > 0f;

    public override FirearmDelayType reloadDelayType => m_ReloadDelayType;

    protected virtual float reloadDuration => m_ReloadDuration;

    protected virtual AudioClip? reloadAudio => m_ReloadAudio;

    public override Waitable? Reload()
    {
        // A call during a reload neither restarts the countdown nor repeats the started event; the
        // caller gets the same waitable.
        if (isReloading || !canReload)
            return waitable;

        // Chosen before an instant reload changes what is in the gun.
        AudioClip? sound = reloadAudio;
        SendReloadStartedEvent();
        m_WaitingOnExternalTrigger = m_ReloadDelayType == FirearmDelayType.ExternalTrigger;
        // At most one of the two waits is set. Another delay type, or a timed reload of 0 seconds,
        // leaves isReloading false, so the reload completes at once and the animator is not
        // triggered.
        m_ReloadTimeout = m_ReloadDelayType == FirearmDelayType.ElapsedTime ? reloadDuration : 0f;
        if (isReloading)
            firearm.animator?.Trigger(m_ReloadAnimTrigger);
        else
            Complete();

        firearm.PlaySound(sound, m_Volume);
        return waitable;
    }

    public override void ManualReloadComplete()
    {
        if (m_ReloadDelayType != FirearmDelayType.ExternalTrigger)
            Log.Error("Attempting to manually signal weapon reloaded when delay type is not set to custom", this);
        else if (!m_WaitingOnExternalTrigger)
            Log.Error("Attempting to manually signal weapon reloaded, not expected", this);
        else
            Complete();
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        if (saveMode == SaveMode.Default)
            writer.WriteValue(k_TimeoutKey, m_ReloadTimeout);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        // A restored time above 0 makes isReloading true again, and OnFrame counts on from there.
        reader.TryReadValue(k_TimeoutKey, out m_ReloadTimeout, m_ReloadTimeout);
    }

    protected override void OnFrame()
    {
        if (m_ReloadTimeout <= 0f)
            return;

        m_ReloadTimeout -= Clock.frameTime;
        if (m_ReloadTimeout <= 0f)
            Complete();
    }

    /// <summary>
    /// Disabling abandons the reload: no rounds are loaded and no completed event is sent.
    /// </summary>
    protected override void OnDisable() => StopWaiting();

    private void StopWaiting() => (m_WaitingOnExternalTrigger, m_ReloadTimeout) = (false, 0f);

    private void Complete()
    {
        // Cleared before the load, so that listeners to the magazine and completed events already
        // find isReloading false.
        StopWaiting();
        // Asking for a full magazine is enough, as Load counts only what fits: with 12 of 30
        // rounds in and 100 in reserve, 18 go in.
        Load(magazineSize);
        SendReloadCompletedEvent();
    }
}
