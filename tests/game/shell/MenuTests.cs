/*
 * Boots the whole game for nearly all of its tests, walks it by clicks to one screen, works the
 * menu's handlers there and checks what is stored, shown or heard. Values that the game must find
 * at its start are set in the callback given to RunningGame, which runs before the first scene is
 * loaded. The handlers are reached through static instances, so each test holds its game or world
 * in a using declaration that ends it with the test. Waiting is done by running the world, either
 * for a set time or until a condition holds.
 */
using static Highseat.Tests.RunningGame;
using HuntType = MissionHandlerMainMenu.RegionButtonClickType;

namespace Highseat.Tests;

public sealed class MenuTests
{
    /// <summary>
    /// Read afresh at each use, because the instance is there only once the menu has loaded; one
    /// test polls this property until then.
    /// </summary>
    private static MainMenuHandler menu => MainMenuHandler.instance;

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheLoadingPanelFollowsTheLastRequest(bool first, bool last)
    {
        using var game = new RunningGame().ToMainScreen();
        var panels = PanelsHandler.instance;
        // Puts the panel in the opposite state first, so that the next request is a real change:
        // the case (true, false) asks for hidden, shown, hidden.
        panels.LoadingStatus(!first);
        game.world.Run(2f);

        panels.LoadingStatus(first);
        // A tenth of a second, against two seconds elsewhere, so that the last request follows
        // hard on the one before it.
        game.world.Run(0.1f);
        panels.LoadingStatus(last);
        game.world.Run(2f);

        Assert.Equal(last, panels.loadingPanel.activeInHierarchy);
    }

    /// <summary>A stored objective that the region could not have drawn would otherwise be shown until it is won.</summary>
    [Theory]
    [InlineData(-1, 1, 1004)]
    [InlineData(0, -1, 1004)]
    [InlineData(0, int.MaxValue, 1004)]
    [InlineData(0, 2, -5)]
    public void AStoredObjectiveThatTheRegionCannotOfferIsDrawnAnew(int animal, int count, int coins)
    {
        const HuntType k_Series = HuntType.Series;
        using var game = new RunningGame(() =>
        {
            // Each case spoils one value, the animal, the count or the coins, and leaves the other
            // two within the ranges asserted below.
            KeyValueStore.SetInt(ProgressKeys.TargetAnimal(0, k_Series), animal);
            KeyValueStore.SetInt(ProgressKeys.TargetCount(0, k_Series), count);
            KeyValueStore.SetInt(ProgressKeys.RewardCoins(0, k_Series), coins);
            // Says that no new target is due, so a fresh draw can only come from the stored values
            // being refused.
            KeyValueStore.SetInt(ProgressKeys.NeedsNewTarget(0, k_Series), 0);
        }).ToRegionSelect();
        game.WaitFor("KILL");

        int drawn = KeyValueStore.GetInt(ProgressKeys.TargetCount(0, k_Series));
        Assert.InRange(drawn, 1, 3);
        Assert.InRange(KeyValueStore.GetInt(ProgressKeys.TargetAnimal(0, k_Series)), 0, 9);
        Assert.True(KeyValueStore.GetInt(ProgressKeys.RewardCoins(0, k_Series)) >= 1000);
        // Ties the screen to the store. The space after the number keeps "KILL 1" from matching a
        // count such as 12.
        Assert.True(Shows($"KILL {drawn} "));
    }

    /// <summary>
    /// The game begins afresh, but says why, and where the damaged copies are, once and no more; and says so too when
    /// every name that they could be set aside as is taken, so that they are kept nowhere.
    /// </summary>
    [Theory]
    [InlineData(false, "YOUR PROGRESS CANNOT BE READ: IT IS DAMAGED. ITS COPIES ARE KEPT AS progress.store.damaged AND "
        + "progress.backup.damaged, AND THE GAME BEGINS AFRESH.")]
    [InlineData(true, "YOUR PROGRESS CANNOT BE READ: IT IS DAMAGED, AND THE GAME BEGINS AFRESH.")]
    public void ProgressDamagedInBothCopiesIsToldOfOnce(bool isNoNameFree, string told)
    {
        // Declared before the game, so it is disposed after it, and the folder outlasts the world
        // that uses it.
        using var data = new TemporaryFolder();
        string[] copies = ["progress.store", "progress.backup"];
        foreach (string copy in copies)
        {
            File.WriteAllText(data.PathOf(copy), "damaged");
            // Takes a thousand names for each copy: the plain ".damaged", then ".damaged.2" up to
            // ".damaged.1000". When names are to stay free, the condition fails at once and
            // nothing is written.
            for (int number = 1; isNoNameFree && number <= 1000; number++)
                File.WriteAllText(data.PathOf(number == 1 ? $"{copy}.damaged" : $"{copy}.damaged.{number}"), "taken");
        }

        using var game = new RunningGame(dataFolder: data.path);

        game.WaitFor(told);
        // The notice has to go without a click, and the walk through the menu that follows must
        // not bring it back.
        game.world.RunUntil(() => !Shows("YOUR PROGRESS CANNOT BE READ"), 20f);
        game.ToRegionSelect();
        Assert.False(Shows("YOUR PROGRESS CANNOT BE READ"));
        // With the names taken, the files already there must keep their own text; otherwise each
        // holds the damaged text of its copy.
        Assert.Equal(copies.Select(_ => isNoNameFree ? "taken" : "damaged"),
            copies.Select(copy => File.ReadAllText(data.PathOf(copy + ".damaged"))));
    }

