/*
 * Plays hunts from their objective to the end panel, or to the menu, and checks what must hold on
 * the way: pay, stored progress, pauses, the countdown, sound and time scale. A test makes a
 * RunningHunt, whose prepare callback writes the stored values that the hunt is to find. It then
 * calls Open where the objective itself matters, or Start to go on into play, and drives the game
 * by keys, by calls on the screen and by running the world. The screen, the animals, the coins and
 * Kill are static members, so they are used without naming the hunt.
 */
using VeskFPS;
using static Highseat.Tests.RunningHunt;
using HuntType = MissionHandlerMainMenu.RegionButtonClickType;

namespace Highseat.Tests;

public sealed class HuntFlowTests
{
    [Fact]
    public void AWinIsNotLostToTheClockOrAPauseWhileItWaits()
    {
        using var hunt = new RunningHunt().Start();
        // Two head shots at 100 and three body shots at 50 make 200 and 150. With 300 for the
        // objective and nothing for a rare animal, the total is 650, and 1300 when doubled.
        foreach (bool isHead in (bool[])[true, true, false, false, false])
            screen.UpdateBodyHeadHit(isHead);

        // These 7 coins reach the purse at once and stay outside the panel's total, which is why
        // the purse ends at 7 + 650.
        screen.HitTextAndScore("GOOD", 7);
        Kill(animals[0]);
        Assert.Equal(7, coins);

        // The kill has won the hunt but its panel is not up yet. Neither a pause nor a failure
        // that comes in between may replace the win or its pay.
        hunt.world.Press(Key.Escape);
        screen.Level_Failed();
        hunt.WaitFor("HUNT COMPLETE");
        Assert.Equal(7 + 650, coins);
        Assert.Equal(1300, screen.gameEndDoublePrice);

        // The figures get time to reach their final values before they are read. They are expected
        // in the panel's order: objective, rare animal, head shots, body shots, total.
        hunt.world.Run(8f);
        Assert.Equal(["300", "00", "200", "150", "650"], UiSight.Texts()
            .Where(text => text is "300" or "00" or "200" or "150" or "650").Take(5));
    }

    /// <summary>The hunt judges the stored region against every region, in whatever scene reads it.</summary>
    [Fact]
    public void AHuntInTheLastRegionCallsNoneOfItsProgressDamaged()
    {
        using var world = ShippedContent.StartWorld("");
        KeyValueStore.SetInt(PlayerPrefStrings.SelectedRegion, (int)Content.Habitat.AmberPlains);
        ContentDelivery.LoadScene(Content.HuntingGrounds.KeyOf(Content.Habitat.AmberPlains));
        world.RunUntil(() => RunningGame.CanClick("OK"));

        Assert.Equal(
            Content.Region.Of(Content.Habitat.AmberPlains).name,
            AssetRefTemplates.instance.GetRegionBasedReferences().regionName);
        // A stored value out of range is logged with these words. The last region is the highest
        // valid one, so a bound that is one too low would show here.
        Assert.DoesNotContain(world.log, entry => entry.message.Contains("is refused"));
    }

    /// <summary>A region that the game does not have is refused once, and the hunt is the first region's.</summary>
    [Fact]
    public void AStoredRegionBeyondTheLastIsTheFirstToEveryPartOfTheHunt()
    {
        using var hunt = new RunningHunt(prepare: () => KeyValueStore.SetInt(PlayerPrefStrings.SelectedRegion, 7))
            .Start();
        Kill(animals[0]);
        hunt.world.Run(1f);

        int animal = animals[0].animalIndex;
        // The kill's map piece must be filed under region 0, which was really hunted, and nothing
        // may be written under the stored 7.
        Assert.Equal((1, false), (KeyValueStore.GetInt(ProgressKeys.MapPiece(0, animal)),
            KeyValueStore.Has(ProgressKeys.MapPiece(7, animal))));
        Assert.Single(
            hunt.world.log, entry => entry.message.StartsWith("The stored \"_slctedRegion\" of 7 is refused"));
    }

