/*
 * Tests ranks, timed rewards and the response to slow machines on single components in a bare
 * TestWorld, without the menu. A test writes the store or the display settings first and then adds
 * the component, which reads them as it starts. Rewards of both kinds are built by the shared Add
 * method, and Ago writes the stored times relative to the present.
 */
using System.Globalization;
using Highseat.Content;

namespace Highseat.Tests;

public sealed class ProgressionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case shares a world with
    /// another.
    /// </summary>
    private readonly TestWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(0, 0, 0, 0.4f)]
    [InlineData(1, 0, 0, 0.8f)]
    [InlineData(1, 1, 1, 0.4f)]
    [InlineData(0, 5, 1, 2.4f)]
    [InlineData(0, 0, 0, 0.4f, 3e38f)]
    [InlineData(0, 0, 0, 0.4f, -5f)]
    public void AHuntGivesOneRankAtMostAndKeepsTheRest(
        int bodyHits, int headHits, int rank, float experience, float? stored = null)
    {
        // The rows fit 0.4 for a hunt, 0.4 for a body hit, 0.6 for a head hit and 1 for a rank.
        // Five head hits make 3.4; one rank takes 1 and 2.4 is kept. The stored 3e38 and -5 count
        // as nothing.
        var ranks = new SceneObject("Ranks").Add<PlayerRankSystem>();
        if (stored is { } carried)
            KeyValueStore.SetFloat(PlayerPrefStrings.PlayerRankDeltaValue, carried);

        ranks.PlayerRankUpdate(bodyHits, headHits, 0);

        Assert.Equal(rank, ranks.GetPlayerRank());
        Assert.Equal(experience, KeyValueStore.GetFloat(PlayerPrefStrings.PlayerRankDeltaValue), tolerance: 1e-4f);
    }

    [Theory]
    [InlineData(1, 23, true, 0)]
    [InlineData(1, 26, true, 2)]
    [InlineData(1, 50, true, 1)]
    [InlineData(1, 50, false, 2)]
    [InlineData(3, 26, false, 1)]
    [InlineData(99, 26, true, 1)]
    [InlineData(-4, 26, true, 1)]
    [InlineData(2, null, true, 1)]
    [InlineData(1, 26, true, 2, int.MaxValue)]
    [InlineData(1, 26, true, 2, int.MinValue)]
    public void TheDayOnOfferFollowsFromTheLastClaim(
        int claimed, int? hoursAgo, bool resets, int offered, int clockShift = 0)
    {
        KeyValueStore.SetInt("LastReward", claimed);
        KeyValueStore.SetInt("DebugTime", clockShift);
        // After day 1, 23 hours offer nothing (0) and 26 offer day 2; 50 lead back to day 1 only
        // if resets is set. Day 3 is the last of three, so day 1 follows it, as it does an
        // impossible day or an unreadable date.
        KeyValueStore.SetText("LastRewardTime", hoursAgo is { } hours ? Ago(TimeSpan.FromHours(hours)) : "no date");

        var daily = Add<DailyRewards>(rewards => rewards.resetPrize = resets);

        Assert.Equal(offered, daily.availableReward);
    }

    [Theory]
    [InlineData(50, false)]
    [InlineData(70, true)]
    public void TheTimedRewardRipensWhileTheGameIsClosed(int minutesAgo, bool isReady)
    {
        // The cases lie on either side of the waiting time, which therefore ends between 50 and 70
        // minutes.
        KeyValueStore.SetText("TimedRewardsTime", Ago(TimeSpan.FromMinutes(minutesAgo)));

        Assert.Equal(isReady, Add<TimedRewards>(_ => { }).canClaim);
    }

    [Theory]
    [InlineData("""{"datetime":"2031-05-06T12:00:00.000000+00:00"}""", true)]
    [InlineData("""{"datetime":"soon"}""", false)]
    [InlineData("<html>", false)]
    [InlineData(null, false)]
    public void TheCloudClockAlwaysComesToAnEnd(string? reply, bool succeeds)
    {
        using var site = new TemporaryFolder();
        using var server = new LoopbackServer(site.path);
        File.WriteAllText(Path.Combine(site.path, "time"), reply);

        var daily = Add<DailyRewards>(rewards =>
        {
            // Overrides the false that Add sets, which works because Add runs this callback after
            // its own defaults.
            rewards.useCloudClock = true;
            rewards.cloudClockList = reply is null ? [] : [new CloudClock { url = $"{server.address}/time" }];
        });
        m_World.RunUntil(() => daily.isInitialized || daily.isErrorConnect);

        // The year occurs only in the server's reply, so finding it shows that the time came from
        // there.
        Assert.Equal(succeeds, daily.now.Year == 2031);
        Assert.Equal(!succeeds, daily.isErrorConnect);
        m_World.TakeErrors();
    }

    [Theory]
    [InlineData(60f, 1280)]
    [InlineData(10f, 1024)]
    public void OnlyASlowHuntLosesResolutionWhateverThePauses(float frameRate, int width)
    {
        Display.size = new Vector2Int(1280, 720);
        m_World.frameTime = 1f / frameRate;
        new SceneObject("Adjuster").Add<QualitySettingsAdjuster>(adjuster =>
            (adjuster.thisSceneType, adjuster.timerForFPS_Low) = (QualitySettingsAdjuster.SceneType.Gameplay, 4f));

        // The middle run stands for a pause, with time stopped. The slow case must end one step
        // down, at 1024 of 1280, and the fast one unchanged.
        foreach (float scale in (float[])[1f, 0f, 1f])
        {
            Clock.timeScale = scale;
            m_World.Run(5f);
        }

        Assert.Equal(width, Display.resolution.X);
    }

    [Theory]
    [InlineData(320f, 6, false)]
    [InlineData(960f, 1, true)]
    public void ASlowMachinePlaysHuntAfterHuntAndOnlyOneSlowForAQuarterOfAnHourIsStopped(
        float secondsPerHunt, int hunts, bool stopped)
    {
        Display.size = new Vector2Int(1280, 720);
        m_World.frameTime = 1f / 14f;
        // Kept inactive until the checker has been added, then switched on.
        var boot = new SceneObject("Boot") { active = false };
        DeviceWatch.AddChecker(boot);
        boot.active = true;
        // Six hunts of 320 seconds make 1920 in all, yet none reaches the 900 of a quarter of an
        // hour; the single hunt of 960 does.
        for (int hunt = 0; hunt < hunts; hunt++)
        {
            var scene = new SceneObject("Hunt");
            DeviceWatch.AddAdjuster(scene, QualitySettingsAdjuster.SceneType.Gameplay);
            m_World.Run(secondsPerHunt);
            scene.Destroy();
            m_World.Step();
        }

        Assert.Equal((stopped, 768), (GPULevelChecker.onErrorState, Display.resolution.X));
    }

    /// <summary>
    /// The round-trip format and the invariant culture keep the text the same whatever the
    /// machine's regional settings.
    /// </summary>
    private static string Ago(TimeSpan span) => (DateTime.Now - span).ToString("O", CultureInfo.InvariantCulture);

    private T Add<T>(Action<T> configure) where T : DailyRewardsCore<T>, new()
    {
        var manager = new SceneObject("Rewards").Add<T>(made =>
        {
            (made.useCloudClock, made.rewards) = (false, [new(), new(), new()]);
            configure(made);
        });
        // One frame lets the component start with the values set above before the test looks at
        // it.
        m_World.Step();
        return manager;
    }
}
