namespace VeskFPS;

/// <summary>A <see cref="ToggleOrHold"/> that reports through events that content can bind.</summary>
public class ToggleOrHoldDesignerEvent(Func<bool>? isBlockedCallback) : ToggleOrHold(isBlockedCallback)
{
    /// <summary>Raised when the state turns on.</summary>
    [Designer] internal DesignerEvent m_OnActivate = new();

    /// <summary>Raised when the state turns off.</summary>
    [Designer] internal DesignerEvent m_OnDeactivate = new();

    public ToggleOrHoldDesignerEvent() : this(null)
    {
    }

    public DesignerEvent onActivate => m_OnActivate;

    public DesignerEvent onDeactivate => m_OnDeactivate;

    protected override void OnActivate() => m_OnActivate.Invoke();

    protected override void OnDeactivate() => m_OnDeactivate.Invoke();
}