    [Fact]
    public void AFailsPanelCountsWhatThePurseReceives()
    {
        using var hunt = new RunningHunt(prepare: () => KeyValueStore.SetInt(PlayerPrefStrings.Coins, 40)).Start();
        // In a win these hits would add 250 to the pay. After a failure the purse keeps its 40 and
        // the panel shows "00" on each line, so the two agree.
        foreach (bool isHead in (bool[])[true, true, false])
            screen.UpdateBodyHeadHit(isHead);

        screen.Level_Failed();
        hunt.WaitFor("HUNT FAIL");
        hunt.world.Run(12f);

        Assert.Equal(40, coins);
        Assert.Equal(0, screen.gameEndSinglePrice);
        TextValueIncrement[] values =
        [
            screen.gameEndObjectiveValueText, screen.gameEndRareAnimalValueText, screen.gameEndHeadShotValueText,
            screen.gameEndBodyShotValueText, screen.gameEndTotalValueText,
        ];
        Assert.All(values, value => Assert.Equal("00", value.valueText!.text));
    }

    [Fact]
    public void APauseWhileTheScopeIsUpDoesNotBringTheMinimapBackOverIt()
    {
        using var hunt = new RunningHunt().Start();
        // The button stays down until the end of the test, so the scope is still up when the
        // second Escape closes the pause. Only its release may bring the minimap back.
        InputFeed.SetKey(Key.Mouse1, isDown: true);
        hunt.world.Run(1f);
        Assert.False(screen.miniMapObject.active);

        hunt.world.Press(Key.Escape);
        hunt.world.Press(Key.Escape);
        hunt.world.Run(0.5f);
        Assert.False(RunningGame.Shows("PAUSED"));
        Assert.False(screen.miniMapObject.active);

        InputFeed.SetKey(Key.Mouse1, isDown: false);
        hunt.world.Run(1f);
        Assert.True(screen.miniMapObject.active);
    }

    [Fact]
    public void AfterADeathTheNextHuntWaitsForItsObjective()
    {
        using var hunt = new RunningHunt().Start();
        screen.Player!.Get<ICharacter>()!.Kill();
        hunt.WaitFor("HUNT FAIL");
        Assert.Equal(0, coins);
        Assert.Equal(0.4f, KeyValueStore.GetFloat(PlayerPrefStrings.PlayerRankDeltaValue));

        screen.OnTapRestart();
        // Escape is pressed while the new objective still waits. It must open no pause, and three
        // seconds later the clock must still hold its full 160, as the hunt has not begun.
        hunt.Open().world.Press(Key.Escape);
        hunt.world.Run(3f);
        Assert.Equal(160f, Timer.timemanager!.time);
        Assert.False(RunningGame.Shows("PAUSED"));
    }

    [Fact]
    public void ATrophyHuntNamesTheTrophyToTheEnd()
    {
        using var hunt = new RunningHunt(HuntType.Trophy, animal: 1).Open();
        string name = Content.Bestiary.TrophiesOf(Content.Habitat.PinewoodValley)[1].name;
        // The double spaces belong to the text that the game shows, and the search has to match
        // them.
        hunt.WaitFor($"Kill  1 {name}  With In 160 Seconds");

        hunt.Start();
        screen.Level_Failed();
        hunt.WaitFor($"KILL 1 {name}");
    }

    [Fact]
    public void AContractsDecoysNeitherCountNorShowOnTheMap()
    {
        using var hunt = new RunningHunt(HuntType.Contract, count: 2, animal: 1).Start();
        // A contract for two puts out four animals: the first two are targets and the last two are
        // decoys of another name. After one decoy and one target are killed, one target remains.
        Assert.Equal([true, true, false, false], animals.Select(animal => animal.isCountForKill));
        Assert.Equal([true, true, false, false], animals.Select(animal => animal.Get<MapMarker>()!.isVisible()));
        Assert.NotEqual(animals[0].name, animals[2].name);

        Kill(animals[2]);
        Kill(animals[0]);
        Assert.Equal(1, screen.GetRemaningTargets());

        Kill(animals[1]);
        // The second target ends the hunt, which also switches off the decoy that is still alive.
        Assert.False(animals[3].enabled);
    }

