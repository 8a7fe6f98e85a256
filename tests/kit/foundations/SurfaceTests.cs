/*
 * Fires rays at box targets and checks which effect, decal and sound the surface manager picks for
 * the material it finds. Shoot builds a target, casts at it and reports the hit; FindShownEffect
 * and Hear then tell what was seen and heard. Each material is given a clip of its own level, so
 * the loudness heard names the clip that played. Further tests cover overrides, a hit on nothing,
 * and the sounds of dropped objects.
 */
using VeskFPS;
using VeskFPS.Constants;
using static Highseat.Tests.Listening;

namespace Highseat.Tests;

public sealed class SurfaceTests : IDisposable
{
    private readonly TestWorld m_World = ShippedContent.StartWorld();

    public SurfaceTests()
    {
        new SceneObject("Eye") { tag = Camera.k_MainTag }.Add<Camera>();
        // Only Default and Wood get clips. Glass has none, so a hit on it is heard at the Default
        // level of 0.1.
        SurfaceManager.instance!.m_ImpactAudio =
            Sounds((FpsSurfaceMaterial.Default, 0.1f), (FpsSurfaceMaterial.Wood, 0.4f));
        m_World.Run(2f);
    }

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(null, false, "Earth Impact", 1, 0.1f)]
    [InlineData(FpsSurfaceMaterial.Glass, false, "Glass Impact", 1, 0.1f)]
    [InlineData(FpsSurfaceMaterial.Wood, true, "Wood Impact", 0, 0.4f)]
    public void AHitLooksAndSoundsLikeTheMaterialAboveItsCollider(
        byte? material, bool rigidBody, string effectName, int marks, float heard)
    {
        Shoot(material, metres: 3f, size: 2f, rigidBody);

        var effect = FindShownEffect();
        Assert.Equal(effectName, effect.name);
        // Shoot passes a size of 2, which doubles the dust.
        Assert.Equal(2 * effect.m_DefaultDustCount, effect.m_DustSystem!.particles.Length);
        Assert.Equal(marks, effect.m_DecalSystem!.particles.Length);
        // The shot travels along +Z, so a decal that faces back at the shooter has a forward Z of
        // -1. The Wood case has no marks and passes here without a check.
        Assert.All(effect.m_DecalSystem.particles.ToArray(), mark =>
            Assert.Equal(-1f, (Quaternion.FromEuler(mark.rotation) * Vector3.Forward).Z, 0.001f));
        Assert.Equal(heard, Hear(), 0.001f);
    }

    [Theory]
    [InlineData(20f, false)]
    [InlineData(70f, true)]
    public void AFarHitIsShownButHeardOnlyWithinTheLimit(float limit, bool isHeard)
    {
        SurfaceManager.instance!.m_MaxImpactAudioDistance = limit;

        Shoot(null, metres: 60f);

        // The box is one metre deep and centred at 60, so its near face, where the effect belongs,
        // is at 59.5. That is beyond a limit of 20 and within one of 70.
        Assert.Equal(59.5f, FindShownEffect().transform.position.Z, 0.02f);
        Assert.Equal(isHeard, Hear() > 0f);
    }

    [Fact]
    public void OverridesReplaceOnlyWhatTheyGiveAndOnlyWhileTheyExist()
    {
        var overrides = new SceneObject("Overrides").Add<SurfaceFxOverrides>(
            added => added.m_ImpactAudio = Sounds((FpsSurfaceMaterial.Glass, 0.7f)));
        // Rounding to two places lets the levels be compared exactly.
        float HearHitOn(byte material)
        {
            Shoot(material, metres: 3f);
            return MathF.Round(Hear(), 2);
        }

        // The override has a clip for Glass alone, so Wood still sounds at the manager's own 0.4.
        Assert.Equal([0.7f, 0.4f], [HearHitOn(FpsSurfaceMaterial.Glass), HearHitOn(FpsSurfaceMaterial.Wood)]);

        overrides.Destroy();
        // The step lets the destruction take effect; Glass then falls back to the Default clip.
        m_World.Step();
        Assert.Equal(0.1f, HearHitOn(FpsSurfaceMaterial.Glass));
    }

    [Fact]
    public void AnOverridingEffectReplacesOnlyItsOwnMaterials()
    {
        var template = Template.Create("Shatter");
        var effects = new SurfaceHitFxData();
        effects.m_Data[FpsSurfaceMaterial.Glass] = template.Add<ParticleSystemHitFxBehaviour>(
            effect => effect.m_DustSystem = template.Add<ParticleEmitter>());
        new SceneObject("Overrides").Add<SurfaceFxOverrides>(added => added.m_ImpactEffects = effects);
        string ShowHitOn(byte material)
        {
            // Lets the dust of the previous hit die away, as FindShownEffect accepts just one
            // effect with live particles.
            m_World.Run(2f);
            Shoot(material, metres: 3f);
            return FindShownEffect().name;
        }

        Assert.Equal("Shatter", ShowHitOn(FpsSurfaceMaterial.Glass));
        Assert.Equal("Wood Impact", ShowHitOn(FpsSurfaceMaterial.Wood));
    }

    [Fact]
    public void AMissIsRefusedWithAnError()
    {
        // A default Hit is one that no cast has filled in. It must log one error and not throw.
        SurfaceManager.ShowBulletHit(default, Vector3.Forward, 1f);

        Assert.Single(m_World.TakeErrors());
    }

    [Theory]
    [InlineData(0.02f, false)]
    [InlineData(2f, true)]
    public void ADroppedThingSoundsOnlyWhenItLandsHard(float height, bool isHeard)
    {
        new SceneObject("Floor").Add<BoxCollider>();
        var crate = new SceneObject("Crate");
        // Both boxes are one metre high and centred on their objects, so at 1 + height the gap
        // between them is exactly height.
        crate.transform.position = Vector3.Up * (1f + height);
        crate.Add<BoxCollider>();
        crate.Add<RigidBody>();
        var source = crate.Add<SoundSource>();
        // The clip lasts 5 seconds and the run 1.5, so a sound started by the landing is still
        // playing when it is checked.
        crate.Add<ClipSetContactAudioHandler>(handler => handler.m_Clips = [FlatClip(0.5f, seconds: 5f)]);

        m_World.Run(1.5f);

        Assert.Equal(isHeard, source.isPlaying);
    }

    private static SurfaceAudioData Sounds(params (byte material, float level)[] entries)
    {
        var sounds = new SurfaceAudioData();
        // Validate goes first because the loop sets clips on entries that it expects to find in
        // m_Data.
        sounds.Validate();
        foreach ((byte material, float level) in entries)
            sounds.m_Data[material].clips = [FlatClip(level)];

        return sounds;
    }

    private static void Shoot(byte? material, float metres, float size = 1f, bool rigidBody = false)
    {
        var target = new SceneObject("Target");
        target.transform.position = Vector3.Forward * metres;
        // The collider sits on a child and the surface on its parent, so the material is found
        // only by looking upwards from what was hit. A null material adds no surface at all.
        target.AddChild("Shape").Add<BoxCollider>();
        if (material is { } made)
            target.Add<SimpleSurface>(surface => surface.m_Surface = made);

        Assert.True(Physics.Cast(new Ray(Vector3.Zero, Vector3.Forward), out Hit hit));
        SurfaceManager.ShowBulletHit(hit, Vector3.Forward, size, rigidBody);
        // Takes the target out of the way, or the next shot in the same test could hit it instead
        // of its own.
        target.active = false;
    }

    private static ParticleSystemHitFxBehaviour FindShownEffect() => Assert.Single(
        Scenes.FindAll<ParticleSystemHitFxBehaviour>(), effect => !effect.m_DustSystem!.particles.IsEmpty);
}
