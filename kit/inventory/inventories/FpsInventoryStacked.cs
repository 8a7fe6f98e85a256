using VeskFPS.CharacterMotion;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>
/// An inventory whose slots form stacks of ten. A key chooses a stack, and pressed again steps through it.
/// </summary>
public class FpsInventoryStacked : FpsInventoryTable
{
    private const int k_MaxStackSize = 10;

    private static readonly VeskSerializationKey k_StartIndexKey = new("startIndex");
    private static readonly VeskSerializationKey k_CurrentItemKey = new("currentItem");

    /// <summary>What happens when an item that does not stack is offered a second time.</summary>
    [Designer] internal DuplicateEntryBehaviour m_DuplicateBehaviour;

    private Stack[]? m_Stacks;

    public int maxStackSize => k_MaxStackSize;

    public IReadOnlyList<Stack> stacks => Initialise();

    protected override DuplicateEntryBehaviour duplicateBehaviour => m_DuplicateBehaviour;

    /// <param name="slot">Here the number of a stack, or -1 for the backup item.</param>
    public override bool SelectSlot(int slot)
    {
        if (slot == k_BackupSlot)
            return base.SelectSlot(slot);
        if (isLocked || slot < 0 || slot >= stacks.Count)
            return false;

        var stack = stacks[slot];
        bool isInHand = selected?.quickSlot / k_MaxStackSize == slot;
        return SelectSlotInternal(
            isInHand || stack.currentItem == Stack.k_None ? stack.GetNextItem() : stack.currentItem);
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        for (int index = 0; index < stacks.Count; index++)
            writer.WriteWithin(index, stacks[index].WriteProperties);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        Initialise();
        base.ReadProperties(reader, owner);
        for (int index = 0; index < stacks.Count; index++)
            reader.ReadWithin(index, stacks[index].ReadProperties);
    }

    protected internal override bool SelectSlotForLock(int slot) => base.SelectSlot(slot);

    protected override void OnCreate()
    {
        base.OnCreate();
        Initialise();
    }

    private Stack[] Initialise() => m_Stacks ??=
        [.. Enumerable.Range(0, numSlots / k_MaxStackSize).Select(index => new Stack(this, index * k_MaxStackSize))];

    /// <summary>Ten slots, and which of them was last in the hands.</summary>
    public sealed class Stack : IVeskSerializableObject
    {
        public const int k_None = -1;

        private readonly FpsInventoryStacked m_Inventory;
        private int m_StartIndex;

        internal Stack(FpsInventoryStacked inventory, int startIndex)
        {
            (m_Inventory, m_StartIndex) = (inventory, startIndex);
            inventory.onSlotItemChanged += OnSlotItemChanged;
            inventory.onSelectionChanged += OnSelectionChanged;
        }

        /// <summary>A slot of the inventory, or <see cref="k_None"/>.</summary>
        public int currentItem { get; private set; } = k_None;

        /// <summary>As <see cref="currentItem"/>, counted from the stack's first slot.</summary>
        public int currentItemLocal => currentItem == k_None ? k_None : currentItem - m_StartIndex;

        /// <summary>The next slot round the stack with a selectable item, which may be the current one.</summary>
        public int GetNextItem()
        {
            for (int step = 1; step <= k_MaxStackSize; step++)
            {
                int slot = m_StartIndex + (currentItemLocal + step) % k_MaxStackSize;
                if (m_Inventory.GetSlotItem(slot) is { isSelectable: true })
                    return slot;
            }

            return k_None;
        }

        public void WriteProperties(IVeskSerializer writer)
        {
            writer.WriteValue(k_StartIndexKey, m_StartIndex);
            writer.WriteValue(k_CurrentItemKey, currentItem);
        }

        public void ReadProperties(IVeskDeserializer reader)
        {
            reader.TryReadValue(k_StartIndexKey, out m_StartIndex, m_StartIndex);
            if (reader.TryReadValue(k_CurrentItemKey, out int saved))
                currentItem = Contains(saved) ? saved : k_None;
        }

        private bool Contains(int slot) => slot >= m_StartIndex && slot < m_StartIndex + k_MaxStackSize;

        private void OnSlotItemChanged(int slot, IQuickSlotItem? item)
        {
            if (item is null && slot == currentItem)
                currentItem = GetNextItem();
            else if (item is not null && currentItem == k_None && Contains(slot))
                currentItem = slot;
        }

        private void OnSelectionChanged(IQuickSlotItem? item)
        {
            if (item is not null && Contains(item.quickSlot))
                currentItem = item.quickSlot;
        }
    }
}