    [Fact]
    public void MoreAnimalsThanSpawnPointsShareThem()
    {
        using var hunt = new RunningHunt(count: 14).Open();

        Assert.Equal(14, animals.Length);
        // Twelve different places for fourteen animals means that the spawn points were used up
        // and then shared, instead of leaving animals out.
        Assert.Equal(12, animals.DistinctBy(animal => animal.transform.position).Count());
    }

    /// <summary>
    /// In the first row point 4 is taken and nothing lies above it, so the search goes down past 3
    /// to 2. In the second, 2 is chosen over 0, though both are one step from 1. A free point is
    /// kept as drawn, and -1 means that none is free.
    /// </summary>
    [Theory]
    [InlineData("...xx", 4, 2)]
    [InlineData(".x.x.", 1, 2)]
    [InlineData("..x..", 0, 0)]
    [InlineData("xxx", 1, -1)]
    public void ATakenSpawnPointGivesWayUpwardsAndThenDownwards(string taken, int drawn, int chosen) =>
        Assert.Equal(chosen, AnimalSpawner.NearestFree([.. taken.Select(point => point == 'x')], drawn));

    /// <summary>Such an objective comes only from a damaged store, and no network is at fault.</summary>
    [Theory]
    [InlineData(99, 1)]
    [InlineData(-1, 1)]
    [InlineData(0, -1)]
    [InlineData(0, int.MaxValue)]
    public void AHuntThatCannotBeSetUpReturnsToTheMenuToDrawItAnew(int animal, int count)
    {
        // The flag is cleared beforehand, so if it is set at the end, the failed hunt has set it.
        // Neither Open nor Start is called, because this hunt goes back to the menu.
        var needsNew = ProgressKeys.NeedsNewTarget(0, HuntType.Series);
        using var hunt = new RunningHunt(animal: animal, count: count, prepare: () => KeyValueStore.SetInt(needsNew, 0));

        hunt.world.RunUntil(() => MainMenuHandler.instance.Exists());

        Assert.Single(hunt.world.TakeErrors());
        Assert.Equal(1f, Clock.timeScale);
        Assert.False(PanelsHandler.instance.internetStatusPanel.active);
        Assert.True(StoredProgress.IsSet(needsNew));
    }

    [Fact]
    public void TheCountdownRoundsBeforeItSplitsAndStandsStillInAPause()
    {
        using var hunt = new RunningHunt().Start();
        // Just under 119.6 seconds rounds to 120 and shows as 02:00. Splitting off the minutes
        // first would leave 59.6 seconds, which round to 60 and would give 01:60.
        Timer.timemanager!.time = 119.6f;
        hunt.world.Step();
        Assert.True(RunningGame.Shows("02:00"));

        hunt.world.Press(Key.Escape);
        float left = Timer.timemanager.time;
        hunt.world.Run(2f);
        Assert.Equal(left, Timer.timemanager.time);
        Assert.False(Input.isCursorCaptured);

        hunt.world.Press(Key.Escape);
        hunt.world.Run(1f);
        // The tolerance allows for the frames around the key press. The second that runs after the
        // pause must be the only time lost.
        Assert.Equal(left - 1f, Timer.timemanager.time, 0.1f);
        Assert.True(Input.isCursorCaptured);
    }

    [Fact]
    public void SoundThatWasSwitchedOffStaysOff()
    {
        // The property is set through reflection, with null as the target because it is static.
        using var hunt = new RunningHunt(prepare: () =>
            typeof(SettingPanel).GetProperty(nameof(SettingPanel.isSound))!.SetValue(null, false)).Start();
        Assert.True(Sound.paused);

        // Closing the pause must restore the player's choice, not simply switch the sound on.
        hunt.world.Press(Key.Escape);
        hunt.world.Press(Key.Escape);
        Assert.True(Sound.paused);
    }

