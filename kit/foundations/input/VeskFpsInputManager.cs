using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>The table of buttons, the gamepads, the cursor's capture and what Escape does.</summary>
public sealed class VeskFpsInputManager : VeskFpsManager<VeskFpsInputManager>
{
    /// <summary>The device axis of the pointer's sideways movement.</summary>
    [Designer] internal string m_MouseXAxis = "Mouse X";

    /// <summary>The device axis of the pointer's vertical movement.</summary>
    [Designer] internal string m_MouseYAxis = "Mouse Y";

    /// <summary>The device axis of the wheel.</summary>
    [Designer] internal string m_MouseScrollAxis = "Mouse ScrollWheel";

    /// <summary>One entry for each button after the fixed ones, in order. A button without one is unbound.</summary>
    [Designer] internal InputButtonInfo[] m_InputButtons = [];

    /// <summary>The layout in which the default keys are given.</summary>
    [Designer] internal KeyboardLayout m_DefaultKeyboardLayout;

    /// <summary>The gamepad layouts that the player chooses from.</summary>
    [Designer] internal GamepadProfile[] m_GamepadProfiles = [];

    public const int k_GamepadIndexXbox360 = 0;
    public const int k_GamepadIndexXboxOne = 1;
    public const int k_GamepadIndexPS4 = 2;
    public const int k_NumSupportedGamepads = 3;
    public const Key k_MenuKey = Key.Escape;

    private const int k_NoGamepad = -1;

    public static readonly string[] fixedInputButtons = ["None", "Menu", "Back", "Cancel"];

    private static readonly List<Action> s_EscapeHandlers = [];
    private static InputManagerCompanion? s_Companion;

    private GamepadInputNames[] m_GamepadInputNames = [];
    private int m_CurrentGamepadIndex = k_NoGamepad;
    private GamepadInput m_Gamepad = null!;

    /// <summary>Also raised, with true, when one model gives way to another.</summary>
    public static event Action<bool>? onIsGamepadConnectedChanged;

    public static string mouseXAxis => loaded.m_MouseXAxis;

    public static string mouseYAxis => loaded.m_MouseYAxis;

    public static string mouseScrollAxis => loaded.m_MouseScrollAxis;

    /// <summary>Whether the cursor is hidden and held, so that the mouse turns the view.</summary>
    public static bool captureMouseCursor
    {
        get;
        set
        {
            field = value;
            Input.cursorLocked = value;
        }
    }

    public static bool isGamepadConnected => loaded.m_CurrentGamepadIndex != k_NoGamepad;

    public static GamepadInputNames? connectedGamepad =>
        isGamepadConnected ? loaded.m_GamepadInputNames[loaded.m_CurrentGamepadIndex] : null;

    public static GamepadProfile[] gamepadProfiles => loaded.m_GamepadProfiles;

    public static GamepadInput gamepad => loaded.m_Gamepad;

    // This manager falls back on its defaults, so there is one from start-up.
    private static VeskFpsInputManager loaded => instance!;

    [RunAtStartup]
    public static void LoadInputManager() => GetInstance("FpsManager_Input", true);

    public override bool IsValid() => true;

    public static string GetButtonDisplayName(FpsInputButton button) => button < fixedInputButtons.Length
        ? fixedInputButtons[button]
        : GetInfo(button).displayName ?? button.ToString();

    public static InputCategory GetButtonCategory(FpsInputButton button) => GetInfo(button).category;

    public static KeyBindingContext GetKeyBindingContext(FpsInputButton button) => GetInfo(button).context;

    public static Key GetDefaultPrimaryKey(FpsInputButton button, KeyboardLayout layout) =>
        GetTranslatedKey(GetInfo(button).defaultPrimary, layout);

    public static Key GetDefaultSecondaryKey(FpsInputButton button, KeyboardLayout layout) =>
        GetTranslatedKey(GetInfo(button).defaultSecondary, layout);

    /// <summary>The key that lies, on the given layout, where this one does on the default layout.</summary>
    public static Key GetTranslatedKey(Key key, KeyboardLayout layout) =>
        KeyboardLayoutMap.Translate(key, loaded.m_DefaultKeyboardLayout, layout);

    /// <summary>Makes a handler the one that Escape and the gamepad's menu button call.</summary>
    public static void PushEscapeHandler(Action handler)
    {
        PopEscapeHandler(handler);
        s_EscapeHandlers.Add(handler);
    }

    public static void PopEscapeHandler(Action handler) => s_EscapeHandlers.Remove(handler);

    /// <summary>Finds out which model of gamepad is connected, if it is a known one.</summary>
    public void CheckGamepads()
    {
        int previous = m_CurrentGamepadIndex;
        m_CurrentGamepadIndex = RecogniseGamepad(Input.gamepadName ?? "");
        if (m_CurrentGamepadIndex != previous)
            onIsGamepadConnectedChanged?.Invoke(m_CurrentGamepadIndex != k_NoGamepad);
    }

    internal static void HandleEscape()
    {
        // A menu that went with its scene has had no chance to pop.
        s_EscapeHandlers.RemoveAll(handler => handler.Target is Entity owner && !owner.Exists());
        if (s_EscapeHandlers.Count > 0)
            s_EscapeHandlers[^1]();
    }

    protected override void Initialise()
    {
        m_GamepadInputNames = new GamepadInputNames[k_NumSupportedGamepads];
        m_GamepadInputNames[k_GamepadIndexXbox360] = GamepadInputNames.CreateXbox("XBox 360");
        m_GamepadInputNames[k_GamepadIndexXboxOne] = GamepadInputNames.CreateXbox("XBox One");
        m_GamepadInputNames[k_GamepadIndexPS4] = GamepadInputNames.CreateDualshock("Playstation Dualshock 4");

        s_Companion = GetBehaviourProxy<InputManagerCompanion>();
        m_Gamepad = GetBehaviourProxy<GamepadInput>();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        s_Companion.OrNone()?.Destroy();
        s_Companion = null;
        m_Gamepad.OrNone()?.Destroy();
    }

    private static InputButtonInfo GetInfo(int button)
    {
        int index = button - fixedInputButtons.Length;
        return index >= 0 && index < loaded.m_InputButtons.Length ? loaded.m_InputButtons[index] : default;
    }

    private static int RecogniseGamepad(string name) => name switch
    {
        "Wireless Controller"
            or "Sony Interactive Entertainment Wireless Controller"
            or "Sony Computer Entertainment Wireless Controller"
            or "Sony Interactive Entertainment DUALSHOCK®4 USB Wireless Adaptor" => k_GamepadIndexPS4,
        _ when name.Contains("xbox one", StringComparison.OrdinalIgnoreCase) => k_GamepadIndexXboxOne,
        _ when name.Contains("xbox", StringComparison.OrdinalIgnoreCase) => k_GamepadIndexXbox360,
        _ => k_NoGamepad,
    };
}
