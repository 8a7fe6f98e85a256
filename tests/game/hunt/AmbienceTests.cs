using System.Collections;
using System.Reflection;
using Highseat.Content;

namespace Highseat.Tests;

public sealed class AmbienceTests
{
    private const float k_CallSeconds = 2f;

    /// <summary>How the names of each region's own sounds begin, by its number.</summary>
    private static readonly string[] s_RegionSounds = ["Ambience Pinewood", "Ambience Frostfell", "Ambience Plains"];

    /// <summary>The animal whose call greets the hunter in each region, by its number.</summary>
    private static readonly Animal[] s_Greeters = [Animal.Stag, Animal.StandardWolf, Animal.Lion];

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
                    if (voices[i].transform.position != last[i])
                        starts.Add((Clock.unscaledTime, last[i] = voices[i].transform.position));
                }
            }
        }

        Listen(60f);
        float[] gaps = [.. starts.Zip(starts.Skip(1), (one, next) => next.time - one.time)];
        Assert.InRange(starts.Count, 20, 60);
        Assert.All(gaps, gap => Assert.InRange(gap, 0.95f, 3.05f));
        Assert.True(gaps.Max() - gaps.Min() > 1f, "The calls come at even times.");
        Assert.All(starts, start => Assert.InRange(new Vector2(start.place.X, start.place.Z).Length(), 9.9f, 50.1f));
        Assert.True(starts.Min(start => start.place.X) < -20f && starts.Max(start => start.place.X) > 20f);

        int heard = starts.Count;
        Sound.paused = true;
        Listen(10f);
        Sound.paused = false;
        Assert.Equal(heard, starts.Count);
    }

    [Fact]
    public void AHuntHoldsTheSoundsOfItsOwnRegionAloneAndLetsThemGoForTheNext()
    {
        using var world = ShippedContent.StartWorld("");

        WeakReference[] pinewood = Hunt(world, Habitat.PinewoodValley);
        Hunt(world, Habitat.Frostfell);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.DoesNotContain(pinewood, clip => clip.IsAlive);
    }

    /// <summary>
    /// Opens a shipped hunt in the region, sees that it plays that region's birds and holds none of another region's
    /// sounds, and returns its own.
    /// </summary>
    private static WeakReference[] Hunt(TestWorld world, Habitat habitat)
    {
        Game_Handler? before = Game_Handler.instance;
        KeyValueStore.SetInt(PlayerPrefStrings.SelectedRegion, (int)habitat);
        ContentDelivery.LoadScene(HuntingGrounds.KeyOf(habitat));
        world.RunUntil(() => Game_Handler.instance is { } mood && mood != before
            && Scenes.FindAll<ScatteredSounds>().Any(calls => calls.enabled));

        string own = s_RegionSounds[(int)habitat];
        AudioClip[] held = [.. HeldClips().Where(clip => s_RegionSounds.Any(clip.name.StartsWith))];
        Assert.All(held, clip => Assert.StartsWith(own, clip.name));
        Assert.Contains(Scenes.FindAll<SoundSource>(), source => source is { isPlaying: true, clip.name: var name }
            && name.StartsWith(own) && name.Contains("Birds"));
        ScatteredSounds calls = Assert.Single(Scenes.FindAll<ScatteredSounds>(), calls => calls.enabled);
        Assert.NotEmpty(calls.clips);
        Assert.All(calls.clips, clip => Assert.StartsWith(own, clip.name));

        // The calls from afar outlive the scene, and keep the voice of the region that is hunted alone.
        Assert.Equal(
            [s_Greeters[(int)habitat]],
            AnimalSFXAudioClips.instance!.animalsMultipleSFX.Where(entry => entry.animalSFXClips.Length > 0)
                .Select(entry => entry.animal));
        return [.. held.Select(clip => new WeakReference(clip))];
    }

    /// <summary>Every clip that what the loaded scenes store names, however deeply.</summary>
    private static HashSet<AudioClip> HeldClips()
    {
        var held = new HashSet<AudioClip>();
        void Visit(object? value)
        {
            switch (value)
            {
                case AudioClip clip:
                    held.Add(clip);
                    break;
                case null or string or Entity:
                    break;
                case IEnumerable items:
                    foreach (object? item in items)
                        Visit(item);
                    break;
                default:
                    foreach (FieldInfo field in DesignerFields(value.GetType()))
                        Visit(field.GetValue(value));
                    break;
            }
        }

        foreach (Component component in Scenes.FindAll<Component>(includeInactive: true))
        {
            foreach (FieldInfo field in DesignerFields(component.GetType()))
                Visit(field.GetValue(component));
        }

        return held;
    }

    private static IEnumerable<FieldInfo> DesignerFields(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        for (Type? owner = type; owner is not null; owner = owner.BaseType)
        {
            foreach (FieldInfo field in owner.GetFields(flags))
            {
                if (field.IsDefined(typeof(DesignerAttribute)))
                    yield return field;
            }
        }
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