    [Fact]
    public void AHuntIsHeardOnceItsLoadingBarEndsAndNotBefore()
    {
        // Below sixty decibels under full scale, a frame counts as silent.
        const float k_Audible = 0.001f;
        using var hunt = new RunningHunt();
        var frame = new float[2 * Sound.k_SampleRate / 60];
        var heard = new List<bool>();
        int barShown = -1, barGone = -1;
        // The loop stops sixty frames after the bar has gone, or after 3600 frames if it never
        // goes. One buffer is filled per step, so an index in heard is also a frame number.
        for (int frames = 0; frames < 60 * 60 && (barGone < 0 || frames < barGone + 60); frames++)
        {
            hunt.world.Step();
            Sound.Fill(frame);
            heard.Add(frame.Max(MathF.Abs) > k_Audible);
            bool isShown = GamePlay_GUI_Handler.instance.Exists()
                && PanelsHandler.instance is { loadingPanel.active: true };
            // The first frame with the bar is kept, while barGone is reset whenever the bar is up.
            // If it went at 300, came back at 310 and went at 400, barGone would be 400.
            if (isShown)
                (barShown, barGone) = (barShown < 0 ? frames : barShown, -1);
            else if (barShown >= 0 && barGone < 0)
                barGone = frames;
        }

        // The panel goes a moment after the bar ends, as it came a moment after the bar began.
        int first = heard.IndexOf(true);
        Assert.True(barGone > barShown + 30, $"The bar was shown from frame {barShown} to {barGone}.");
        // Sound may begin up to 15 frames before the panel goes, but no later than that frame. If
        // nothing was heard, first is -1 and falls below the range.
        Assert.InRange(first, barGone - 15, barGone);
        Assert.DoesNotContain(false, heard[first..]);
    }

    [Fact]
    public void NothingOfAPausedHuntIsHeardAgainOnTheWayToTheMenu()
    {
        // Without the clicks, all that could be heard until the menu is there is what the pause holds of the hunt.
        using var hunt = new RunningHunt(prepare: () => KeyValueStore.SetFloat("as.effectsVolume", 0f)).Start();
        var frame = new float[2 * Sound.k_SampleRate / 60];
        hunt.world.Press(Key.Escape);
        hunt.world.Run(1f);
        Sound.Fill(frame);

        screen.OnTapHome();
        float loudest = 0f;
        for (int frames = 0; frames < 600; frames++)
        {
            hunt.world.Step();
            // The loop ends before another buffer is filled, so the menu's own sound is not
            // measured as a remnant of the hunt.
            if (MainMenuHandler.instance.Exists())
                break;

            Sound.Fill(frame);
            loudest = MathF.Max(loudest, frame.Max(MathF.Abs));
        }

        Assert.True(MainMenuHandler.instance.Exists());
        Assert.Equal(0f, loudest);
        Assert.False(Sound.paused);
    }

    [Fact]
    public void LeavingInSlowMotionGivesTheFixedStepBack()
    {
        using var hunt = new RunningHunt().Start();
        screen.timeManager.DoSlowMotion(0.1f, 1f);
        hunt.world.Run(2f);
        // The fixed step shrinks with the time scale, from 0.02 to 0.002 at a tenth of the speed.
        // Clock is static and outlives the scene, so leaving in the middle of slow motion has to
        // put 0.02 back.
        Assert.Equal((0.1f, 0.002f), (Clock.timeScale, MathF.Round(Clock.fixedStep, 4)));

        hunt.world.Finish(ContentDelivery.LoadScene("yard"));

        Assert.Equal(0.02f, Clock.fixedStep);
    }

    /// <summary>
    /// Stored counts of 0 to 2 skip the screens and go up by one, as 2 becomes 3 here. A count of 3
    /// shows them and starts again from 0. At level 60 nothing is skipped and the count stays as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true, 3)]
    [InlineData(0, 3, false, 0)]
    [InlineData(60, 1, false, 1)]
    public void NextSkipsTheMenusFirstScreensThreeTimesInFour(int level, int inARow, bool skips, int stored)
    {
        using var hunt = new RunningHunt().Start();
        GameStaticValues.CurrLevelIndex = level;
        KeyValueStore.SetInt(PlayerPrefStrings.LevelCount, inARow);

        screen.OnTapNext();

        Assert.Equal((skips, stored), (GameStaticValues.NextLevel, KeyValueStore.GetInt(PlayerPrefStrings.LevelCount)));
    }
}
