/*
 * Drives the sample pause menu with keys and typed text and checks its panels, sliders, bindings
 * and save lists. Most cases start a MenuScene, open a panel through it, act, and step the world
 * so that the menu can respond before they look. Settings and saves are reached through static
 * members, so a test writes them there and reads the effect in the widgets, or the other way
 * round.
 */
using VeskFPS;
using VeskFPS.Samples;
using VeskSaveGames;

namespace Highseat.Tests;

public sealed class MenuTests
{
    [Fact]
    public void LeavingInTheMiddleOfAMenuLeavesNothingBehind()
    {
        using var scene = new MenuScene();
        var slider = scene.Open<OptionsMenuGraphics>().m_FovSlider!;
        // The binding is begun and never finished, so the reload comes while the menu is still
        // busy with it.
        scene.Open<OptionsMenuInputBindings>().m_PrototypeBinding.SetPrimaryBinding();
        int writes = 0;
        slider.onValueChanged.AddListener(_ => writes++);

        scene.Reload();
        // A slider of the old scene that still heard this would count a write.
        FpsSettings.graphics.ApplyResolutionChanges();

        Assert.True(scene.isInPlay && Ui.takesInput);
        Assert.Equal(0, writes);
        scene.world.Press(Key.Escape);
        Assert.True(MenuScene.Shows("PAUSED"));
    }

    [Fact]
    public void APauseMenuThatStartsOpenClosesOnEscape()
    {
        using var world = ShippedContent.StartWorld();
        var root = Template.Create("Menu");
        var template = root.Add<InGameMenu>(menu => (menu.m_ShowOnStart, menu.m_PauseGame) = (true, true));
        (template.m_PopupSurround, template.m_Background) =
            (root.AddChild("Surround"), root.AddChild("Background").Add<InGameMenuBackground>());
        var menu = world.Spawn(template);

        // Every pass checks first and presses Escape afterwards, so the menu goes from open to
        // closed and back to open.
        foreach (bool isOpen in (bool[])[true, false, true])
        {
            world.Step(2);
            Assert.Equal((isOpen, isOpen), (VeskFpsTimeScale.isPaused, menu.m_Background!.isRunning));
            world.Press(Key.Escape);
        }
    }

    [Theory]
    [InlineData(0, 100, "2500", Key.Return, 100)]
    [InlineData(0, 100, "12", Key.Escape, 15)]
    [InlineData(-50, 20, "--1-2", Key.KeypadEnter, -12)]
    [InlineData(-50, 20, "-", Key.Return, 15)]
    [InlineData(0, 100, "x", Key.Return, 15)]
    public void ASliderTakesWhatIsTypedOnce(int least, int most, string typed, Key ending, int expected)
    {
        using var scene = new MenuScene();
        var slider = scene.Open<OptionsMenuAudio>().m_MusicVolumeSlider!;
        slider.SetLimits(least, most);
        // Set before the listener is added, so this change is not among those heard.
        slider.value = 15;
        var heard = new List<int>();
        slider.onValueChanged.AddListener(heard.Add);

        slider.ActivateInputField();
        InputFeed.Type(typed);
        scene.world.Step();
        // Ending the edit must report one value even if it is still 15. 2500 is held to the limit
        // of 100, Escape drops the typed 12, and "--1-2" keeps only its leading minus and becomes
        // -12. A lone minus or a letter gives no number, so 15 stands.
        scene.world.Press(ending);

        Assert.Equal([expected], heard);
        Assert.Equal($"{expected}", slider.m_Readout.text);
        // The key ends only the edit: Escape must not close the panel as well.
        Assert.True(slider.isRunning && !slider.readoutFocused);
    }

