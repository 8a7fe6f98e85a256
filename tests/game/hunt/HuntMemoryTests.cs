using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Highseat.Content;
using VeskFPS;

namespace Highseat.Tests;

/// <summary>What the shipped hunts keep in memory, and for how long.</summary>
public sealed class HuntMemoryTests
{
    /// <summary>How the names of each region's own sounds begin, by its number.</summary>
    private static readonly string[] s_RegionSounds = ["Ambience Pinewood", "Ambience Frostfell", "Ambience Plains"];

    /// <summary>The animal whose call greets the hunter in each region, by its number.</summary>
    private static readonly Animal[] s_Greeters = [Animal.Stag, Animal.StandardWolf, Animal.Lion];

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

    [Fact]
    public void AHuntThatWasPlayedIsLetGoOnceTheMenuIsBack()
    {
        using var world = ShippedContent.StartWorld("");
        ContentDelivery.LoadScene(HuntingGrounds.KeyOf(Habitat.PinewoodValley));
        world.RunUntil(() => RunningGame.CanClick("OK"));
        world.Press(Key.Return);
        world.RunUntil(() => FirstPersonCamera.current is not null);
        world.Run(3f);
        WeakReference[] scenes = ScenesOfTheHunt();

        ContentDelivery.LoadScene(MenuPack.k_Key);
        world.RunUntil(() => Scenes.Find<MainMenuHandler>() is not null);
        world.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.True(scenes.All(scene => !scene.IsAlive), $"Still named: {string.Join(", ", StaticsOfTheDestroyed())}");
    }

    // Apart, so that nothing of the hunt is left on the caller's stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] ScenesOfTheHunt() =>
    [
        new(Game_Handler.instance!.transform.root.sceneObject),
        new(RegionBirds.current!.transform.root.sceneObject),
    ];

    /// <summary>The static fields of the engine, the kit and the game that name a destroyed object.</summary>
    private static IEnumerable<string> StaticsOfTheDestroyed() =>
        from type in new[] { typeof(Entity), typeof(FirstPersonCamera), typeof(Game_Handler) }
            .SelectMany(inAssembly => inAssembly.Assembly.GetTypes())
        where !type.ContainsGenericParameters
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where field.GetValue(null) is Entity { isDestroyed: true }
        select $"{type.Name}.{field.Name}";
}
