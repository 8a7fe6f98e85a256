using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Gives one item to the character that uses it, and then goes.</summary>
public class InteractivePickup : InteractiveObject
{
    private static readonly VeskSerializationKey k_ItemKey = new("item");

    /// <summary>The object that goes once the whole item is taken; left empty, this one.</summary>
    [Designer] internal Transform? m_Root;

    /// <summary>A template, or an item that lies in the scene.</summary>
    [Designer] internal FpsInventoryItemBase? m_Item;

    private SoundSource? m_AudioSource;

    /// <summary>The item on offer.</summary>
    public FpsInventoryItemBase? item { get => field.OrNone(); private set; }

    public override void Interact(ICharacter character)
    {
        base.Interact(character);
        if (item is not { quantity: > 0 } offered || character.inventory is not { } inventory)
            return;

        var result = inventory.AddItem(offered);
        if (result == InventoryAddResult.Full)
        {
            // It is the character's now, and a pooled pickup must not offer it again.
            m_Item = m_Item == offered ? null : m_Item;
            item = null;
        }

        if (result == InventoryAddResult.Partial)
            OnPickedUpPartial();
        else if (result != InventoryAddResult.Rejected)
            OnPickedUp();
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteComponentReference(k_ItemKey, item, owner);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        item = reader.ReadOfferedItem(k_ItemKey, owner, item);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_AudioSource = Get<SoundSource>();
    }

    protected override void OnEnable()
    {
        if (!m_Item.Exists())
            return;

        if (item is not null)
            item.quantity = m_Item.quantity;
        else
            item = m_Item.sceneObject.isTemplate ? transform.SpawnItem(m_Item) : m_Item;
    }

    protected virtual void OnPickedUp()
    {
        m_AudioSource?.PlayDetached();
        PooledObject.ReturnOrDestroy((m_Root.OrNone() ?? transform).sceneObject);
    }

    protected virtual void OnPickedUpPartial() => m_AudioSource?.Play();
}
