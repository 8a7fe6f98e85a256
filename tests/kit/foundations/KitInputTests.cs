/*
 * Checks the input manager from raw keys and sticks to what handlers, bindings and the escape
 * stack make of them. Tests change InputFeed or a setting and then step the world, since the
 * manager takes input in once a frame; a reading before the step would show the old state. The
 * nested Handler writes down its focus changes and updates as text, so that a whole sequence
 * compares as one string.
 */
using VeskFPS;
using VeskFPS.Constants;

namespace Highseat.Tests;

public sealed class KitInputTests : IDisposable
{
    private readonly TestWorld m_World = ShippedContent.StartWorld();

    /// <summary>
    /// One step lets the manager start before a test touches its state.
    /// </summary>
    public KitInputTests() => m_World.Step();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void TheHighestContextHasTheFocusAndADisabledHandlerLosesIt()
    {
        var character = AddHandler(FpsInputContext.Character);
        var outsider = AddHandler(FpsInputContext.None);
        m_World.Step();
        var menu = AddHandler(FpsInputContext.Menu);
        menu.PushContext();
        m_World.Step(2);

        menu.enabled = false;
        m_World.Step();

        // The character updates once, loses the focus for the menu's two frames and gets it back
        // when the menu is disabled. The outsider, with context None, keeps its focus through all
        // four frames.
        Assert.Equal("(.)(.", character.calls);
        Assert.Equal("(..)", menu.calls);
        Assert.Equal("(....", outsider.calls);
    }

    // Each step changes one key; the button then reads pressed (v), held (=), released (^) or up (.).
    [Theory]
    [InlineData(FpsInputButton.Forward, Key.W, Key.UpArrow)]
    [InlineData(FpsInputButton.Jump, Key.Space, Key.PadA)]
    [InlineData(FpsInputButton.Jump, Key.PadA, Key.Space)]
    [InlineData(FpsInputButton.Jump, Key.PadA, Key.PadY)]
    [InlineData(FpsInputButton.Jump, Key.PadY, Key.PadA)]
    public void TwoSourcesOfAButtonMakeOnePressAndOneRelease(int button, Key first, Key second)
    {
        // Pad Y is mapped to Jump as well, so that two buttons of the same pad can compete for it
        // in the last two cases.
        VeskFpsInputManager.gamepadProfiles[0].m_ButtonMappings[(int)GamepadButton.ButtonYorTriangle] =
            new(FpsInputButton.Jump);
        InputFeed.gamepad = new GamepadState();
        var handler = AddHandler(FpsInputContext.Character);
        (Key key, bool isDown)[] steps =
            [(first, true), (first, true), (second, true), (first, false), (second, false), (second, false)];
        string read = "";

        foreach ((Key key, bool isDown) in steps)
        {
            InputFeed.SetKey(key, isDown);
            m_World.Step();
            // Presses and releases are asked about before the hold, so a frame that counts as both
            // pressed and held is written as v.
            read += handler.GetButtonDown(button) ? 'v'
                : handler.GetButtonUp(button) ? '^'
                : handler.GetButton(button) ? '='
                : '.';
        }

        // The button is released only when its last source is: letting go of the first key while
        // the second is down still reads as held.
        Assert.Equal("v===^.", read);
    }

    [Fact]
    public void TheProfileAssignsTheSticksAndTheSettingSilencesThePad()
    {
        var handler = AddHandler(FpsInputContext.None);
        InputFeed.gamepad = new GamepadState { leftStick = Vector2.UnitX, rightTrigger = 0.8f };
        m_World.Step();
        (float, float, bool) Read() => (handler.GetAxis(FpsInputAxis.MoveX), handler.GetAxis(FpsInputAxis.LookX),
            handler.GetButton(FpsInputButton.PrimaryFire));
        Assert.Equal((1f, 0f, true), Read());

        FpsSettings.gamepad.profile = 1;
        m_World.Step();
        // Profile 1 hands the left stick from moving to looking, while the trigger fires in both
        // profiles.
        Assert.Equal((0f, 1f, true), Read());

        FpsSettings.gamepad.useGamepad = false;
        m_World.Step();
        Assert.Equal((0f, 0f, false), Read());
    }

