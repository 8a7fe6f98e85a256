/*
 * Checks the popups that ask, inform, wait or take text, both with a menu to show them and without
 * one. Callbacks record their answers in local variables, and the tests compare these with what
 * was expected. With a menu, keys pressed through the scene's world answer the popup, and the game
 * must be back in play once the last one closes.
 */
using VeskFPS;
using VeskFPS.Samples;

namespace Highseat.Tests;

public sealed class PopupTests
{
    [Fact]
    public void WithoutAMenuEachRequestLogsAndIsDeclinedAtOnce()
    {
        using var world = new TestWorld();
        var heard = new List<string>();

        ConfirmationPopup.ShowPopup("", () => heard.Add("yes"), () => heard.Add("no"));
        InfoPopup.ShowPopup("", () => heard.Add("ok"));
        CountdownPopup.ShowPopup("", () => heard.Add("counted"), 5f);
        // The condition is never true and the least time is 5 seconds, yet without a menu the
        // callback comes at once.
        SpinnerPopup.ShowPopup("", () => false, () => heard.Add("spun"), 5f);
        TextFieldPopup.ShowPopup("", "text", "", heard.Add, allowEmpty: true);

        // The text popup logs the fifth error but does not call back, since there is no text to
        // hand over.
        Assert.Equal(["no", "ok", "counted", "spun"], heard);
        Assert.Equal(5, world.TakeErrors().Count);
    }

    [Fact]
    public void AnAnswerCanAskForTheNextPopup()
    {
        using var scene = new MenuScene();
        string? typed = null;
        // The chain is written last link first: First, Second, Third, Anything and Name, each
        // opened from inside the callback of the one before. A popup that cleared up after its
        // callback could close its successor.
        void AskName(string _) => TextFieldPopup.ShowPopup("Name?", "", "GO", name => typed = name, allowEmpty: false);
        void AskAnything() => TextFieldPopup.ShowPopup("Anything?", "", "GO", AskName, allowEmpty: true);
        void AskThird() => PasswordPopup.ShowPopup("Third", null, AskAnything);
        InfoPopup.ShowPopup("First", () => InfoPopup.ShowPopup("Second", AskThird));

        (string message, Key answer)[] steps =
        [
            ("First", Key.Escape), ("Second", Key.Return), ("Third", Key.Escape),
            ("Anything?", Key.Return), ("Name?", Key.Return),
        ];
        foreach (var (message, answer) in steps)
        {
            scene.world.Step(3);
            Assert.True(MenuScene.Shows(message), message);
            scene.world.Press(answer);
        }

        // An empty name was refused.
        Assert.Null(typed);
        scene.world.Press(Key.Return);
        InputFeed.Type("Ada");
        scene.world.Step();
        scene.world.Press(Key.Return);
        scene.world.Step();
        Assert.Equal("Ada", typed);
        Assert.True(scene.isInPlay);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 2f, 0f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 1f, 0.2f)]
    [InlineData(true, 0.2f, 1f)]
    public void AWaitEndsOnRealTimeAndGivesTheGameBack(bool spins, float least, float work)
    {
        using var scene = new MenuScene();
        // Three real seconds are only 0.03 of game time, so a wait on the game's clock would not
        // end within the run.
        Clock.timeScale = 0.01f;
        var (start, lasted) = (Clock.unscaledTime, new List<float>());
        void Complete() => lasted.Add(Clock.unscaledTime - start);

        if (spins)
            SpinnerPopup.ShowPopup("", () => Clock.unscaledTime >= start + work, Complete, least);
        else
            CountdownPopup.ShowPopup("", Complete, least);
        // Cancelling must not cut the wait short, or the time measured would be too small.
        scene.menu.Cancel();
        scene.world.Run(3f);

        // A spinner needs both its least time and its work to be over: 1 and 0.2 last 1 second,
        // and so do 0.2 and 1. Single also shows that completion came just once.
        Assert.Equal(MathF.Max(least, work), Assert.Single(lasted), 0.05f);
        Assert.True(scene.isInPlay);
    }

    [Theory]
    [InlineData(0f, "0/5")]
    [InlineData(0.2f, "1/5")]
    [InlineData(0.5f, "3/5")]
    public void ASecondTemplateTakesThePlaceOfTheFirst(float difficulty, string shown)
    {
        using var scene = new MenuScene();
        var root = Template.Create("Panel");
        var template = root.Add<UiRect>().sceneObject.Add<LockpickPopupUI>();
        (template.m_DifficultyText, template.m_PickCountGroup) = (root.Add<UiText>(), root.AddChild("Picks"));

        var first = TemplatePopupContainer.ShowTemplatePopup(template)!;
        var second = TemplatePopupContainer.ShowTemplatePopup(template)!;
        // The difficulty is shown in fifths: 0.5 is 2.5 of 5 and must read 3, where rounding to
        // even would give 2.
        second.Initialise(Template.Create("Lock").Add<LockpickPopup3D>(mechanism => mechanism.difficulty = difficulty));
        scene.world.Step();

        // Only one template popup may stand at a time, so showing the second destroys the first.
        Assert.True(!first.Exists() && second.isRunning);
        Assert.Equal($"Difficulty: {shown}", second.m_DifficultyText!.text);

        scene.world.Press(Key.Escape);
        Assert.True(!second.Exists() && scene.isInPlay);
    }
}
