/*
 * Forwards the base class's on and off reports to two C# events, so code can follow the state
 * without subclassing.
 */
namespace VeskFPS;

/// <summary>A <see cref="ToggleOrHold"/> that reports to listeners in code.</summary>
public class ToggleOrHoldEvent(Func<bool>? isBlockedCallback = null) : ToggleOrHold(isBlockedCallback)
{
    public ToggleOrHoldEvent(Action onActivate, Action onDeactivate, Func<bool>? isBlockedCallback = null)
        : this(isBlockedCallback)
    {
        this.onActivate += onActivate;
        this.onDeactivate += onDeactivate;
    }

    public event Action? onActivate;

    public event Action? onDeactivate;

    /// <summary>
    /// Runs inside Toggle, Hold or SetInput, before the base records the new state in m_Combined.
    /// </summary>
    protected override void OnActivate() => onActivate?.Invoke();

    protected override void OnDeactivate() => onDeactivate?.Invoke();
}
