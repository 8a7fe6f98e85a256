/*
 * Turns each frame's buttons and wheel into calls on the character's quick slots, and does nothing
 * for a character without them. Cycle buttons and the wheel both go through Step, but each has its
 * own timer, so neither holds the other back. Several actions can fire in one frame, and they
 * reach the slots in the order written in UpdateInput.
 */
using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Selects, cycles, holsters and drops the items in a character's quick slots.</summary>
public class InputInventory : CharacterInputBase
{
    /// <summary>Seconds between steps while a cycle button is held.</summary>
    [Designer] internal float m_RepeatDelay = 0.25f;

    /// <summary>Real seconds after a step of the wheel in which it is ignored.</summary>
    [Designer] internal float m_ScrollDelay = 0.1f;

    private const float k_ScrollThreshold = 0.075f;

    private float m_WeaponCycleTimeout;
    private float m_ScrollTimer;

    protected override void UpdateInput()
    {
        if (character.quickSlots is not { } slots)
            return;

        Cycle(slots);
        if (GetButtonDown(FpsInputButton.SwitchWeapon))
            slots.SwitchSelection();

        // Relies on the ten button constants being consecutive: the third, Quickslot3, selects
        // slot 2.
        for (int button = FpsInputButton.Quickslot1; button <= FpsInputButton.Quickslot10; button++)
        {
            if (GetButtonDown(button))
                slots.SelectSlot(button - FpsInputButton.Quickslot1);
        }

        if (GetButtonDown(FpsInputButton.Holster))
            slots.SelectSlot(FpsInventoryBase.k_BackupSlot);
        if (GetButtonDown(FpsInputButton.DropWeapon))
            slots.DropSelected();

        Scroll(slots);
    }

    private static void Step(IQuickSlots slots, bool forwards) =>
        _ = forwards ? slots.SelectNextSlot() : slots.SelectPreviousSlot();

    private void Cycle(IQuickSlots slots)
    {
        // The frame that ends the wait does not step. With a delay of 0.25 and frames of 0.1, the
        // timer goes 0.15, 0.05, 0, and the next step comes on the fourth frame. Letting go of
        // either button ends the wait early, so quick taps are not held to the delay.
        if (m_WeaponCycleTimeout > 0f)
        {
            bool wasReleased = GetButtonUp(FpsInputButton.PrevWeapon) || GetButtonUp(FpsInputButton.NextWeapon);
            m_WeaponCycleTimeout = wasReleased ? 0f : MathF.Max(m_WeaponCycleTimeout - Clock.frameTime, 0f);
        }
        else if (GetButton(FpsInputButton.NextWeapon) != GetButton(FpsInputButton.PrevWeapon))
        {
            Step(slots, GetButton(FpsInputButton.NextWeapon));
            m_WeaponCycleTimeout = m_RepeatDelay;
        }
    }

    private void Scroll(IQuickSlots slots)
    {
        float scroll = GetAxis(FpsInputAxis.MouseScroll);
        // Wheel movement during the wait is dropped, not saved up. The countdown uses unscaled
        // time, so slow motion does not lengthen it.
        if (m_ScrollTimer > 0f)
        {
            m_ScrollTimer = MathF.Max(m_ScrollTimer - Clock.unscaledFrameTime, 0f);
        }
        else if (MathF.Abs(scroll) > k_ScrollThreshold)
        {
            Step(slots, scroll > 0f);
            m_ScrollTimer = m_ScrollDelay;
        }
    }
}
