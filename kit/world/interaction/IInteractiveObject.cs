namespace VeskFPS;

/// <summary>Something that the player uses by looking at it. It is found through a trigger collider.</summary>
public interface IInteractiveObject
{
    event Action? onTooltipChanged;

    event Action? onUsed;

    event Action? onCursorEnter;

    event Action? onCursorExit;

    string tooltipName { get; }

    /// <summary>A verb, such as "Unlock".</summary>
    string tooltipAction { get; }

    bool highlighted { get; set; }

    bool interactable { get; set; }

    /// <summary>Seconds for which Use must be held; 0 acts on the press.</summary>
    float holdDuration { get; }

    void Interact(ICharacter character);
}