    [Fact]
    public void EmptyTablesLeaveEverythingUnbound()
    {
        VeskFpsInputManager.instance!.m_InputButtons = [];
        VeskFpsInputManager.instance.m_GamepadProfiles = [];
        // The reset comes after the tables are emptied, so the default bindings are built from no
        // buttons at all.
        FpsSettings.keyBindings.ResetToDefault(KeyboardLayout.Azerty);
        InputFeed.gamepad = new GamepadState();
        InputFeed.SetKey(Key.PadA, true);
        InputFeed.SetKey(Key.Space, true);

        m_World.Step();

        Assert.False(AddHandler(FpsInputContext.None).GetButton(FpsInputButton.Jump));
    }

    /// <summary>
    /// A key is translated by its place on the keyboard: W on Qwerty is where Azerty has Z. A key
    /// without a letter, such as F5, stays as it is.
    /// </summary>
    [Theory]
    [InlineData(Key.W, KeyboardLayout.Qwerty, KeyboardLayout.Azerty, Key.Z)]
    [InlineData(Key.Z, KeyboardLayout.Azerty, KeyboardLayout.Dvorak, Key.Comma)]
    [InlineData(Key.Period, KeyboardLayout.Qwerty, KeyboardLayout.Dvorak, Key.Z)]
    [InlineData(Key.K, KeyboardLayout.Colemak, KeyboardLayout.Qwertz, Key.N)]
    [InlineData(Key.F5, KeyboardLayout.Dvorak, KeyboardLayout.Colemak, Key.F5)]
    public void KeysKeepTheirPlaceOnOtherLayouts(Key key, KeyboardLayout from, KeyboardLayout to, Key expected)
    {
        VeskFpsInputManager.instance!.m_DefaultKeyboardLayout = from;

        Assert.Equal(expected, VeskFpsInputManager.GetTranslatedKey(key, to));
    }

    /// <summary>
    /// Escape cancels and reports the key that was kept, Backspace clears the binding, and a pad
    /// key is ignored without a report. When a key is taken from another binding, that loss is
    /// reported first, as with Space moving from Jump's first slot to its second.
    /// </summary>
    [Theory]
    [InlineData(FpsInputButton.Jump, true, Key.J, "Jump 1 J")]
    [InlineData(FpsInputButton.Jump, true, Key.Space, "Jump 1 Space")]
    [InlineData(FpsInputButton.Jump, true, Key.Escape, "Jump 1 Space")]
    [InlineData(FpsInputButton.Jump, true, Key.Backspace, "Jump 1 None")]
    [InlineData(FpsInputButton.Jump, true, Key.PadA, "")]
    [InlineData(FpsInputButton.Jump, false, Key.Space, "Jump 1 None, Jump 2 Space")]
    [InlineData(FpsInputButton.AimToggle, true, Key.Mouse1, "Aim 1 None, AimToggle 1 Mouse1")]
    public void ARebindTakesTheNextKeyFromThoseThatCannotShareIt(int button, bool primary, Key pressed, string changes)
    {
        var reported = new List<string>();
        FpsSettings.keyBindings.onRebind += (changed, first, to) => reported.Add($"{changed} {(first ? 1 : 2)} {to}");
        // This handler would add its own entry if the Escape that cancels a rebind also reached
        // the menu.
        VeskFpsInputManager.PushEscapeHandler(() => reported.Add("menu closed"));

        FpsSettings.keyBindings.RebindInput(button, primary);
        m_World.Press(pressed);

        Assert.Equal(changes, string.Join(", ", reported));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.PadStart)]
    public void EscapeCallsTheTopLivingHandlerOnceAPress(Key key)
    {
        InputFeed.gamepad = new GamepadState();
        string called = "";
        Action a = () => called += "a";
        Action b = () => called += "b";
        var gone = new SceneObject("Menu");
        // The last handler pushed belongs to the menu object that is destroyed next, so the top of
        // the stack is dead and has to be passed over for a.
        foreach (Action handler in (Action[])[a, b, a, gone.Destroy])
            VeskFpsInputManager.PushEscapeHandler(handler);

        gone.Destroy();
        m_World.Step();
        // The key is held for three frames but must call a only once. After a is popped, the next
        // press reaches b.
        m_World.Press(key, frames: 3);
        VeskFpsInputManager.PopEscapeHandler(a);
        m_World.Press(key);

        Assert.Equal("ab", called);
    }

    private static Handler AddHandler(FpsInputContext context) =>
        new SceneObject("Handler").Add<Handler>(handler => handler.context = context);

    private sealed class Handler : FpsInput
    {
        public FpsInputContext context { get; set; }

        public string calls { get; private set; } = "";

        public override FpsInputContext inputContext => context;

        protected override void OnGainFocus() => calls += "(";

        protected override void UpdateInput() => calls += ".";

        protected override void OnLoseFocus() => calls += ")";
    }
}
