/*
 * Checks how keys, the selection and the mouse wheel work the interface: moving between controls,
 * submitting, shortcuts, pop-ups and typing. Each test builds controls on a TestScreen, feeds it
 * input and compares the order of what was heard, since the buttons, the witnesses and the text
 * field write to the shared m_Heard. xUnit makes a new instance for each case, so that list starts
 * empty and Dispose runs after the case. Ui.selected and Input.cursorLocked are static, so a step
 * often depends on what the step before it left there.
 */
namespace Highseat.Tests;

public sealed class UiKeyboardTests : IDisposable
{
    private static readonly Rect s_Area = new(100f, 100f, 200f, 100f);

    private readonly TestScreen m_Screen = new();
    private readonly List<string> m_Heard = [];

    public void Dispose() => m_Screen.Dispose();

    [Fact]
    public void DeselectComesBeforeSelectAndHidingDeselects()
    {
        var first = m_Screen.Add<Witness>("first", s_Area, null, witness => witness.heard = m_Heard);
        var second = m_Screen.Add<Witness>("second", s_Area, null, witness => witness.heard = m_Heard);

        first.Select();
        second.Select();
        // Selecting what is selected already must be silent: the expected list holds "+second"
        // once and no "-second" before the hiding.
        second.Select();
        second.sceneObject.active = false;

        Assert.Equal(["+first", "-first", "+second", "-second"], m_Heard);
        Assert.Null(Ui.selected);
    }

    [Fact]
    public void NavigationSkipsWhatIsDisabledAndNeverReachesUnderAPopUp()
    {
        // Locked and Askew are both nearer to Left than Right is, so a search that only took the
        // nearest control would stop at one of them.
        m_Screen.AddButton("Left", s_Area, m_Heard);
        m_Screen.AddButton("Locked", s_Area with { x = 400f }, m_Heard).interactable = false;
        m_Screen.AddButton("Askew", s_Area with { x = 500f, y = 500f }, m_Heard);
        m_Screen.AddButton("Right", s_Area with { x = 800f }, m_Heard);
        // The first arrow only gives the keys a place to start, Left, which Return then clicks.
        // PadRight passes over Locked, which is disabled, and Askew, which lies 400 up as well as
        // 400 across, and PadA clicks Right.
        m_Screen.Press(Key.DownArrow, Key.Return, Key.PadRight, Key.PadA);

        m_Screen.AddWall();
        m_Screen.AddButton("Pop-up", s_Area with { y = 800f }, m_Heard);
        // Right is still selected but now under the wall, so the first Return clicks nothing. The
        // arrows then find Pop-up and cannot leave it, and the last Return gives its single click.
        m_Screen.Press(Key.Return, Key.LeftArrow, Key.DownArrow, Key.Return);

        Assert.Equal(["Left", "Right", "Pop-up"], m_Heard);
    }

    [Fact]
    public void OneKeyPausesAndResumesButOnlyOnceAPress()
    {
        var pause = m_Screen.AddButton("Pause", s_Area, m_Heard);
        var resume = m_Screen.AddButton("Resume", s_Area, m_Heard);
        resume.sceneObject.active = false;
        // Both buttons answer to the same keys, and each click hides its own button and shows the
        // other. If one press reached both, a single Escape would pause and resume at once.
        foreach (var (button, other) in new[] { (pause, resume), (resume, pause) })
        {
            button.sceneObject.Add<UiShortcut>().keys = [Key.Escape, Key.PadStart];
            button.onClick.AddListener(() => (button.sceneObject.active, other.sceneObject.active) = (false, true));
        }

        Input.cursorLocked = true;
        // Escape pauses and PadStart resumes, though the cursor is captured. Pause is then showing
        // again, but the wall covers it, so the last Escape must add nothing.
        m_Screen.Press(Key.Escape, Key.PadStart);
        m_Screen.AddWall();
        m_Screen.Press(Key.Escape);

        Assert.Equal(["Pause", "Resume"], m_Heard);
    }

    [Fact]
    public void WhileTheCursorIsCapturedNoClickReachesAControlAndOneThatAKeyWorksShowsTheKey()
    {
        var pause = m_Screen.AddButton("Pause", s_Area, m_Heard);
        var icon = m_Screen.Add<UiImage>("Icon", s_Area, pause);
        var cap = m_Screen.AddText("Esc", s_Area, pause);
        cap.sceneObject.active = false;
        pause.sceneObject.Add<UiShortcut>(shortcut => (shortcut.keys, shortcut.keyLook, shortcut.pointerLooks) =
            ([Key.Escape], cap.sceneObject, [icon.sceneObject]));
        var plain = m_Screen.AddButton("Plain", s_Area with { x = 400f }, m_Heard);
        // Gathers, in this order: the key's picture, the pointer's picture, the alpha of a button
        // without a shortcut, and how many controls can be clicked. The rounding forgives a fade
        // that ends a hair off its goal.
        plain.disabledAlpha = 0.5f;
        (bool, bool, float, int) Shown() => (cap.sceneObject.active, icon.sceneObject.active,
            MathF.Round(plain.shownAlpha, 2), UiSight.Controls().Count(control => control.canBeClicked));
        m_Screen.world.Step();
        Assert.Equal((false, true, 1f, 2), Shown());

        Input.cursorLocked = true;
        m_Screen.Click(150f, 150f);
        m_Screen.Click(450f, 150f);
        // Half a second gives the fade to disabledAlpha time to finish before the look is
        // compared.
        m_Screen.world.Run(0.5f);
        Assert.Equal((true, false, 0.5f, 0), Shown());
        Assert.Empty(m_Heard);

        // The shortcut still works while the cursor is captured, which is why Pause is heard once
        // although neither click got through.
        m_Screen.Press(Key.Escape);
        Input.cursorLocked = false;
        m_Screen.world.Run(0.5f);
        Assert.Equal((false, true, 1f, 2), Shown());
        Assert.Equal(["Pause"], m_Heard);
    }

