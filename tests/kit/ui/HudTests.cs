/*
 * Plays a guarded character with a heads-up display in a small world and checks what the display
 * shows after hits, healing and shield changes. xUnit builds a new instance for every case, so the
 * constructor sets up the scene afresh and Dispose ends its world. Tests act on the static local
 * player, then read flashes, texts and fills from the spawned scene.
 */
using Highseat.Content;
using VeskFPS;
using VeskFPS.SinglePlayer;

namespace Highseat.Tests;

public sealed class HudTests : IDisposable
{
    private readonly TestWorld m_World = ShippedContent.StartWorld();
    private readonly SceneObject m_Scene;

    public HudTests()
    {
        Scenery.Floor();
        var scene = Template.Create("Scene");
        PlayerHud.AddTo(scene);
        var character = new PlayerBuilder("Guard", HunterGraph.Graph)
            .With<ShieldManager>(shield => (shield.m_StepCount, shield.m_Shield, shield.m_ChargeRate) = (3, 300f, 0f))
            .Build();
        Template.Validate(character.sceneObject);
        // A yaw of 90 turns the character towards +X, so +Z lies to its left. The sides expected
        // of a hit depend on this.
        PlayerStart.Add(scene, Vector3.Zero, character, yaw: 90f);
        m_Scene = m_World.Spawn(scene);
        // The local player must exist before a test reads it, so the world runs on here.
        m_World.Run(1.5f);
    }

    private static FpsSoloCharacter player => FpsSoloCharacter.localPlayerCharacter!;

    private static IHealthManager health => player.Get<IHealthManager>()!;

    private HudDamageMarkers markers => m_Scene.GetInChildren<HudDamageMarkers>(includeInactive: true)!;

    private string[] flashes => [.. markers.GetAllInChildren<UiGroup>().Select(group => group.name)];

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(5f, 0f, "All Round", "Front")]
    [InlineData(0f, 5f, "All Round", "Left")]
    [InlineData(-5f, -5f, "All Round", "Right", "Back")]
    public void AHitShowsTheSideThatItCameFromAndFadesInAPause(float x, float z, params string[] shown)
    {
        var source = new SceneObject("Source").Add<Harm>();
        source.transform.position = new Vector3(x, 0f, z);

        // 100 less 62.1 leaves 37.9, and the display is expected to drop the fraction rather than
        // round to 38.
        health.AddDamage(62.1f, source);
        Assert.Equal(shown, flashes);
        Assert.Contains("37", UiSight.Texts());

        // With game time stopped, only a fade that runs on real time can finish.
        Clock.timeScale = 0f;
        m_World.Run(3f);
        Assert.Empty(flashes);
    }

    [Fact]
    public void ScratchesAndHealingShowNothingUnlessCritical()
    {
        health.AddDamage(1f);
        health.AddHealth(1f);
        Assert.Empty(flashes);

        // Smaller than the scratch above, yet shown because it is critical. It names no source, so
        // no side lights up.
        health.AddDamage(0.5f, critical: true);
        Assert.Equal(["All Round"], flashes);
    }

    [Fact]
    public void AHitWhileHiddenFadesOnceTheHudIsBack()
    {
        HudHider.HideHUD();
        // Hidden twice but shown once below: hiding must not be counted.
        HudHider.HideHUD();
        health.AddDamage(20f);
        Assert.Empty(UiSight.Texts());

        HudHider.ShowHUD();
        m_World.Run(3f);

        Assert.Contains("80", UiSight.Texts());
        Assert.Empty(flashes);
    }

    [Fact]
    public void StepsCopiedFromAnEmptyShieldStillFill()
    {
        IShieldManager shield = player.Get<IShieldManager>()!;
        float[] Fills() => [.. m_Scene.GetAllInChildren<HudShieldMeterStep>().Select(step => step.fill)];

        // Emptied first, so that the steps added next are copied from an empty one. 450 over steps
        // of 100 then fills four and a half.
        shield.shield = 0f;
        shield.shieldStepCount = 5;
        shield.shield = 450f;
        Assert.Equal([1f, 1f, 1f, 1f, 0.5f], Fills());

        shield.shieldStepCount = 2;
        m_World.Step();
        Assert.Equal([1f, 1f], Fills());
    }

    [Fact]
    public void ADestroyedWidgetHearsNoMore()
    {
        var counter = m_Scene.GetInChildren<HudHealthCounter>()!;
        var style = m_Scene.GetInChildren<HudAdvancedCrosshairStyleStandard>()!;
        player.ReportTargetHit(critical: true);
        Assert.Equal(0f, style.hitMarkerLerp);

        counter.Destroy();
        m_Scene.GetInChildren<HudAdvancedCrosshair>()!.Destroy();
        m_World.Run(1f);
        health.AddDamage(20f);
        // A crosshair still listening would put the marker back to 0, and a live counter would
        // read 80.
        player.ReportTargetHit(critical: true);

        Assert.Equal(("100", 1f), (counter.m_HealthText.text, style.hitMarkerLerp));
    }

    private sealed class Harm : Component, IDamageSource
    {
        public DamageFilter outDamageFilter { get; set; } = DamageFilter.AllDamageAllTeams;

        public IController? controller => null;

        public Transform damageSourceTransform => transform;

        public string description => name;
    }
}
