using VeskFPS.Constants;

namespace VeskFPS.Samples;

/// <summary>
/// The two keys of one input button. Pressing either slot binds the next key that the player presses.
/// </summary>
public sealed class MultiInputKeyBinding : MultiInputButtonGroup
{
    /// <summary>Show the keys; when unset, the first text under the first and the second button.</summary>
    [Designer] internal UiText? m_PrimaryText, m_SecondaryText;

    private Key m_PrimaryKey;
    private Key m_SecondaryKey;
    private bool m_IsCapturing;

    public FpsInputButton button { get; private set; }

    public Key primary
    {
        get => m_PrimaryKey;
        set => ShowKey(primaryText, m_PrimaryKey = value);
    }

    public Key secondary
    {
        get => m_SecondaryKey;
        set => ShowKey(secondaryText, m_SecondaryKey = value);
    }

    public UiText? primaryText => m_PrimaryText ??= buttons[0].rect.GetInChildren<UiText>();

    public UiText? secondaryText => m_SecondaryText ??= buttons[1].rect.GetInChildren<UiText>();

    public void Initialise(FpsInputButton button, string title, Key primary, Key secondary) =>
        (label, this.button, this.primary, this.secondary) = (title, button, primary, secondary);

    public void SetPrimaryBinding() => Capture(primaryText, isPrimary: true);

    public void SetSecondaryBinding() => Capture(secondaryText, isPrimary: false);

    protected override void OnCreate()
    {
        base.OnCreate();
        buttons[0].onClick.AddListener(SetPrimaryBinding);
        buttons[1].onClick.AddListener(SetSecondaryBinding);
    }

    protected override void OnDisable()
    {
        base.OnDisable();

        // A gamepad can back out of the panel in mid-capture, which would leave the whole interface deaf.
        if (!m_IsCapturing)
            return;

        EndCapture();
        FpsSettings.keyBindings.RebindInput(FpsInputButton.None, true);
    }

    private static void ShowKey(UiText? slot, Key key) => slot?.text = key == Key.None ? "" : key.ToString();

    private void Capture(UiText? slot, bool isPrimary)
    {
        slot?.text = "???";

        // So that the key about to be pressed does not also work the menu.
        Ui.takesInput = false;
        m_IsCapturing = true;
        FpsSettings.keyBindings.onRebind += OnRebindInput;
        FpsSettings.keyBindings.RebindInput(button, isPrimary);
    }

    private void OnRebindInput(FpsInputButton rebound, bool isPrimary, Key newKey)
    {
        EndCapture();
        Select();
    }

    private void EndCapture()
    {
        Ui.takesInput = true;
        m_IsCapturing = false;
        FpsSettings.keyBindings.onRebind -= OnRebindInput;
    }
}
