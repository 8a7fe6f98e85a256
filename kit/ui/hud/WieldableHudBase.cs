namespace VeskFPS;

/// <summary>A HUD widget that attaches itself to the selected wieldable.</summary>
public abstract class WieldableHudBase : SelectionHudBase
{
    /// <summary>A widget that is not valid hides itself when it is created, and never subscribes.</summary>
    public virtual bool isValid => true;

    public FpsInventoryBase? inventory => m_InventoryBase;

    public FpsInventoryWieldable? currentWieldable { get; private set; }

    private protected override string missingWatcherError =>
        "Player inventory HUD items require a component that implements IPlayerCharacterWatcher "
        + "in the parent heirarchy";

    protected abstract void AttachToSelection(FpsInventoryWieldable wieldable);

    protected abstract void DetachFromSelection(FpsInventoryWieldable wieldable);

    /// <summary>Runs after every change of selection.</summary>
    protected abstract void ResetUI();

    protected override void OnCreate()
    {
        if (isValid)
            base.OnCreate();
        else
            sceneObject.active = false;
    }

    protected sealed override void OnSelectionChanged(IQuickSlotItem? item)
    {
        if (currentWieldable.Exists())
            DetachFromSelection(currentWieldable);

        currentWieldable = item.OrNone() as FpsInventoryWieldable;
        if (currentWieldable is not null)
            AttachToSelection(currentWieldable);

        ResetUI();
    }
}
