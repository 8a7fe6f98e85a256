namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Holds whichever item is selected in a stance, and on exit gives it back the stance that it had.</summary>
[MotionGraphElement("Character/SetWieldableStance", "SetWieldableStanceBehaviour")]
public sealed class SetWieldableStanceBehaviour : MotionGraphBehaviour
{
    /// <summary>The stance; an item that has none of this name stays as it is.</summary>
    [Designer] internal string m_StanceName = "";

    private IQuickSlots? m_QuickSlots;
    private BaseWieldableStanceManager? m_StanceManager;
    private string m_PreviousStance = "";

    /// <summary>The manager that is replaced leaves its stance at once.</summary>
    public BaseWieldableStanceManager? stanceManager
    {
        get => m_StanceManager.OrNone();
        set
        {
            stanceManager?.ResetStance();
            m_StanceManager = value;
            m_PreviousStance = stanceManager?.currentStance ?? "";
            stanceManager?.SetStance(m_StanceName);
        }
    }

    public override void Initialise(MotionGraphConnectable owner)
    {
        base.Initialise(owner);
        m_QuickSlots = controller.Get<IQuickSlots>();
    }

    public override void OnEnter()
    {
        m_QuickSlots?.onSelectionChanged += OnSelectionChanged;
        OnSelectionChanged(m_QuickSlots?.selected);
    }

    public override void OnExit()
    {
        m_QuickSlots?.onSelectionChanged -= OnSelectionChanged;
        stanceManager?.SetStance(m_PreviousStance);
        m_StanceManager = null;
    }

    private void OnSelectionChanged(IQuickSlotItem? item) =>
        stanceManager = item.OrNone()?.Get<BaseWieldableStanceManager>();
}
