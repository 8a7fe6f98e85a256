namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>
/// Fixes what is in the hands. The lock belongs to the graph, so any of its behaviours can release it.
/// </summary>
[MotionGraphElement("Character/LockInventorySelection", "LockInventorySelection")]
public sealed class LockInventorySelectionBehaviour : OneShotBehaviour
{
    /// <summary>What the hands hold while locked.</summary>
    [Designer] internal LockSelectionTo m_LockSelectionTo;

    /// <summary>Whether the change to nothing or to the backup item goes unreported.</summary>
    [Designer] internal bool m_Silent = true;

    /// <summary>The slot, where it locks to one.</summary>
    [Designer] internal int m_SlotIndex;

    public enum LockSelectionTo
    {
        Nothing,
        BackupItem,
        SlotIndex,
    }

    protected override void Act()
    {
        var quickSlots = controller.Get<IQuickSlots>();
        if (m_LockSelectionTo == LockSelectionTo.Nothing)
            quickSlots?.LockSelectionToNothing(controller.motionGraph, m_Silent);
        else if (m_LockSelectionTo == LockSelectionTo.BackupItem)
            quickSlots?.LockSelectionToBackupItem(controller.motionGraph, m_Silent);
        else
            quickSlots?.LockSelectionToSlot(m_SlotIndex, controller.motionGraph);
    }
}
