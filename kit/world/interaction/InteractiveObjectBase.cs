using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>
/// A usable thing with a tooltip and events. It needs a trigger collider on the InteractiveObjects layer.
/// </summary>
public abstract class InteractiveObjectBase : Component, IInteractiveObject, IVeskSerializableComponent
{
    private static readonly VeskSerializationKey k_InteractableKey = new("interactable");

    /// <summary>What the tooltip calls the object.</summary>
    [Designer] internal string m_TooltipName = "";

    /// <summary>The tooltip's verb.</summary>
    [Designer] internal string m_TooltipAction = "";

    /// <summary>Whether it can be used from the first frame.</summary>
    [Designer] internal bool m_InteractableOnStart = true;

    /// <summary>Raised when it is used.</summary>
    [Designer] internal DesignerEvent m_OnUsed = new();

    /// <summary>Raised when the player looks at it.</summary>
    [Designer] internal DesignerEvent m_OnCursorEnter = new();

    /// <summary>Raised when the player looks away.</summary>
    [Designer] internal DesignerEvent m_OnCursorExit = new();

    private Collider? m_Collider;
    private bool m_Highlighted;
    private bool m_Interactable;

    /// <summary>Whether the start, or a load before it, has set the interactable flag.</summary>
    private bool m_HasState;

    public event Action? onTooltipChanged;

    public event Action? onUsed
    {
        add => m_OnUsed.AddListener(value!);
        remove => m_OnUsed.RemoveListener(value!);
    }

    public event Action? onCursorEnter
    {
        add => m_OnCursorEnter.AddListener(value!);
        remove => m_OnCursorEnter.RemoveListener(value!);
    }

    public event Action? onCursorExit
    {
        add => m_OnCursorExit.AddListener(value!);
        remove => m_OnCursorExit.RemoveListener(value!);
    }

    public DesignerEvent onUsedEvent => m_OnUsed;

    public DesignerEvent onCursorEnterEvent => m_OnCursorEnter;

    public DesignerEvent onCursorExitEvent => m_OnCursorExit;

    public virtual float holdDuration => 0f;

    public string tooltipName
    {
        get => m_TooltipName;
        set
        {
            m_TooltipName = value;
            onTooltipChanged?.Invoke();
        }
    }

    public string tooltipAction
    {
        get => m_TooltipAction;
        set
        {
            m_TooltipAction = value;
            onTooltipChanged?.Invoke();
        }
    }

    public bool highlighted
    {
        get => m_Highlighted;
        set
        {
            if (m_Highlighted == value)
                return;

            m_Highlighted = value;
            OnHighlightedChanged(value);
        }
    }

    /// <summary>Switches the object's own collider, and with it whether the player's ray can find the object.</summary>
    public bool interactable
    {
        get => m_Interactable;
        set
        {
            m_Interactable = value;
            m_Collider.OrNone()?.enabled = value;
        }
    }

    public virtual void Interact(ICharacter character) => m_OnUsed.Invoke();

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        // Before the start the flag is only a placeholder, which must not come back as the object's state.
        if (m_HasState)
            writer.WriteValue(k_InteractableKey, m_Interactable);
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (reader.TryReadValue(k_InteractableKey, out bool saved, true))
            (interactable, m_HasState) = (saved, true);
    }

    protected override void OnCreate()
    {
        m_Collider = Get<Collider>();
        interactable = m_Interactable;
    }

    protected override void OnStart()
    {
        if (!m_HasState)
            (interactable, m_HasState) = (m_InteractableOnStart, true);
    }

    protected virtual void OnHighlightedChanged(bool value) => (value ? m_OnCursorEnter : m_OnCursorExit).Invoke();
}
