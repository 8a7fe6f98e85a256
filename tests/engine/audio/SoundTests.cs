namespace Highseat.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly TestWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(2f, 0f, 0.5f)]
    [InlineData(1f, 0.75f, 0.25f)]
    public void EndsByTheRealClockWithNobodyListening(float pitch, float startTime, float seconds)
    {
        var source = AddSource(Level(0.5f));
        Clock.timeScale = 0f;
        source.pitch = pitch;
        source.time = startTime;
        source.Play();

        m_World.Run(seconds - 0.05f);
        Assert.True(source.isPlaying);
        m_World.Run(0.1f);
        Assert.False(source.isPlaying);

        m_World.Run(1f);
        Assert.Equal(Vector2.Zero, Listen(0.1f));
    }

    [Theory]
    [InlineData(0f, 4f, 0.4f, 0.4f)]
    [InlineData(0f, -16f, 0.1f, 0.1f)]
    [InlineData(4f, 0f, 0.18f, 0.54f)]
    [InlineData(-4f, 0f, 0.54f, 0.18f)]
    [InlineData(0f, 400f, 0f, 0f)]
    [InlineData(float.NaN, 0f, 0f, 0f)]
    public void APlacedSoundFadesWithDistanceAndComesFromItsSide(float right, float ahead, float inLeft, float inRight)
    {
        var ears = new SceneObject("Ears").Add<SoundListener>().transform;
        ears.SetPose(new Vector3(10f, 0f, 0f), Quaternion.FromEuler(0f, 90f, 0f));

        Sound.PlayAt(Level(0.4f), ears.position + ears.right * right + ears.forward * ahead);

        Vector2 heard = Listen(0.1f);
        Assert.Equal(inLeft, heard.X, 0.01f);
        Assert.Equal(inRight, heard.Y, 0.01f);
    }

    [Fact]
    public void OneShotsOverlapAndOutliveTheirObjectButItsClipDoesNot()
    {
        var source = AddSource(Level(0.4f));
        source.Play();
        source.PlayOnce(Level(0.1f));
        source.PlayOnce(Level(0.4f), 0.5f);
        Assert.Equal(0.7f, Listen(0.1f).X, 0.001f);

        source.sceneObject.Destroy();

        Assert.Equal(0.3f, Listen(0.1f).X, 0.001f);
        Assert.Equal(0f, Listen(1f).X);
    }

    [Theory]
    [InlineData(0f, 0f, 0.5f)]
    [InlineData(-6.02f, -6.02f, 0.125f)]
    [InlineData(-80f, 20f, 0f)]
    public void GroupsApplyTheirOwnLevelAndTheirParents(float masterLevel, float musicLevel, float heard)
    {
        var master = new SoundGroup { parameter = "Master" };
        var music = new SoundGroup { parameter = "Music", parent = master };
        var mixer = new SoundMixer { groups = [master, music] };
        var source = AddSource(Level(0.5f));
        source.group = music;
        source.Play();

        mixer.SetParameter("Master", masterLevel);
        mixer.SetParameter("Music", musicLevel);

        Assert.Equal(heard, Listen(0.1f).X, 0.001f);
    }

    [Fact]
    public void APauseHoldsWhatPlaysAndSavesUpNothingNew()
    {
        var held = AddSource(Level(0.1f));
        var exempt = AddSource(Level(0.2f));
        var late = AddSource(Level(0.4f));
        exempt.ignoresPause = true;
        held.Play();
        Listen(0.5f);

        Sound.paused = true;
        exempt.Play();
        late.Play();
        late.PlayOnce(late.clip);
        Assert.Equal(0.2f, Listen(0.5f).X, 0.001f);
        Listen(2f);
        Sound.paused = false;

        Assert.Equal(0.5f, held.time, 0.02f);
        Assert.Equal(0.1f, Listen(0.1f).X, 0.001f);
    }

    [Fact]
    public void AGroupThatIgnoresThePauseIsHeardThroughItAndOnlyTheMuteSilencesIt()
    {
        // A group under one that ignores the pause ignores it too.
        var clicks = new SoundGroup { parent = new SoundGroup { ignoresPause = true } };
        var world = AddSource(Level(0.1f));
        var click = AddSource(Level(0.2f, seconds: 0.5f));
        (world.loop, click.group) = (true, clicks);
        world.Play();
        Listen(0.5f);

        // The click that makes the pause is heard in its frame, and so is one made during the pause.
        click.PlayOnce(click.clip);
        Sound.paused = true;
        Assert.Equal(0.2f, Listen(0.1f).X, 0.001f);
        Listen(1f);
        click.PlayOnce(click.clip);
        Assert.Equal(0.2f, Listen(0.1f).X, 0.001f);
        Sound.muted = true;
        Assert.Equal(0f, Listen(0.1f).X);
        Sound.muted = false;
        Listen(1f);

        // None of the clicks was kept back for the pause's end.
        Sound.paused = false;
        Assert.Equal(0.1f, Listen(0.1f).X, 0.001f);
    }

    [Fact]
    public void ASoundHeldByAPauseGoesWithItsObject()
    {
        var source = AddSource(Level(0.3f));
        source.PlayOnce(source.clip);
        Listen(0.1f);
        Sound.paused = true;
        Listen(0.1f);

        // As when a scene closes under a pause, and the next one ends the pause as it opens.
        source.sceneObject.active = false;
        Sound.paused = false;

        Assert.Equal(0f, Listen(0.1f).X);
    }

    [Fact]
    public void ALoopAtAnotherRateHasNoSeamAndStopsWithoutAClick()
    {
        // Ten waves of 200 Hz, whose steepest step in the output is 0.0143.
        float[] wave = [.. Enumerable.Range(0, 400).Select(i => 0.5f * MathF.Cos(MathF.Tau * i / 40f))];
        var source = AddSource(AudioClip.FromSamples("Hum", wave, 8000));
        source.loop = true;
        source.Play();
        var samples = new float[2 * Sound.k_SampleRate];

        Sound.Fill(samples.AsSpan(0, Sound.k_SampleRate));
        source.Stop();
        Sound.Fill(samples.AsSpan(Sound.k_SampleRate));

        // The mix is heard a little late, and its first sample is the wave's first.
        int first = 2 * Limiter.k_DelayFrames;
        float steepest = Enumerable.Range(first + 2, samples.Length - first - 2)
            .Max(i => MathF.Abs(samples[i] - samples[i - 2]));
        Assert.InRange(steepest, 0.014f, 0.015f);
        Assert.Equal(0.5f, samples[first], 0.001f);
        Assert.Equal(0.5f, samples[first + Sound.k_SampleRate - 2], 0.01f);
        Assert.Equal(0f, samples[^1]);
    }

    [Fact]
    public void AFloodOfSoundsNeitherClipsNorTakesTheMusicsVoice()
    {
        var music = AddSource(Level(0.25f));
        music.loop = true;
        music.Play();
        var loud = Level(1f, seconds: 0.1f);
        for (int i = 0; i < 500; i++)
            Sound.PlayAt(loud, Vector3.Zero);

        var samples = new float[4096];
        Sound.Fill(samples);

        // Heard late, after the ripple of the clips' hard start, and held a little lower for its overshoot.
        Assert.All(
            samples[(2 * Limiter.k_DelayFrames + 256)..],
            sample => Assert.InRange(sample, 0.75f, Limiter.k_Ceiling + 1e-6f));
        Assert.Equal(0.25f, Listen(2f).X, 0.001f);
    }

    /// <summary>
    /// The game holds the sound card's feed only where nothing is heard: so silence is told only once what played has
    /// been mixed to nothing, and never while a sound that the pause lets through, or one just begun, may sound.
    /// </summary>
    [Fact]
    public void SilenceIsToldOnlyWhereNothingCanBeHeard()
    {
        var clicks = new SoundGroup { ignoresPause = true };
        var world = AddSource(Level(0.1f));
        var click = AddSource(Level(0.2f, seconds: 0.25f));
        (world.loop, click.group) = (true, clicks);
        Assert.True(Sound.isSilent, "Nothing has played, and silence was not told.");

        world.Play();
        Assert.False(Sound.isSilent, "A sound begun in the frame was taken for silence.");
        Assert.False(HeardSilence(0.2f), "The loop was taken for silence.");

        // Held by the pause: heard fading out until the mix has faded it.
        Sound.paused = true;
        Assert.False(Sound.isSilent, "A loop was taken for silence before its fade was mixed.");
        Assert.True(HeardSilence(0.2f), "The paused loop was not taken for silence once faded.");

        // Begun in the pause and held by it: never heard, mixed or not.
        var late = AddSource(Level(0.3f));
        late.loop = true;
        late.Play();
        Sound.HandOver();
        Assert.True(Sound.isSilent, "A loop begun in the pause that holds it was taken for sound once handed over.");
        Assert.True(HeardSilence(0.1f), "A loop begun in the pause that holds it was taken for sound once mixed.");

        // Let through by the pause, for as long as it lasts.
        click.PlayOnce(click.clip);
        Assert.False(HeardSilence(0.1f), "A click that the pause lets through was taken for silence.");
        Assert.True(HeardSilence(0.5f), "The click's end was not taken for silence.");

        Sound.paused = false;
        Assert.False(Sound.isSilent, "A loop let go by the pause was taken for silence.");
        Assert.False(HeardSilence(0.2f), "A loop let go by the pause was taken for silence once mixed.");
        late.Stop();
        world.Stop();
        Assert.False(Sound.isSilent, "A loop stopped in the frame was taken for silence before its fade was mixed.");
        Assert.True(HeardSilence(0.2f), "A stopped loop was not taken for silence.");
    }

    /// <summary>
    /// Runs frames as <see cref="Listen"/> does, and answers whether silence is told after them; where it is told, the
    /// next frames must be silent too.
    /// </summary>
    private bool HeardSilence(float seconds)
    {
        Listen(seconds);
        if (!Sound.isSilent)
            return false;

        var samples = new float[2 * Sound.k_SampleRate / 10];
        m_World.Step();
        Sound.Fill(samples);
        Assert.All(samples, sample => Assert.Equal(0f, sample));
        return Sound.isSilent;
    }

    private static AudioClip Level(float value, float seconds = 1f) =>
        AudioClip.FromSamples("Level", [.. Enumerable.Repeat(value, (int)(8000 * seconds))], 8000);

    private static SoundSource AddSource(AudioClip clip) =>
        new SceneObject("Source").Add<SoundSource>(source => source.clip = clip);

    /// <summary>Runs frames, pulling sound as a card would, and answers the last that was heard.</summary>
    private Vector2 Listen(float seconds)
    {
        var samples = new float[2 * Sound.k_SampleRate / 60];
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            m_World.Step();
            Sound.Fill(samples);
        }

        return new Vector2(samples[^2], samples[^1]);
    }
}
