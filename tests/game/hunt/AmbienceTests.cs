/*
 * Checks the sounds around a hunt, and its water, in small scenes that the tests build for
 * themselves: which clip a revision picks, how repeated calls follow one another, when and where
 * scattered calls start, and which water a graphics level shows. Each test has its own TestWorld
 * and moves its time only through Step and Run. The tests of animal calls first go through Calls,
 * which puts the clip list in the scene. Clips are silent samples, so names, play states and
 * positions are judged, not loudness.
 */
namespace Highseat.Tests;

public sealed class AmbienceTests
{
    /// <summary>
    /// The repeat test reads the source at three quarters of this length, so a change here also
    /// changes the 1.5 it expects.
    /// </summary>
    private const float k_CallSeconds = 2f;

    /// <summary>
    /// The crocodile has three clips, so Second is found as asked, while Nineth falls back on the
    /// last. The elephant's entry has no clips and gives null without an error. The lion has no
    /// entry at all, which gives null and logs one error.
    /// </summary>
    [Theory]
    [InlineData(Animal.Crocodile, Revision.Second, "Second")]
    [InlineData(Animal.Crocodile, Revision.Nineth, "Third")]
    [InlineData(Animal.Elephant, Revision.First, null)]
    [InlineData(Animal.Elephant, Revision.Random, null)]
    [InlineData(Animal.Lion, Revision.First, null)]
    public void ARevisionBeyondTheCallsGivesTheLast(Animal animal, Revision revision, string? expected)
    {
        using var world = new TestWorld();
        var calls = Calls(world);

        Assert.Equal(expected, calls.GetAudioClip(animal, revision)?.name);
        Assert.Equal(animal == Animal.Lion ? 1 : 0, world.TakeErrors().Count);
    }

    [Fact]
    public void ARandomCallIsAnyOfThem()
    {
        using var world = new TestWorld();
        var calls = Calls(world);

        // If the three are equally likely, the chance that sixty draws miss one of them is far
        // below one in a million.
        var heard = Enumerable.Range(0, 60).Select(_ => calls.GetAudioClip(Animal.Crocodile, Revision.Random)!.name);

        Assert.Equal(["First", "Second", "Third"], heard.Distinct().Order());
    }

    [Fact]
    public void ARepeatedCallIsPlayedThatOftenOneAfterTheOther()
    {
        using var world = new TestWorld();
        // The list is not handed to the player, which has to find it in the world, so it must be
        // there before PlayAnimalSFX.
        Calls(world);
        var player = new SceneObject("Call Player");
        var source = player.Add<SoundSource>();
        player.Add<AnimalSFXPlayer>().PlayAnimalSFX(Animal.Crocodile, Revision.First, repeatCount: 3);

        var playing = new List<(bool, float)>();
        for (int second = 0; second < 4; second++)
        {
            // Each round reads the source 1.5 seconds into a two-second period. Three calls fill
            // the first six seconds, so the fourth reading finds the source stopped and back at 0.
            world.Run(k_CallSeconds * 0.75f);
            playing.Add((source.isPlaying, MathF.Round(source.time, 1)));
            world.Run(k_CallSeconds * 0.25f);
        }

        Assert.Equal([(true, 1.5f), (true, 1.5f), (true, 1.5f), (false, 0f)], playing);
    }

    [Theory]
    [InlineData(GPULevelChecker.GraphicLevelGPUBased.High, 2)]
    [InlineData(GPULevelChecker.GraphicLevelGPUBased.Standered, 1)]
    [InlineData(GPULevelChecker.GraphicLevelGPUBased.Low, 0)]
    public void TheWaterIsTheDevicesOwn(GPULevelChecker.GraphicLevelGPUBased level, int shown)
    {
        using var world = new TestWorld();
        // The level is static and must be set before the spawn, as no step follows in which the
        // copy could still change its water.
        GPULevelChecker.graphicLevelGPUBased = level;
        var water = Template.Create("Water");
        for (int version = 0; version < 3; version++)
            water.AddChild($"Version {version}");
        water.Add<WaterChange>();

        var copy = world.Spawn(water);

        Assert.Equal(
            Enumerable.Range(0, 3).Select(version => version == shown),
            copy.transform.children.ToArray().Select(child => child.sceneObject.active));
    }

    [Fact]
    public void ScatteredCallsComeAtUnevenTimesFromAllRoundAndWaitOutAPause()
    {
        using var world = new TestWorld();
        new SceneObject("Ears").Add<SoundListener>();
        var root = new SceneObject("Calls");
        SoundSource[] voices = [.. Enumerable.Range(0, 3).Select(i => root.AddChild($"Voice {i}").Add<SoundSource>())];
        root.Add<ScatteredSounds>(calls => (calls.clips, calls.voices, calls.leastGap, calls.mostGap) =
            ([Silence("A"), Silence("B"), Silence("C")], voices, 1f, 3f));

        var starts = new List<(float time, Vector3 place)>();
        Vector3[] last = [.. voices.Select(voice => voice.transform.position)];
        void Listen(float seconds)
        {
            for (float time = 0f; time < seconds; time += world.frameTime)
            {
                world.Step();
                for (int i = 0; i < voices.Length; i++)
                {
                    // A voice is moved for each call, so a new position marks a start. Storing it
                    // in the same expression keeps the next frame from counting that call again.
                    if (voices[i].transform.position != last[i])
                        starts.Add((Clock.unscaledTime, last[i] = voices[i].transform.position));
                }
            }
        }

        Listen(60f);
        float[] gaps = [.. starts.Zip(starts.Skip(1), (one, next) => next.time - one.time)];
        // Gaps of one to three seconds fit between 20 and 60 calls into a minute. The bounds on
        // the gaps below leave 0.05 seconds for starts that fall on whole frames.
        Assert.InRange(starts.Count, 20, 60);
        Assert.All(gaps, gap => Assert.InRange(gap, 0.95f, 3.05f));
        Assert.True(gaps.Max() - gaps.Min() > 1f, "The calls come at even times.");
        Assert.All(starts, start => Assert.InRange(new Vector2(start.place.X, start.place.Z).Length(), 9.9f, 50.1f));
        Assert.True(starts.Min(start => start.place.X) < -20f && starts.Max(start => start.place.X) > 20f);

        int heard = starts.Count;
        // Ten seconds is more than three of the longest gaps, so calls that ignored the pause
        // would surely show up in the count.
        Sound.paused = true;
        Listen(10f);
        Sound.paused = false;
        Assert.Equal(heard, starts.Count);
    }

    private static AudioClip Silence(string name) => AudioClip.FromSamples(name, new float[8000], 8000);

    /// <summary>A crocodile with three calls and an elephant with none. The list ends there.</summary>
    private static AnimalSFXAudioClips Calls(TestWorld world)
    {
        AudioClip Call(string name) =>
            AudioClip.FromSamples(name, new float[(int)(8000 * k_CallSeconds)], 8000);

        var calls = new SceneObject("Calls").Add<AnimalSFXAudioClips>(calls => calls.animalsMultipleSFX =
        [
            new() { animal = Animal.Crocodile, animalSFXClips = [Call("First"), Call("Second"), Call("Third")] },
            new() { animal = Animal.Elephant },
        ]);
        world.Step();
        return calls;
    }
}
