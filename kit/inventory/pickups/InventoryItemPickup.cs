/*
 * Offers one item made from a template, and hands it to the inventory of the character that
 * triggers it. OnStart makes the first item unless a load has already settled what the pickup
 * holds, and SpawnItem makes later ones. Trigger passes the item to the inventory, and the result
 * decides whether OnPickedUp empties the pickup or OnPickedUpPartial leaves the item on offer. The
 * item, the respawn countdown and the stocked flag are shared by these steps and by saving and
 * loading.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

public enum PickupConsumeResult
{
    PoolOrDestroy,
    /// <summary>
    /// The object stays active with its mesh and collider off, until something calls SpawnItem.
    /// </summary>
    Disable,
    Respawn,
}

/// <summary>Gives one item, and then goes, stays empty or gets another.</summary>
public class InventoryItemPickup : Pickup, IVeskSerializableComponent
{
    private static readonly VeskSerializationKey k_RespawnKey = new("respawn");
    private static readonly VeskSerializationKey k_EmptyKey = new("empty");
    private static readonly VeskSerializationKey k_ItemKey = new("item");

    /// <summary>What happens when the whole item is taken.</summary>
    [Designer] internal PickupConsumeResult m_ConsumeResult;

    /// <summary>The template of the item given.</summary>
    [Designer] internal FpsInventoryItemBase? m_ItemTemplate;

    /// <summary>Whether it starts with an item; otherwise it waits for <see cref="SpawnItem"/>.</summary>
    [Designer] internal bool m_SpawnOnAwake = true;

    /// <summary>Seconds until the next item, when it respawns.</summary>
    [Designer] internal float m_RespawnDuration = 20f;

    /// <summary>Shown while there is an item to take.</summary>
    [Designer] internal SceneObject? m_DisplayMesh;

    private readonly Countdown m_RespawnTimer = new();
    private SoundSource? m_AudioSource;
    private Collider? m_Collider;

    /// <summary>Whether the start, or a load before it, has decided what the pickup holds.</summary>
    private bool m_IsStocked;

    public FpsInventoryItemBase? item { get => field.OrNone(); private set; }

    public override void Trigger(ICharacter character)
    {
        base.Trigger(character);
        if (item is not { } offered || character.inventory is not { } inventory)
            return;

        var result = inventory.AddItem(offered);
        // The inventory keeps no use for this object after AppendedFull, so it is destroyed here;
        // after Full it lives on and OnPickedUp only drops the reference.
        if (result == InventoryAddResult.AppendedFull)
            offered.sceneObject.Destroy();

        if (result == InventoryAddResult.Partial)
            OnPickedUpPartial();
        else if (result != InventoryAddResult.Rejected)
            OnPickedUp();
    }

    /// <summary>False when it holds an item already.</summary>
    public virtual bool SpawnItem()
    {
        if (item is not null || !m_ItemTemplate.Exists())
            return false;

        item = transform.SpawnItem(m_ItemTemplate);
        EnablePickup(true);
        return true;
    }

    public virtual void EnablePickup(bool on)
    {
        m_DisplayMesh?.active = on;
        m_Collider?.enabled = on;
    }

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (m_RespawnTimer.isRunning)
            writer.WriteValue(k_RespawnKey, m_RespawnTimer.remaining);

        // Before OnStart an unstocked pickup writes neither key, so a load of that save still lets
        // OnStart make the first item.
        if (item is not null)
            writer.WriteComponentReference(k_ItemKey, item, owner);
        else if (m_IsStocked)
            writer.WriteValue(k_EmptyKey, true);
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        item = reader.ReadOfferedItem(k_ItemKey, owner, item);
        // Must follow the item's read, since a restored item also counts as stocked and keeps
        // OnStart from making another.
        m_IsStocked = reader.TryReadValue(k_EmptyKey, out bool _) || item is not null;
        if (reader.TryReadValue(k_RespawnKey, out float seconds))
            StartRespawn(seconds);
    }

    protected override void OnCreate() => (m_Collider, m_AudioSource) = (Get<Collider>(), Get<SoundSource>());

    protected override void OnEnable()
    {
        // The flag is still false when a new pickup is first enabled, which leaves the first item
        // to OnStart.
        bool isBackFromPool = m_IsStocked && m_ConsumeResult == PickupConsumeResult.PoolOrDestroy;
        if (isBackFromPool && m_SpawnOnAwake)
            SpawnItem();
    }

    protected override void OnStart()
    {
        if (!m_IsStocked && m_SpawnOnAwake)
            SpawnItem();
        m_IsStocked = true;
        // A loaded item or a loaded empty state skips SpawnItem, so the mesh and collider are
        // matched to it here.
        EnablePickup(item is not null);
    }

    protected virtual void OnPickedUp()
    {
        // SpawnItem can fill the pickup while a countdown runs; left going, that countdown would
        // refill it too early.
        m_RespawnTimer.Stop();
        // Cleared before pooling, because SpawnItem refuses while an item is held and the reused
        // pickup would get no new one.
        item = null;
        EnablePickup(false);
        if (m_ConsumeResult == PickupConsumeResult.PoolOrDestroy)
        {
            m_AudioSource?.PlayDetached();
            PooledObject.ReturnOrDestroy(sceneObject);
            return;
        }

        m_AudioSource?.Play();
        if (m_ConsumeResult == PickupConsumeResult.Respawn)
            StartRespawn(m_RespawnDuration);
    }

    protected virtual void OnPickedUpPartial() => m_AudioSource?.Play();

    /// <summary>
    /// After a load this runs for the time left: with a duration of 20, a save made 12 seconds
    /// after the pickup resumes at 8.
    /// </summary>
    private void StartRespawn(float seconds) => m_RespawnTimer.Start(this, seconds, () => SpawnItem());
}
