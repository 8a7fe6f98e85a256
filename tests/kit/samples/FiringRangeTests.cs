/*
 * Plays rounds on a small firing range and reads the result from its score text, so the sequencer,
 * the targets, the score events and the readout are tested together. Build assembles a range of
 * one wave and three targets, lets a test adjust the wave, spawns it and returns it as a Range.
 * Tests then push the button or raise targets directly, and advance the shared world. Others pass
 * a range through a save and check that the round carries on or is dropped. The last test covers
 * the damage tracker, which works without a range.
 */
using VeskFPS.Samples;
using VeskSaveGames.Serialization;

namespace Highseat.Tests;

public sealed class FiringRangeTests : IDisposable
{
    private readonly TestWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// Targets come up in whole steps: a total of 5 taken 2 at a time needs three steps, and so
    /// shows 6.
    /// </summary>
    [Theory]
    [InlineData(5, 2, false, 6)]
    [InlineData(4, 1, true, 4)]
    public void EachTargetThatIsLeftAloneIsOneMiss(int total, int perStep, bool randomise, int misses)
    {
        var range = Build(wave => (wave.total, wave.perStep, wave.randomise) = (total, perStep, randomise));

        range.sequencer.OnButtonPush();
        // A second push before any time has passed must not disturb the round, which still runs to
        // its full count of misses.
        range.sequencer.OnButtonPush();
        m_World.RunUntil(() => range.sequencer.interactable);

        Assert.Equal($"Hits: 0\nMisses: {misses}", range.score);
    }

    [Fact]
    public void AShowingScoresOnceWheneverTheShotsFall()
    {
        var range = Build();
        FiringRangeTarget target = range.targets[0];

        target.Popup(1f);
        // This shot lands before the target has begun to rise and must not score.
        target.AddDamage(0.5f);
        m_World.RunUntil(() => range.score != "Hits: 0\nMisses: 0");
        // The showing has already been counted as a miss, so shots while the target goes down must
        // not add a hit.
        ShootUntilHidden(target);
        Assert.Equal("Hits: 0\nMisses: 1", range.score);

        target.Popup(5f);
        m_World.Run(1.5f);
        // Many shots land during this showing, yet they make one hit.
        ShootUntilHidden(target);
        Assert.Equal("Hits: 1\nMisses: 1", range.score);
        // The rail, parent of the moving target, has to be back at its start.
        Assert.Equal(Vector3.Zero, target.transform.parent!.localPosition);
    }

    [Theory]
    [InlineData(true, "Hits: 2\nMisses: 0")]
    [InlineData(false, "Hits: 1\nMisses: 1")]
    public void ATargetRaisedAgainBeforeItIsDownScoresItsFirstShowing(bool isHitFirst, string score)
    {
        var range = Build();
        // A showing lasts 1 s but the target is raised again after 0.4 s. The first showing must
        // then be settled, as a hit if it was shot and as a miss if not, before the second one
        // counts.
        foreach (bool isHit in (bool[])[isHitFirst, true])
        {
            range.targets[0].Popup(1f);
            m_World.Run(0.2f);
            if (isHit)
                range.targets[0].AddDamage(1f);
            m_World.Run(0.2f);
        }

        m_World.RunUntil(() => range.targets[0].hidden);
        Assert.Equal(score, range.score);
    }

    [Fact]
    public void ARoundSavedInAWaveThatIsNotThereIsDropped()
    {
        var range = Build();
        SaveRoundTrip.Copy(
            writer =>
            {
                writer.WriteValue(new VeskSerializationKey("hits"), 4);
                writer.WriteValue(new VeskSerializationKey("state"), (int)FiringRangeSequencer.SequenceState.Waiting);
                // The range has a single wave, at index 0, so index 2 points to nothing. The round
                // ends, but the saved hits remain.
                writer.WriteValue(new VeskSerializationKey("wave"), 2);
            },
            reader => range.sequencer.ReadProperties(reader, SaveRoundTrip.Track(range.sequencer.sceneObject)));
        m_World.Step();

        Assert.True(range.sequencer.interactable);
        Assert.Equal("Hits: 4\nMisses: 0", range.score);
    }

