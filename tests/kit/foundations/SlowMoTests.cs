/*
 * Checks how slow motion drives the global clock, the pitch of sounds and its own charge. Each
 * test gets a fresh TestWorld, steps it by hand and closes it through Dispose. The scale asked for
 * and the scale in effect are separate things here: a freeze or pause puts Clock.timeScale at 0
 * while the request lives on, and the tests tell the two apart.
 */
using VeskFPS;

namespace Highseat.Tests;

public sealed class SlowMoTests : IDisposable
{
    private readonly TestWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void PitchFollowsTheBoundedScaleButNotAFreeze()
    {
        var template = Template.Create("Sound");
        template.Add<SoundSource>();
        var bend = m_World.Spawn(template.Add<AudioTimeScalePitchBend>());
        var source = bend.Get<SoundSource>()!;

        // A scale of 0 gives a pitch of 0.001, so the pitch follows a scale with a lower bound.
        VeskFpsTimeScale.timeScale = 0f;
        Assert.Equal(0.001f, source.pitch);

        VeskFpsTimeScale.timeScale = 0.4f;
        // Frozen twice but resumed once: the second freeze must not store 0 as the scale to go
        // back to, or ResumeTime would not restore 0.4.
        VeskFpsTimeScale.FreezeTime();
        VeskFpsTimeScale.FreezeTime();
        Assert.Equal((0f, 0.4f), (Clock.timeScale, source.pitch));

        VeskFpsTimeScale.ResumeTime();
        bend.enabled = false;
        Assert.Equal((0.4f, 1f), (Clock.timeScale, source.pitch));
    }

    [Fact]
    public void DrainsInRealTimeThenReturnsToNormalAndRecharges()
    {
        var slowMo = Create();
        slowMo.SetTimeScale(0.4f, drainRate: 0.5f);

        // At 0.5 a second, a full charge of 1 lasts 2 seconds: still slow after 1, over within 1.3
        // more. Drained by the slowed clock it would take about 5.
        m_World.Run(1f);
        Assert.Equal(0.4f, Clock.timeScale);
        m_World.RunUntil(() => !slowMo.isTimeScaled, seconds: 1.3f);

        // With the charge just spent, a new request is refused.
        slowMo.SetTimeScale(0.4f);
        Assert.False(slowMo.isTimeScaled);
        m_World.Run(5.5f);
        Assert.Equal((1f, 1f), (Clock.timeScale, slowMo.charge));
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0f)]
    public void AResetInAPauseNeitherEndsItNorSlowsWhatFollows(float transition)
    {
        var slowMo = Create(transition);
        slowMo.SetTimeScale(0.1f);
        m_World.Run(2f);
        Clock.timeScale = 0f;

        // The reset comes while the clock stands at 0, so it must leave the pause alone and also
        // not bring 0.1 back once the pause ends.
        slowMo.ResetTimescale();
        m_World.Step(5);
        Assert.Equal(0f, Clock.timeScale);

        Clock.timeScale = 1f;
        m_World.Step(2);
        Assert.Equal(1f, Clock.timeScale, 0.001f);
    }

    [Fact]
    public void SavedInAPauseItLoadsAtTheScaleAskedFor()
    {
        var saved = Create(transition: 0f);
        saved.SetTimeScale(0.4f);
        saved.charge = 0.6f;
        // The clock reads 0 as the save is made, so the saved state has to hold the 0.4 asked for.
        VeskFpsTimeScale.FreezeTime();
        var loaded = Create();

        SaveRoundTrip.Copy(saved, loaded);

        Assert.Equal((0.4f, 0.6f, true), (Clock.timeScale, loaded.charge, loaded.isTimeScaled));
    }

    private static SlowMoSystem Create(float transition = 0.25f) =>
        new SceneObject("Slow Motion").Add<SlowMoSystem>(slowMo => slowMo.m_TransitionDuration = transition);
}
