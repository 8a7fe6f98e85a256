/*
 * Holds a spawned, inactive copy of each template and offers them all to the inventory of whoever
 * interacts. Each entry of the offered row matches the template at the same index, which
 * refilling, saving and loading depend on. Offer handles one entry and reports the outcome, and
 * Interact adds the outcomes up for OnPickedUp.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Gives several items to the character that uses it: an ammunition crate, a locker.</summary>
public class InteractiveMultiPickup : InteractiveObject
{
    private static readonly VeskSerializationKey k_EmptyKey = new("empty");

    /// <summary>The templates of the items given.</summary>
    [Designer] internal FpsInventoryItemBase?[] m_Items = [];

    /// <summary>Whether it never runs out.</summary>
    [Designer] internal bool m_Replenish = true;

    /// <summary>
    /// Empty until OnStart or a load fills it; afterwards a null marks an entry with nothing to
    /// give.
    /// </summary>
    private FpsInventoryItemBase?[] m_Offered = [];

    /// <summary>One entry for each template; none where it has been taken.</summary>
    public IReadOnlyList<FpsInventoryItemBase?> items => m_Offered;

    public override void Interact(ICharacter character)
    {
        base.Interact(character);
        if (character.inventory is not { } inventory)
            return;

        int full = 0, partial = 0;
        for (int entry = 0; entry < m_Offered.Length; entry++)
        {
            // An emptied entry counts as rejected. Results of Full, Partial and Rejected give
            // OnPickedUp(1, 1), and three rejections give no call.
            var result = Offer(entry, inventory);
            if (result == InventoryAddResult.Partial)
                partial++;
            else if (result != InventoryAddResult.Rejected)
                full++;
        }

        if (full + partial > 0)
            OnPickedUp(full, partial);
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        // Saved apart from the references, so that loading can tell an entry that was taken from
        // one whose item cannot be found.
        writer.WriteValues(k_EmptyKey, Array.ConvertAll(m_Offered, item => item is null));
        for (int entry = 0; entry < m_Offered.Length; entry++)
            writer.WriteComponentReference(KeyOf(entry), m_Offered[entry], owner);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        // Saved entries match templates by index, so a different count makes them unusable and the
        // row stays as it was.
        if (!reader.TryReadValues(k_EmptyKey, out bool[]? isEmpty, null) || isEmpty.Length != m_Items.Length)
            return;

        Array.Resize(ref m_Offered, m_Items.Length);
        for (int entry = 0; entry < m_Offered.Length; entry++)
        {
            var saved = reader.ReadOfferedItem(KeyOf(entry), owner, m_Offered[entry]);
            // The flag wins over any item found; an entry not flagged but without its item gets a
            // fresh copy.
            m_Offered[entry] = isEmpty[entry] ? null : saved ?? Spawn(m_Items[entry]);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A row already filled by a load is kept, or taken items would come back.
        if (m_Offered.Length == 0)
            m_Offered = Array.ConvertAll(m_Items, Spawn);
    }

    /// <summary>Given how many entries were taken whole, and how many in part.</summary>
    protected virtual void OnPickedUp(int full, int partial) => Get<SoundSource>()?.Play();

    private static VeskSerializationKey KeyOf(int entry) => new($"item{entry}");

    private FpsInventoryItemBase? Spawn(FpsInventoryItemBase? template) =>
        template.Exists() ? transform.SpawnItem(template) : null;

    private InventoryAddResult Offer(int entry, IInventory inventory)
    {
        if (m_Offered[entry].OrNone() is not { } item)
            return InventoryAddResult.Rejected;

        // Read beforehand because AddItem may lower the item's own count.
        int quantity = item.quantity;
        var result = inventory.AddItem(item);
        if (result == InventoryAddResult.Full)
        {
            // The inventory now owns this very object, so replenishing needs a new copy.
            m_Offered[entry] = m_Replenish ? Spawn(m_Items[entry]) : null;
        }
        else if (m_Replenish && result != InventoryAddResult.Rejected)
        {
            // The item stayed here and only its count was drawn on: if 20 of 30 are left, it goes
            // back to 30.
            item.quantity = quantity;
        }
        else if (result == InventoryAddResult.AppendedFull)
        {
            // The whole count went into a stack already carried, which leaves this object without
            // a use.
            m_Offered[entry] = null;
            item.sceneObject.Destroy();
        }

        return result;
    }
}