    [Theory]
    [InlineData(Key.Return)]
    [InlineData(Key.KeypadEnter)]
    [InlineData(Key.Space)]
    [InlineData(Key.PadA)]
    public void TheKeysThatSubmitWorkTheSelectionAndNotADefaultButton(Key key)
    {
        var home = m_Screen.AddButton("Home", s_Area, m_Heard);
        var next = m_Screen.AddButton("Next", s_Area with { x = 400f }, m_Heard);
        // The shortcut claims each key that submits, so every case sets it against the selection
        // for the same key.
        next.sceneObject.Add<UiShortcut>().keys = [Key.Return, Key.KeypadEnter, Key.Space, Key.PadA];
        m_Screen.Press(key);

        home.Select();
        // With Home selected the key belongs to Home, and Next stays silent. Once the cursor is
        // captured the selection no longer counts, and the same key goes to the shortcut again.
        m_Screen.Press(key);
        Input.cursorLocked = true;
        m_Screen.Press(key);

        // A selection that a pop-up covers holds back none of the pop-up's own.
        Input.cursorLocked = false;
        m_Screen.AddWall();
        var ok = m_Screen.AddButton("OK", s_Area with { y = 600f }, m_Heard);
        ok.sceneObject.Add<UiShortcut>().keys = [key];
        m_Screen.Press(key);

        Assert.Equal(["Next", "Home", "Next", "OK"], m_Heard);
    }

    [Fact]
    public void KeysStartOnTheMainControlOfTheScreenOnTopAndComeBackToItWhenThatCloses()
    {
        var menu = m_Screen.Add<UiRect>("Menu", new(0f, 0f, 1920f, 1080f));
        m_Screen.AddButton("Back", s_Area with { y = 900f }, m_Heard, menu);
        // Neither the first control added nor the one at the top left, so only isMain can explain
        // why the keys start here.
        m_Screen.AddButton("Play", s_Area with { x = 1600f }, m_Heard, menu).isMain = true;
        m_Screen.AddButton("Shop", s_Area, m_Heard, menu);
        m_Screen.Press(Key.DownArrow, Key.Return);

        var popUp = m_Screen.Add<UiRect>("Pop-up", new(0f, 0f, 1920f, 1080f));
        popUp.sceneObject.Add<UiImage>().blocksPointer = true;
        var ok = m_Screen.AddButton("OK", s_Area with { x = 800f, y = 500f }, m_Heard, popUp);
        ok.isMain = true;
        ok.onClick.AddListener(() => popUp.sceneObject.active = false);
        // This frame lets the selection move to the pop-up's main control. Space then clicks OK
        // without an arrow key first, and OK's listener hides the pop-up.
        m_Screen.world.Step();
        m_Screen.Press(Key.Space);

        // No arrow is pressed here either: the closing of the pop-up must by itself have brought
        // the selection back to Play.
        m_Screen.Press(Key.Return);

        // Going back to a screen that was hidden.
        menu.sceneObject.active = false;
        m_Screen.world.Step();
        menu.sceneObject.active = true;
        m_Screen.world.Step();
        m_Screen.Press(Key.Return);

        Assert.Equal(["Play", "OK", "Play", "Play"], m_Heard);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void TheWheelWorksASliderOnlyWhileItIsShown(bool shown, float value)
    {
        var slider = m_Screen.Add<UiSlider>("Zoom", s_Area);
        slider.sceneObject.Add<UiShortcut>().wheelStep = 0.25f;
        m_Screen.world.Step();

        slider.sceneObject.active = shown;
        // Two notches at 0.25 each make 0.5. The slider is hidden before the wheel turns, so in
        // the other case its value has to stay at 0.
        InputFeed.TurnWheel(2f);
        m_Screen.world.Step();

        Assert.Equal(value, slider.value);
    }

    [Fact]
    public void ATextFieldEditsAndEndsOnReturnOnly()
    {
        var field = m_Screen.Add<UiTextField>("Field", s_Area);
        field.label = m_Screen.AddText("old", new(0f, 0f, 200f, 100f), field);
        field.label.alignment = Align.Left;
        field.caret = m_Screen.Add<UiImage>("Caret", default, field.label);
        field.highlight = m_Screen.Add<UiImage>("Highlight", default, field.label);
        field.lengthLimit = 5;
        field.onEndEdit.AddListener(m_Heard.Add);

        field.BeginTyping();
        InputFeed.Type("hu\u4e00nters");
        m_Screen.Press(Key.F1, Key.Backspace, Key.Home, Key.Delete);
        // A click elsewhere stops the typing and keeps the text, but does not call onEndEdit.
        m_Screen.Click(900f, 900f);
        Assert.Equal(("unt", false), (field.text, field.isTyping));
        Assert.Empty(m_Heard);

        // Letters are 10 wide here and the label starts at x = 100, so 111 is nearest to the gap
        // after the "u". The click starts the typing again with the caret there, and "-" makes
        // "u-nt".
        m_Screen.Click(111f, 150f);
        InputFeed.Type("-");
        m_Screen.Press(Key.Return);
        Assert.Equal(["u-nt"], m_Heard);
        Assert.False(field.isTyping);
    }

    /// <summary>
    /// Writes "+name" when selected and "-name" when deselected. Witnesses are given the same list,
    /// as the order between two controls could not be read from separate ones.
    /// </summary>
    private sealed class Witness : UiControl
    {
        public List<string> heard { get; set; } = [];

        public override void OnSelect() => heard.Add($"+{name}");

        public override void OnDeselect() => heard.Add($"-{name}");
    }
}
