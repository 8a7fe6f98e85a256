namespace Highseat.Tests;

public sealed class AmbienceTests
{
    private const float k_CallSeconds = 2f;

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

        var heard = Enumerable.Range(0, 60).Select(_ => calls.GetAudioClip(Animal.Crocodile, Revision.Random)!.name);

        Assert.Equal(["First", "Second", "Third"], heard.Distinct().Order());
    }

    [Fact]
    public void ARepeatedCallIsPlayedThatOftenOneAfterTheOther()
    {
        using var world = new TestWorld();
        Calls(world);
        var player = new SceneObject("Call Player");
        var source = player.Add<SoundSource>();
        player.Add<AnimalSFXPlayer>().PlayAnimalSFX(Animal.Crocodile, Revision.First, repeatCount: 3);

        var playing = new List<(bool, float)>();
        for (int second = 0; second < 4; second++)
        {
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
