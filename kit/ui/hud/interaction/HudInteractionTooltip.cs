/*
 * Keeps itself subscribed along a chain of two links: from the character to its interaction
 * handler, and from the handler to the object it highlights. A change at either link drops the old
 * subscription, takes the new one and redraws through OnTooltipChanged, which also decides whether
 * the tooltip shows.
 */
namespace VeskFPS;

/// <summary>Names the usable thing that the player is looking at, and says how to use it.</summary>
public sealed class HudInteractionTooltip : PlayerCharacterHudBase
{
    /// <summary>The thing's name, how to press, and what that does.</summary>
    [Designer] internal UiText m_NameText = null!, m_InputActionText = null!, m_InteractionText = null!;

    private CharacterInteractionHandler? m_Interact;
    private IInteractiveObject? m_Highlighted;

    public override void OnPlayerCharacterChanged(ICharacter? character)
    {
        m_Interact?.onHighlightedChanged -= OnHighlightedChanged;
        m_Interact = PartOf<CharacterInteractionHandler>(character);
        m_Interact?.onHighlightedChanged += OnHighlightedChanged;
        // The event reports only later changes, so the present highlight is passed on by hand;
        // without a handler it is null, which hides the tooltip.
        OnHighlightedChanged(character, m_Interact?.highlighted);
    }

    private void OnHighlightedChanged(ICharacter? character, IInteractiveObject? highlighted)
    {
        m_Highlighted?.onTooltipChanged -= OnTooltipChanged;
        m_Highlighted = highlighted.OrNone();
        m_Highlighted?.onTooltipChanged += OnTooltipChanged;
        OnTooltipChanged();
    }

    private void OnTooltipChanged()
    {
        sceneObject.active = m_Highlighted is { tooltipName: not "" };
        if (m_Highlighted is null)
            return;

        m_NameText.text = m_Highlighted.tooltipName;
        m_InputActionText.text = m_Highlighted.holdDuration > 0f ? "Hold" : "Press";
        m_InteractionText.text = m_Highlighted.tooltipAction is { Length: > 0 } action ? action : "interact";
    }
}
