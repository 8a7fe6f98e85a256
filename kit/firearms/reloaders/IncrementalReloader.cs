using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>Loads a few rounds at a time, as into a tube, and can be cut short between them.</summary>
public class IncrementalReloader : BaseReloaderBehaviour
{
    /// <summary>Whether pulling the trigger ends the reload after the rounds in hand.</summary>
    [Designer] internal bool m_CanInterrupt = true;

    /// <summary>Rounds that go in at a time.</summary>
    [Designer] internal int m_RoundsPerIncrement = 1;

    /// <summary>Whether animation events time the reload, in place of the three durations.</summary>
    [Designer] internal bool m_UseExternalTriggers;

    /// <summary>Seconds before the first increment.</summary>
    [Designer] internal float m_ReloadStartDuration = 1f;

    /// <summary>Seconds between increments.</summary>
    [Designer] internal float m_ReloadIncrementDuration = 1f;

    /// <summary>Seconds from the last increment until the gun is ready.</summary>
    [Designer] internal float m_ReloadEndDuration = 1f;

    /// <summary>The animator trigger that starts the reload; empty for none.</summary>
    [Designer] internal string m_ReloadAnimTrigger = "Reload";

    /// <summary>The animator integer that holds the rounds still to load; empty for none.</summary>
    [Designer] internal string m_ReloadAnimCountProp = "ReloadCount";

    /// <summary>Played when a reload starts.</summary>
    [Designer] internal AudioClip? m_ReloadAudioStart;

    /// <summary>Played at every increment.</summary>
    [Designer] internal AudioClip? m_ReloadAudioIncrement;

    /// <summary>Played after the last increment.</summary>
    [Designer] internal AudioClip? m_ReloadAudioEnd;

    /// <summary>The volume of the three sounds.</summary>
    [Designer] internal float m_Volume = 1f;

    private static readonly VeskSerializationKey k_TimeoutKey = new("timeout");
    private static readonly VeskSerializationKey k_ReloadCountKey = new("reloadCount");

    private bool m_WaitingOnExternalTrigger;
    private bool m_WaitingOnTimeout;
    private bool m_Interrupted;
    private float m_ReloadTimeout;
    private int m_ReloadCount;

    public override bool isReloading => m_WaitingOnExternalTrigger || m_WaitingOnTimeout;

    public override bool interruptable => m_CanInterrupt;

    public override FirearmDelayType reloadDelayType =>
        m_UseExternalTriggers ? FirearmDelayType.ExternalTrigger : FirearmDelayType.ElapsedTime;

    /// <summary>Rounds still to load.</summary>
    public int reloadCount
    {
        get => m_ReloadCount;
        private set
        {
            m_ReloadCount = Math.Max(value, 0);
            firearm.animator?.Set(m_ReloadAnimCountProp, m_ReloadCount);
        }
    }

    public override Waitable? Reload()
    {
        if (!canReload)
            return waitable;

        m_Interrupted = false;
        SendReloadStartedEvent();
        if (m_UseExternalTriggers)
            m_WaitingOnExternalTrigger = true;
        else
            (m_WaitingOnTimeout, m_ReloadTimeout) = (true, m_ReloadStartDuration);

        if (reloadCount == 0)
        {
            reloadCount = Math.Min(magazineSize - currentMagazine, reserve);
            firearm.animator?.Trigger(m_ReloadAnimTrigger);
        }

        firearm.PlaySound(m_ReloadAudioStart, m_Volume);
        return waitable;
    }

    public override void Interrupt() => m_Interrupted = true;

    public override void ManualReloadPartial()
    {
        if (m_WaitingOnExternalTrigger)
        {
            Increment();
            return;
        }

        Log.Error(
            "Attempting to manually signal weapon partial reload while reloader is not set to use external triggers",
            this);
    }

    public override void ManualReloadComplete()
    {
        if (m_WaitingOnExternalTrigger)
        {
            Complete();
            return;
        }

        Log.Error(
            "Attempting to manually signal weapon reload completed while reloader is not set to use external triggers",
            this);
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (saveMode == SaveMode.Default)
        {
            writer.WriteValue(k_TimeoutKey, m_ReloadTimeout);
            if (m_ReloadAnimCountProp.Length > 0)
                writer.WriteValue(k_ReloadCountKey, m_ReloadCount);
        }

        base.WriteProperties(writer, owner, saveMode);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        reader.TryReadValue(k_TimeoutKey, out m_ReloadTimeout, m_ReloadTimeout);
        m_WaitingOnTimeout = m_ReloadTimeout > 0f;
        if (reader.TryReadValue(k_ReloadCountKey, out int count) && count > 0)
            reloadCount = count;

        base.ReadProperties(reader, owner);
    }

    protected override void OnValidate() => m_RoundsPerIncrement = Math.Max(m_RoundsPerIncrement, 1);

    protected override void OnEnable()
    {
        base.OnEnable();
        reloadCount = m_ReloadCount;
    }

    protected override void OnFrame()
    {
        if (!m_WaitingOnTimeout)
            return;

        m_ReloadTimeout -= Clock.frameTime;
        while (m_WaitingOnTimeout && m_ReloadTimeout <= 0f)
        {
            if (reloadCount > 0)
                m_ReloadTimeout += Increment();
            else
                Complete();
        }
    }

    protected override void OnDisable()
    {
        StopWaiting();
        CancelCalls();
    }

    /// <summary>Answers the seconds until the next increment, or until the end.</summary>
    private float Increment()
    {
        firearm.PlaySound(m_ReloadAudioIncrement, m_Volume);
        int loaded = Load(m_RoundsPerIncrement);
        reloadCount = m_Interrupted || !canReload ? 0 : reloadCount - loaded;
        if (reloadCount > 0)
            return m_ReloadIncrementDuration;

        if (m_ReloadAudioEnd is not null)
            CallAfter(m_ReloadTimeout + m_ReloadIncrementDuration, PlayEndSound);

        return m_ReloadEndDuration;
    }

    private void PlayEndSound() => firearm.PlaySound(m_ReloadAudioEnd, m_Volume);

    private void StopWaiting()
    {
        reloadCount = 0;
        m_ReloadTimeout = 0f;
        m_WaitingOnExternalTrigger = m_WaitingOnTimeout = m_Interrupted = false;
    }

    private void Complete()
    {
        StopWaiting();
        SendReloadCompletedEvent();
    }
}