    [Fact]
    public void EscapeUnderTheLoadingBarLeavesTheWayBackWhole()
    {
        using var game = new RunningGame(() => GameStaticValues.NextLevel = true);
        game.world.RunUntil(() => menu.Exists());
        // Pressed as soon as the menu exists and before the region's objective is on show.
        // NextLevel brings the game to that screen with no clicks.
        game.world.Press(Key.Escape);
        game.WaitFor("KILL");

        // One press for each step back. Had the early press upset the way back, a state here would
        // differ from the one expected.
        foreach (var expected in (UI_STATE[])[UI_STATE.GunSelect, UI_STATE.ModeSelect, UI_STATE.MainMenu])
        {
            game.world.Press(Key.Escape);
            Assert.Equal(expected, menu.Ui_State);
        }
    }

    [Fact]
    public void ALookAtAClosedModeDoesNotBarTheWayNextTime()
    {
        using var game = new RunningGame().ToMainScreen().Click("Play", "STALKING");
        // Proves that the chosen mode really is closed; without this the last assertion would hold
        // even if the click had done nothing.
        Assert.False(menu.modeSelectionNext.interactable);

        game.Click("Back", "Play");

        Assert.True(menu.modeSelectionNext.interactable);
    }

    [Fact]
    public void APageOrHintThatIsHiddenBeforeItShowsNeverAppears()
    {
        using var game = new RunningGame().ToMainScreen();
        // RunningGame stores 9 under this key before it boots; with the key gone, the hint asked
        // for below is not held back by that value.
        KeyValueStore.Delete(TutorialScreenHandler.TutorialPlayerPrefStringLevel);
        var side = menu.mainMenuSidePanel;

        side.SidePanelButtonClick(0);
        menu.tutorialScreenHandler.Show(TutorialHint.Play);
        // A single frame between showing and hiding, so that both are called off almost as soon as
        // they are asked for.
        game.world.Step();
        side.DeselectAll(false);
        menu.tutorialScreenHandler.HideScreen();
        // Gives anything still pending three seconds in which to appear wrongly.
        game.world.Run(3f);

        Assert.DoesNotContain(side.sidePanelButtons, button => button.relatedPanel.active);
        Assert.False(menu.tutorialScreenHandler.nextScreen.active);
    }

    [Fact]
    public void QueuedPopUpsComeOneAtATimeAndHoldTheBackKey()
    {
        using var game = new RunningGame().ToMainScreen().Click("Play");
        // Both pop-ups are asked for with no frame between them, so the second has to wait its
        // turn. Only the first is told to hide itself.
        MiniPanelsHandler.instance.ShowRewardPanel("FIRST", MiniPanelsHandler.RewardType.COIN, autoHide: true);
        MiniPanelsHandler.instance.RankUpdated(3, "SECOND", Highseat.Content.Icons.Coin);

        game.WaitFor("FIRST");
        Assert.False(Shows("SECOND"));
        game.WaitFor("SECOND");
        game.world.Press(Key.Escape);
        // Ten seconds show that neither the Escape press nor the passing of time closes the second
        // pop-up.
        game.world.Run(10f);

        Assert.True(Shows("SECOND") && !Shows("FIRST"));
        // An Escape that reached the menu would have led back from here to MainMenu.
        Assert.Equal(UI_STATE.ModeSelect, menu.Ui_State);
    }

    [Fact]
    public void APieceSelectedOnAnEarlierVisitIsNotBoughtByOneClick()
    {
        using var game = new RunningGame(() => KeyValueStore.SetInt(PlayerPrefStrings.Diamonds, 500)).ToRegionSelect();

        // The visit to the other region parts two clicks on the same piece. The second must count
        // as a first click again, so the 500 diamonds set before the start remain.
        game.Click("Next Region", "Piece 1", "Previous Region", "Next Region", "Piece 1");

        Assert.Equal(500, menu.currencyHandler.GetDiamonds());
    }

