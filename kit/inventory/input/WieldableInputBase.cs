/*
 * Keeps the character input context pushed while an item's wielder is a living player. Enabling
 * looks up the wielder, subscribes to its two events and replays their current values; disabling
 * undoes this. Each handler stores a flag, then UpdateContext weighs both.
 */
using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>An input handler on a held item. It has the focus only while the player holds that, and is alive.</summary>
public abstract class WieldableInputBase : FpsInput
{
    private ICharacter? m_Character;
    private bool m_IsPlayer;
    private bool m_IsAlive;

    public override FpsInputContext inputContext => FpsInputContext.Character;

    /// <summary>Asked each time the item is drawn.</summary>
    protected virtual ICharacter? FindWielder() => Get<IInventoryItem>()?.owner;

    protected override void OnEnable()
    {
        m_Character = FindWielder().OrNone();
        if (m_Character is null)
            return;

        m_Character.onControllerChanged += OnControllerChanged;
        m_Character.onIsAliveChanged += OnIsAliveChanged;
        // Subscribing reports no present state, so it is fed in here. The first call still finds
        // m_IsAlive false and pops; the second decides.
        OnControllerChanged(m_Character, m_Character.controller);
        OnIsAliveChanged(m_Character, m_Character.isAlive);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Uses the stored character, since a new lookup could find another owner.
        m_Character?.onControllerChanged -= OnControllerChanged;
        m_Character?.onIsAliveChanged -= OnIsAliveChanged;
        m_Character = null;
        // A stale m_IsAlive would let the next enable push before the new wielder's is read.
        m_IsPlayer = m_IsAlive = false;
    }

    protected virtual void OnControllerChanged(ICharacter character, IController? controller)
    {
        m_IsPlayer = controller is { isPlayer: true };
        UpdateContext();
    }

    protected virtual void OnIsAliveChanged(ICharacter character, bool alive)
    {
        m_IsAlive = alive;
        UpdateContext();
    }

    private void UpdateContext()
    {
        if (m_IsPlayer && m_IsAlive)
            PushContext();
        else
            PopContext();
    }
}