    [Fact]
    public void PanelsShowWhatIsStoredWithoutLosingIt()
    {
        using var scene = new MenuScene();
        (FpsSettings.audio.masterVolume, FpsSettings.audio.musicVolume) = (0.375f, 0.125f);
        (FpsSettings.graphics.frameRateCap, FpsSettings.graphics.verticalFoV) = (50, 45f);

        var audio = scene.Open<OptionsMenuAudio>();
        var graphics = scene.Open<OptionsMenuGraphics>();

        // Halves go to the even neighbour: 37.5 shows as 38, but 12.5 as 12.
        Assert.Equal((38, 12), (audio.m_MasterVolumeSlider!.value, audio.m_MusicVolumeSlider!.value));
        Assert.Equal(["Uncapped", "30", "50", "60"], graphics.m_FpsCapChoice.options[..4]);
        // The stored cap of 50 stands between 30 and 60, which makes its index 2.
        Assert.Equal((2, 80), (graphics.m_FpsCapChoice.index, graphics.m_FovSlider!.value));

        // The same vertical angle is a smaller horizontal one on a squarer screen.
        Display.size = new Vector2Int(1024, 768);
        FpsSettings.graphics.ApplyResolutionChanges();
        // At 4:3, 45 degrees of height is about 57.8 of width, and the slider stands at 60.
        // Writing that back would alter the stored angle, so a refresh must leave the setting
        // alone.
        Assert.Equal((60, 45f), (graphics.m_FovSlider.value, FpsSettings.graphics.verticalFoV));
    }

    [Fact]
    public void UnpluggingTheGamepadMovesTheSelectionOffItsWidgets()
    {
        using var scene = new MenuScene();
        InputFeed.gamepad = new GamepadState();
        var panel = scene.Open<OptionsMenuInput>();
        panel.m_GamepadHSensitivitySlider.Select();

        // The selected slider belongs to the gamepad. Its selection has to go to a widget that
        // still works, or the keys would have nowhere to start from.
        InputFeed.gamepad = null;
        scene.world.Step(2);

        Assert.True(panel.m_GamepadLabel.isSelected && MenuScene.Shows("No Gamepad Connected"));
        scene.world.Press(Key.DownArrow);
        Assert.True(panel.m_HorizontalSensitivitySlider.isSelected);
    }

    [Fact]
    public void KeysScrollTheListToTheRowThatTheySelect()
    {
        using var scene = new MenuScene();
        var panel = scene.Open<OptionsMenuInputBindings>();
        Assert.Equal(48, panel.GetAllInChildren<MultiInputKeyBinding>().Count);

        scene.world.Press(Key.UpArrow);

        // The selected row's label must be among the visible texts while the "Keyboard Layout"
        // text no longer is, which takes a scroll and not just a new selection.
        Assert.True(MenuScene.Shows(((MultiInputWidget)Ui.selected!).label));
        Assert.False(MenuScene.Shows("Keyboard Layout"));
    }

    [Fact]
    public void ADamagedSaveKeepsItsPlaceholdersAndTheOthersAreListed()
    {
        using var scene = new MenuScene();
        foreach (string title in (string[])["Older", "Newer"])
        {
            SaveGameManager.SaveGame(title);
            // One save ends before the next begins, so "Newer" is surely the latest and the one
            // spoilt below.
            scene.world.RunUntil(() => !SaveGameManager.inProgress);
        }
        File.WriteAllText(SaveGameManager.GetLatestSave(SaveGameTypeFilter.All)!.FullName, "Not a save");

        var panel = scene.Open<SpLoadFromSave>();
        scene.world.RunUntil(() => !SaveGameManager.inProgress);
        scene.world.Press(Key.Return);

        // Newest first: the spoilt save keeps its row with "???" for a title, and reading on past
        // it still finds "Older".
        Assert.Equal(["???", "Older"], panel.GetAllInChildren<MultiInputSaveBrowserEntry>().Select(row => row.label));
        // Return on the list must not have begun to load anything.
        Assert.False(SaveGameManager.inProgress);
        Assert.Single(scene.world.TakeErrors());
    }

    [Fact]
    public void ARefusedSaveLeavesThePanelOpen()
    {
        using var scene = new MenuScene();
        var panel = scene.Open<SpManualSave>();
        // Turned off only after the panel has opened, so the refusal meets a panel already in use.
        SaveGameManager.instance!.m_CanManualSave = false;

        scene.world.Press(Key.Return);
        // The row asks once the manager has stopped reading the list, which it does on its own thread.
        scene.world.RunUntil(() => !SaveGameManager.inProgress);
        scene.world.Step(2);

        Assert.True(panel.isRunning && MenuScene.Shows("Could not save"));
    }
}