    [Theory]
    [InlineData(new[] { 4, 2, 7 })]
    [InlineData(new[] { 7, 4, 7 })]
    [InlineData(new[] { 7, 7 })]
    public void QuickChangesLeaveOnlyTheLastRifleOnShow(int[] rifles)
    {
        using var game = new RunningGame().ToGunSelect();

        // The cases cover three different rifles, a return to the first one, and the same rifle
        // twice, with two frames between choices.
        foreach (int rifle in rifles)
        {
            menu.gunSelection.GunModificationAfterScrollSnap(rifle);
            game.world.Step(2);
        }

        game.world.RunUntil(() => Scenes.Find<GunSkinChanger>() is not null);
        // Leaves time for a model chosen earlier to turn up late, which Assert.Single would then
        // catch.
        game.world.Run(1f);
        var model = Assert.Single(Scenes.FindAll<NotifyOnDestroy>());
        Assert.Equal(menu.gunSelection.Gun_Details[rifles[^1]].mainMenuGunTemplateRefrence, model.AssetReference);
        Assert.False(Shows(PanelsHandler.TryAgainLater));
    }

    [Theory]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 1, 0 })]
    [InlineData(new[] { 8, 0 })]
    [InlineData(new[] { 0, 8 })]
    public void TheBarsSettleOnTheRiflesFiguresWhateverWasShownBefore(int[] rifles)
    {
        using var game = new RunningGame().ToGunSelect();
        var guns = menu.gunSelection;

        // Three seconds for each rifle let the bars come to rest before the next choice or the
        // assertions.
        foreach (int rifle in rifles)
        {
            guns.GunModificationAfterScrollSnap(rifle);
            game.world.Run(3f);
        }

        // The pairs follow the screen and not the names: InfraredValue is shown on the stability
        // bar and AccuraceValue on the capacity bar.
        var info = guns.Gun_Details[rifles[^1]].gunInfo;
        (int figure, UiSlider bar, UiText text)[] bars =
        [
            (info.PowerValue, guns.powerSlider, guns.powerText),
            (info.ScopValue, guns.scopSlider, guns.scopText),
            (info.InfraredValue, guns.stabilitySlider, guns.stabilityText),
            (info.AccuraceValue, guns.capacitySlider, guns.capacityText),
        ];
        foreach (var (figure, bar, text) in bars)
        {
            // Compared without tolerance, so a moving bar must end on the figure itself: 85 gives
            // 0.85 and "85 %".
            Assert.Equal(figure / 100f, bar.value);
            Assert.Equal($"{figure} %", text.text);
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void APrizesCrestClearsTheCrestOfTheWindowBeneath(int width, int height)
    {
        using var game = new RunningGame();
        Display.size = new Vector2Int(width, height);
        game.Click("Claim");
        game.WaitFor("YOU GOT");

        // Single throws unless exactly one crest lies under the named window, so a missing crest
        // cannot pass for one that is clear.
        Rect Crest(string window) => Scenes.FindAll<UiRect>()
            .Single(rect => rect.name == "Crest" && rect.sceneObject.path.Contains(window)).screenArea;
        // Two areas are apart as soon as the intersection has no extent along one axis, hence the
        // "or" below.
        Rect overlap = Crest("Daily Window").Intersection(Crest("Reward"));
        Assert.True(overlap.width <= 0f || overlap.height <= 0f, $"The crests share {overlap}.");
    }

    [Fact]
    public void TheFreeSkinStaysEquippedBesideAnUnlockedOne()
    {
        using var game = new RunningGame(() =>
        {
            KeyValueStore.SetInt(ProgressKeys.EquippedSkin(0), 0);
            KeyValueStore.SetInt(ProgressKeys.SkinVideosLeft(0, 1), 0);
        }).ToGunSelect();

        // Shows that the second skin was unlocked on the way here, without which the check on the
        // equipped skin would prove little.
        Assert.True(StoredProgress.IsSet(ProgressKeys.SkinOwned(0, 1)));
        Assert.Equal(0, KeyValueStore.GetInt(ProgressKeys.EquippedSkin(0)));
    }

    [Fact]
    public void ADragFromAnUpwardPitchDoesNotJump()
    {
        using var world = new TestWorld();
        var camera = new SceneObject("Camera").transform;
        camera.rotation = Quaternion.FromEuler(-10f, 0f, 0f);
        var drag = new SceneObject("Pad").Add<OnDragCameraMovement>(pad => pad.cameraObjectTransform = camera);

        drag.OnPress(default);
        world.Run(1f);

        // A pitch of -10 degrees reads back as 350, and a press with no movement after it must
        // leave it there.
        Assert.Equal(350f, camera.eulerAngles.X, tolerance: 0.1f);
    }

    [Fact]
    public void WithTheSoundSwitchedOffNotEvenAClickIsHeard()
    {
        using var game = new RunningGame().ToMainScreen().Click("SETTINGS", "Sound");
        var frame = new float[2 * Sound.k_SampleRate / 60];
        float loudest = 0f;

        // The click is made by hand, since Click would step the world without fetching the sound
        // of each frame.
        InputFeed.pointer = UiSight.Find("Music")!.Value.point;
        for (int frames = 0; frames < 30; frames++)
        {
            // Up in frame 0, down in frames 1 and 2, then up again, which makes one whole click
            // inside the frames listened to.
            InputFeed.SetKey(Key.Mouse0, isDown: frames is > 0 and < 3);
            game.world.Step();
            Sound.Fill(frame);
            loudest = MathF.Max(loudest, frame.Max(MathF.Abs));
        }

        // Rules out a silence that came merely from a click that missed.
        Assert.False(SettingPanel.isMusic);
        Assert.Equal(0f, loudest);
    }

    // The switch pauses the world's sound and mutes the interface's; the counter's own sound ignores both.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCounterIsHeardWithTheSoundSwitchedOffAsThroughAPause(bool switchedOff)
    {
        using var game = new RunningGame().ToMainScreen();
        if (switchedOff)
            game.Click("SETTINGS", "Sound");
        else
            Sound.paused = true;

        var figure = new SceneObject("Figure");
        figure.Add<UiText>(text => text.text = "640");
        var clicks = VeskFPS.VeskFpsAudioManager.uiEffectsGroup!;
        // The source plays a constant level in the interface's own group, so that any muting or
        // pausing of it shows directly in the peak.
        var counter = figure.Add<Counter>(added => added.countingAudioSource = figure.Add<SoundSource>(source =>
            (source.clip, source.group, source.loop) = (Level(0.5f), clicks, true)));
        counter.GetNumber();
        counter.Count();
        var frame = new float[2 * Sound.k_SampleRate / 60];
        float loudest = 0f;
        for (int frames = 0; frames < 60; frames++)
        {
            game.world.Step();
            Sound.Fill(frame);
            loudest = MathF.Max(loudest, frame.Max(MathF.Abs));
        }

        // Confirms the case under test: in the paused one the switch itself is still on.
        Assert.Equal(!switchedOff, SettingPanel.isSound);
        // The clip is 0.5 throughout, so a lower peak would mean that the sound was cut or turned
        // down.
        Assert.Equal(0.5f, loudest, 0.001f);

        static AudioClip Level(float value) =>
            AudioClip.FromSamples("Level", [.. Enumerable.Repeat(value, 8000)], 8000);
    }

    [Fact]
    public void TypingClicksAtAHandsUnevenPaceHoweverFastTheCharactersCome()
    {
        using var game = new RunningGame().ToMainScreen();
        var typing = new SceneObject("Hint").Add<TypingText>(typing =>
            (typing.DlgBar_Text, typing.generateAudio) = (typing.sceneObject.Add<UiText>(), true));
        var clicks = new List<int>();
        var heard = new HashSet<Transform>();

        // With 600 characters the text outlasts the 300 frames watched, even at one a frame.
        typing.ShowDlgBar(new string('m', 600));
        for (int frame = 0; frame < 300; frame++)
        {
            game.world.Step();
            foreach (var click in Scenes.FindAll<Transform>().Where(found => found.name == "TypingSoundObj"))
            {
                // A sound object may live for several frames; the set counts it only in the frame
                // where it is first seen.
                if (heard.Add(click))
                    clicks.Add(frame);
            }
        }

        // Five seconds of a character a frame: a click every 0.07 to 0.13 s, at gaps that differ.
        int[] gaps = [.. clicks.Zip(clicks.Skip(1), (earlier, later) => later - earlier)];
        // Five seconds over 0.13 and 0.07 give about 38 and 71 clicks. The pauses come to 4.2 and
        // 7.8 frames, so whole frames give gaps of 4 to 8.
        Assert.InRange(clicks.Count, 38, 72);
        Assert.All(gaps, gap => Assert.InRange(gap, 4, 8));
        // A fixed pause could still alternate between two neighbouring gaps by rounding; three
        // different ones rule that out.
        Assert.True(gaps.Distinct().Count() >= 3, string.Join(' ', gaps));
    }
}