    [Fact]
    public void TheButtonCallsARoundOff()
    {
        // With such long times nothing would go down by itself within the test, so hidden targets
        // prove that the second push did it.
        var range = Build(wave => (wave.duration, wave.delay) = (20f, 30f));
        range.sequencer.OnButtonPush();
        m_World.Run(3.1f);

        range.sequencer.OnButtonPush();
        m_World.Run(3.1f);

        Assert.True(range.sequencer.interactable);
        Assert.All(range.targets, target => Assert.True(target.hidden));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.3f)]
    [InlineData(2f)]
    [InlineData(2.8f)]
    public void ALoadedRoundGoesOnAsTheSavedOneDoes(float savedAfter)
    {
        // Both ranges live in one world and advance by the same steps, so their scores can be
        // compared after each step.
        Range saved = Build(), loaded = Build();
        saved.sequencer.OnButtonPush();
        m_World.Run(savedAfter);

        SaveRoundTrip.Copy(saved.sequencer, loaded.sequencer);
        foreach (var (from, into) in saved.targets.Zip(loaded.targets))
            SaveRoundTrip.Copy(from, into);

        while (!saved.sequencer.interactable)
        {
            m_World.Step();
            Assert.Equal(saved.score, loaded.score);
        }

        // The loop ends with the saved round. The loaded one must have its whole count by then
        // too.
        Assert.Equal("Hits: 0\nMisses: 3", loaded.score);
    }

    [Fact]
    public void AWaveWithoutTargetsIsLoggedAndSkipped()
    {
        // Replaces the targets Build has already put in, since the callback runs after them.
        var range = Build(wave => wave.targets = []);

        range.sequencer.OnButtonPush();
        m_World.RunUntil(() => range.sequencer.interactable);

        Assert.Contains("no targets", Assert.Single(m_World.TakeErrors()).ToString());
    }

    [Fact]
    public void TheTrackerRoundsClampsAndLoadsASaveOfAnotherLength()
    {
        DemoFacilityTargetDamageTracker two = Tracker(2), three = Tracker(3);
        var beyondTheLastRow = new SceneObject("Target").Add<DemoFacilityTarget>(target =>
            (target.m_Tracker, target.m_TargetIndex) = (two, 7));

        // Healing must not count as damage. The 7.6 that follows is rounded to 8.
        beyondTheLastRow.AddHealth(30f);
        beyondTheLastRow.AddDamage(7.6f, critical: true);
        two.AddDamage(0, 12.4f);
        SaveRoundTrip.Copy(two, three);
        // The two saved rows fill the first two of three, and the third starts from zero. A
        // million is held at 99999, the most that five digits can show.
        three.AddDamage(2, 1e6f);

        Assert.Equal("Target 1: 00012\nTarget 2: 00008\nTarget 3: 99999", three.m_Readout!.text);

        static DemoFacilityTargetDamageTracker Tracker(int rows) =>
            new SceneObject("Tracker").Add<DemoFacilityTargetDamageTracker>(tracker =>
                (tracker.m_TargetCount, tracker.m_Readout) = (rows, new SceneObject("Text").Add<UiText>()));
    }

    /// <summary>
    /// Fires each time the condition is checked rather than once, so a showing receives many hits,
    /// also while the target is moving.
    /// </summary>
    private void ShootUntilHidden(FiringRangeTarget target) => m_World.RunUntil(() =>
    {
        target.AddDamage(10f);
        return target.hidden;
    });

    /// <summary>One wave of three, over a moving target and two that stand.</summary>
    private Range Build(Action<TargetGroup>? configure = null)
    {
        var root = Template.Create("Range");
        var wave = new TargetGroup { total = 3, duration = 1f, delay = 2.5f };
        wave.targets =
        [
            root.AddChild("Rail").AddChild("Runner").Add<FiringRangeMovingTarget>(
                it => it.m_MoveOffset = Vector3.Right),
            root.AddChild("Second").Add<FiringRangeTarget>(),
            root.AddChild("Third").Add<FiringRangeTarget>(),
        ];
        // Runs last, so that a test can override any setting of the wave made above.
        configure?.Invoke(wave);

        var readout = root.AddChild("Score").Add<UiText>().sceneObject.Add<FiringRangeReadout>();
        var template = root.Add<FiringRangeSequencer>(it => (it.m_Targets, it.m_TimeBetweenWaves) = ([wave], 1f));
        template.m_OnHitsChanged.Bind(hits => readout.OnHitsChanged(hits));
        template.m_OnMissesChanged.Bind(misses => readout.OnMissesChanged(misses));

        var sequencer = m_World.Spawn(template);
        // One step takes the range past its first frame before a test drives it.
        m_World.Step();
        return new Range(sequencer, sequencer.GetAllInChildren<FiringRangeTarget>());
    }

    private sealed record Range(FiringRangeSequencer sequencer, List<FiringRangeTarget> targets)
    {
        public string score => sequencer.GetInChildren<UiText>()!.text;
    }
}
