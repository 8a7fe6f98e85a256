/*
 * Turns the events of one lock source into pooled marks, one per locked collider. A change of
 * character, or of the selected item when the source is the weapon, sets targetLock, whose setter
 * moves the event handlers and empties the marks. The handlers then take marks from the base pool,
 * update them or give them back, and the base places those in use each late frame.
 */
using VeskFPS.ModularFirearms;

namespace VeskFPS;

/// <summary>Puts a mark on every target that the player has a lock on.</summary>
public sealed class HudTargetLockMarkers : WorldSpaceHudMarkerBase
{
    /// <summary>Whose lock it shows.</summary>
    [Designer] internal TargetLockSource m_Source;

    /// <summary>
    /// Holds the marks now in use by target. An entry must go whenever its mark is released, since
    /// the pool may hand that mark to another target.
    /// </summary>
    private readonly Dictionary<Collider, WorldSpaceHudMarkerItemBase> m_TargetMarkers = [];
    private FpsInventoryBase? m_Inventory;
    private ITargetLock? m_TargetLock;

    public enum TargetLockSource
    {
        /// <summary>The selected item's.</summary>
        Weapon,

        /// <summary>One on the character's own object.</summary>
        Character,

        /// <summary>The first on the character's object or below it.</summary>
        CharacterChildren,
    }

    public ITargetLock? targetLock
    {
        get => m_TargetLock;
        set
        {
            if (value == m_TargetLock)
                return;

            m_TargetLock?.onTargetLock -= OnTargetLock;
            m_TargetLock?.onTargetLockBroken -= OnTargetLockBroken;
            m_TargetLock?.onTargetLockStrengthChanged -= OnTargetLockStrengthChanged;
            ClearMarkers();
            m_TargetMarkers.Clear();

            m_TargetLock = value;
            m_TargetLock?.onTargetLock += OnTargetLock;
            m_TargetLock?.onTargetLockBroken += OnTargetLockBroken;
            m_TargetLock?.onTargetLockStrengthChanged += OnTargetLockStrengthChanged;
        }
    }

    public override void OnPlayerCharacterChanged(ICharacter? character)
    {
        base.OnPlayerCharacterChanged(character);
        character = character.OrNone();
        m_Inventory?.onSelectionChanged -= OnSelectionChanged;
        // Stays null for the other sources, so no change of selection can replace the lock found
        // on the character.
        m_Inventory = m_Source == TargetLockSource.Weapon ? character?.inventory as FpsInventoryBase : null;
        m_Inventory?.onSelectionChanged += OnSelectionChanged;

        // Without this, a new character that yields the same lock would keep its old marks,
        // because the setter returns early on an equal value.
        targetLock = null;
        if (m_Source == TargetLockSource.Weapon)
            OnSelectionChanged(m_Inventory?.selected);
        else if (m_Source == TargetLockSource.Character)
            targetLock = PartOf<ITargetLock>(character);
        else
            targetLock = character?.sceneObject.GetInChildren<ITargetLock>();
    }

    /// <summary>
    /// Stale targets go before the base runs, so that it does not ask their marks for a position.
    /// Removing entries inside the loop is allowed by Dictionary; adding one would make the
    /// enumeration throw.
    /// </summary>
    protected override void OnLateFrame()
    {
        // A lock need not report a target that has been destroyed under it.
        foreach (Collider target in m_TargetMarkers.Keys)
        {
            if (!target.Exists())
                OnTargetLockBroken(target);
        }
        base.OnLateFrame();
    }

    private void OnSelectionChanged(IQuickSlotItem? item) => targetLock = item.OrNone()?.GetInChildren<ITargetLock>();

    private void OnTargetLock(Collider target, bool partial)
    {
        // A target that is already marked keeps its mark, as when a partial lock becomes full.
        // With the pool used up GetMarker gives null, and the target goes unmarked.
        WorldSpaceHudMarkerItemBase? marker = m_TargetMarkers.GetValueOrDefault(target) ?? GetMarker();
        if (marker is not IHudTargetLock mark)
            return;

        m_TargetMarkers[target] = marker;
        if (partial)
            mark.SetPartialLockTarget(target, 0f);
        else
            mark.SetLockTarget(target);
    }

    private void OnTargetLockBroken(Collider target)
    {
        if (m_TargetMarkers.Remove(target, out WorldSpaceHudMarkerItemBase? marker))
            ReleaseMarker(marker);
    }

    /// <summary>
    /// A target without a mark is passed over.
    /// </summary>
    private void OnTargetLockStrengthChanged(Collider target, float lockStrength) =>
        (m_TargetMarkers.GetValueOrDefault(target) as IHudTargetLock)?.SetLockStrength(lockStrength);
}
