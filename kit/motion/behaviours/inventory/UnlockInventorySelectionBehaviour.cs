namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Releases the lock of a <see cref="LockInventorySelectionBehaviour"/> of the same graph.</summary>
[MotionGraphElement("Character/UnlockInventorySelection", "UnlockInventorySelection")]
public sealed class UnlockInventorySelectionBehaviour : OneShotBehaviour
{
    public UnlockInventorySelectionBehaviour() => m_When = When.OnExit;

    protected override void Act() => controller.Get<IQuickSlots>()?.UnlockSelection(controller.motionGraph);
}
