using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>An inventory with one item to a slot, whose switch goes back to the slot that was chosen before.</summary>
public class FpsInventoryQuickSwitch : FpsInventoryTable
{
    private static readonly VeskSerializationKey k_HistoryKey = new("history");

    /// <summary>What happens when an item that does not stack is offered a second time.</summary>
    [Designer] internal DuplicateEntryBehaviour m_DuplicateBehaviour;

    private int[]? m_History;

    protected override DuplicateEntryBehaviour duplicateBehaviour => m_DuplicateBehaviour;

    private int[] history => m_History ??= GetStartingSlotOrder();

    /// <summary>Only a choice made here enters the history; next, previous and automatic switches do not.</summary>
    public override bool SelectSlot(int slot)
    {
        if (!base.SelectSlot(slot))
            return false;

        if (selected is { quickSlot: >= 0 and var chosen })
            SlotHistory.MoveToFront(history.AsSpan(0, numSlots), chosen);
        return true;
    }

    public override void SwitchSelection()
    {
        for (int entry = 1; entry < numSlots; entry++)
        {
            if (SelectSlot(history[entry]))
                return;
        }

        SelectNextSlot();
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValues(k_HistoryKey, history);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        if (reader.TryReadValues(k_HistoryKey, out int[]? saved, null) && saved.Length == history.Length)
            m_History = saved;
    }
}
