using VeskFPS;
using VeskFPS.Constants;

namespace Highseat.Content;

/// <summary>What each of the kit's surface materials is in this game, and the sounds that go with it.</summary>
public static class Surfaces
{
    /// <summary>The kit's materials have no snow, so one that the game does not need stands for it.</summary>
    public const byte Snow = FpsSurfaceMaterial.Gadget;

    /// <summary>The kit's materials have no water, so one that the game does not need stands for it.</summary>
    public const byte Water = FpsSurfaceMaterial.PaintTin;

    public static SurfaceAudioData ImpactSounds => BuildSounds("Impact", SurfaceSounds.Impacts);

    public static SurfaceAudioData StepSounds => BuildSounds("Step", SurfaceSounds.Steps);

    public static SurfaceAudioData JumpSounds => BuildSounds("Jump", SurfaceSounds.Jumps);

    public static SurfaceAudioData LandingSounds => BuildSounds("Landing", SurfaceSounds.Landings);

    public static SurfaceAudioData SlideSounds => BuildSounds("Slide", _ => [SurfaceSounds.Slide]);

    /// <summary>One value for each material, in their order, from what the material is made of.</summary>
    public static T[] ForEachMaterial<T>(Func<Substance, T> make) =>
        [.. Enumerable.Range(0, FpsSurfaceMaterial.count).Select(material => make(GetSubstance(material)))];

    private static Substance GetSubstance(int material) => material switch
    {
        Snow => Substance.Snow,
        Water => Substance.Water,
        FpsSurfaceMaterial.Concrete or FpsSurfaceMaterial.Stone => Substance.Stone,
        FpsSurfaceMaterial.Grass => Substance.Grass,
        FpsSurfaceMaterial.Gravel => Substance.Gravel,
        FpsSurfaceMaterial.Wood => Substance.Wood,
        FpsSurfaceMaterial.Plastic => Substance.Plastic,
        FpsSurfaceMaterial.Flesh => Substance.Flesh,
        FpsSurfaceMaterial.MetalSolid or FpsSurfaceMaterial.Treadplate => Substance.Metal,
        FpsSurfaceMaterial.MetalHollowLight or FpsSurfaceMaterial.MetalHollowHeavy => Substance.HollowMetal,
        FpsSurfaceMaterial.TinCan => Substance.HollowMetal,
        FpsSurfaceMaterial.Glass or FpsSurfaceMaterial.GlassBottle => Substance.Glass,
        _ => Substance.Earth,
    };

    private static SurfaceAudioData BuildSounds(string name, Func<Substance, AudioClip[]> clips) =>
        Baked.Once($"surfaces/{name} sounds", () => new SurfaceAudioData
        {
            name = $"{name} Sounds",
            m_Data = ForEachMaterial(substance => new SurfaceAudioData.SurfaceAudioClips { clips = clips(substance) }),
        });
}
