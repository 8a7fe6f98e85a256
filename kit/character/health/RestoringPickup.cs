using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>
/// A pickup that restores something of a character, and is then gone, switched off, or back after a while.
/// </summary>
/// <typeparam name="TAmount">What its offer is counted in.</typeparam>
public abstract class RestoringPickup<TAmount> : Component, IPickup, IVeskSerializableComponent
    where TAmount : unmanaged, IEquatable<TAmount>
{
    /// <summary>Whether one use consumes it, even if only a part of it was needed.</summary>
    [Designer] internal bool m_SingleUse = true;

    /// <summary>What becomes of it once consumed.</summary>
    [Designer] internal ConsumeResult m_ConsumeResult;

    /// <summary>Seconds until one that respawns is back.</summary>
    [Designer] internal float m_RespawnDuration = 20f;

    /// <summary>The model, hidden while it is switched off; by default the first mesh below it.</summary>
    [Designer] internal SceneObject? m_DisplayMesh;

    private static readonly VeskSerializationKey k_RespawnKey = new("respawn");
    private static readonly VeskSerializationKey k_EnabledKey = new("pickupEnabled");
    private static readonly VeskSerializationKey k_RemainingKey = new("remaining");

    private SoundSource? m_AudioSource;
    private Collider? m_Collider;
    private Routine? m_DelayedSpawnRoutine;
    private float m_RespawnTimer;

    /// <summary>What is still on offer.</summary>
    public TAmount remaining { get; protected set; }

    protected abstract TAmount fullOffer { get; }

    public abstract void Trigger(ICharacter character);

    public virtual void EnablePickup(bool value)
    {
        m_DisplayMesh.OrNone()?.active = value;
        m_Collider.OrNone()?.enabled = value;
        remaining = fullOffer;
    }

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (m_DelayedSpawnRoutine is { isDone: false })
            writer.WriteValue(k_RespawnKey, m_RespawnTimer);
        if (m_Collider is { enabled: false })
            writer.WriteValue(k_EnabledKey, false);
        if (!remaining.Equals(fullOffer))
            writer.WriteValue(k_RemainingKey, remaining);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        reader.TryReadValue(k_EnabledKey, out bool isEnabled, true);
        EnablePickup(isEnabled);
        if (reader.TryReadValue(k_RespawnKey, out float seconds))
            RespawnAfter(seconds);
        if (reader.TryReadValue(k_RemainingKey, out TAmount left))
            remaining = left;
    }

    protected override void OnValidate() => m_DisplayMesh ??= GetAllInChildren<MeshVisual>(includeInactive: true)
        .Find(mesh => mesh.sceneObject != sceneObject)?.sceneObject;

    protected override void OnCreate()
    {
        m_Collider = Get<Collider>();
        m_AudioSource = Get<SoundSource>();
        EnablePickup(true);
    }

    protected void DestroyPickup()
    {
        m_DelayedSpawnRoutine?.Stop();
        if (m_ConsumeResult == ConsumeResult.Destroy)
        {
            if (m_AudioSource.Exists())
                Sound.PlayAt(m_AudioSource.clip, transform.position, group: m_AudioSource.group);
            sceneObject.Destroy();
            return;
        }

        m_AudioSource.OrNone()?.Play();
        EnablePickup(false);
        if (m_ConsumeResult == ConsumeResult.Respawn)
            RespawnAfter(m_RespawnDuration);
    }

    private void RespawnAfter(float seconds)
    {
        m_DelayedSpawnRoutine?.Stop();
        m_RespawnTimer = seconds;
        m_DelayedSpawnRoutine = StartRoutine(CountDown());
    }

    private IEnumerator<Wait> CountDown()
    {
        while (m_RespawnTimer > 0f)
        {
            yield return Wait.NextFrame;
            m_RespawnTimer -= Clock.frameTime;
        }

        EnablePickup(true);
    }
}
