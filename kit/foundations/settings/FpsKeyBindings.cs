using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Which keys press each button. Bindings last for the run: they are not stored.</summary>
public sealed class FpsKeyBindings : SettingsContext<FpsKeyBindings>
{
    /// <summary>The keys of each button, in the buttons' order; any other count gives the defaults.</summary>
    [Designer] internal KeyCodePair[] m_KeyCodes = [];

    private KeyRebinderBehaviour? m_Rebinder;

    public delegate void OnRebindDelegate(FpsInputButton button, bool primary, Key to);

    /// <summary>Raised for each binding that changes, and with the old key when a rebind is cancelled.</summary>
    public event OnRebindDelegate? onRebind;

    public override string contextName => "KeyBindings";

    public override string displayTitle => "VeskFPS Key Bindings";

    public override string tocName => "Key Bindings";

    public override string tocID => "settings_keybindings";

    public override bool CheckIfCurrent() => FpsSettings.keyBindings == this;

    public void ResetToDefault(KeyboardLayout layout)
    {
        m_KeyCodes = new KeyCodePair[FpsInputButton.count];
        for (int button = 0; button < m_KeyCodes.Length; button++)
        {
            m_KeyCodes[button] = new KeyCodePair(
                VeskFpsInputManager.GetDefaultPrimaryKey(button, layout),
                VeskFpsInputManager.GetDefaultSecondaryKey(button, layout));
        }
    }

    public Key GetPrimaryKey(FpsInputButton button) => GetKeys(button).primary;

    public Key GetSecondaryKey(FpsInputButton button) => GetKeys(button).secondary;

    public bool GetButton(FpsInputButton button) => GetLevel(button).isHeld;

    /// <summary>A press of one key while the other is held is no new press.</summary>
    public bool GetButtonDown(FpsInputButton button) => GetLevel(button).wasPressed;

    /// <summary>A release of one key while the other is held is no release.</summary>
    public bool GetButtonUp(FpsInputButton button) => GetLevel(button).wasReleased;

    /// <summary>Binds the next key that the player presses. The button None cancels the wait.</summary>
    public void RebindInput(FpsInputButton button, bool primary)
    {
        if (!m_Rebinder.Exists())
            m_Rebinder = FpsSettings.runtimeSettingsObject.Add<KeyRebinderBehaviour>(added => added.bindings = this);

        m_Rebinder.RebindInput(button, primary);
    }

    internal Key GetKey(FpsInputButton button, bool primary) =>
        primary ? GetPrimaryKey(button) : GetSecondaryKey(button);

    internal void Bind(FpsInputButton button, bool primary, Key key)
    {
        ref KeyCodePair keys = ref m_KeyCodes[button];
        (primary ? ref keys.primary : ref keys.secondary) = key;
        onRebind?.Invoke(button, primary, key);
    }

    internal ButtonLevel GetLevel(FpsInputButton button)
    {
        KeyCodePair keys = GetKeys(button);
        return ButtonLevel.Of(keys.primary).Or(ButtonLevel.Of(keys.secondary));
    }

    protected override void OnLoad()
    {
        if (m_KeyCodes.Length != FpsInputButton.count)
            ResetToDefault(KeyboardLayout.Qwerty);
    }

    // The first scene's handlers may ask before the bindings have loaded.
    private KeyCodePair GetKeys(int button) => button < m_KeyCodes.Length ? m_KeyCodes[button] : default;
}
