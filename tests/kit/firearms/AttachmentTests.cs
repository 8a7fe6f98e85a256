/*
 * Checks the parts that can be fitted to a gun: overheating, sights, flashlight, laser, aim
 * fatigue and the bone that moves the head. Tests of a part by itself mount it on a gun or spawn
 * it from a template. Tests of what happens when a gun is put away carry two guns, the second
 * without fittings, and change slots. A second of running after each change gives the swap time to
 * finish, since a part takes hold or lets go with it.
 */
using VeskFPS;
using VeskFPS.Constants;
using VeskFPS.ModularFirearms;

namespace Highseat.Tests;

public sealed class AttachmentTests : IDisposable
{
    private readonly GunBench m_Bench = new();

    private TestWorld world => m_Bench.world;

    public void Dispose() => m_Bench.Dispose();

    /// <summary>
    /// Five shots of 0.2 would fill the heat from 0 to 1 if the gun didn't cool in between, so the
    /// trigger is held until it gets there. The last row gets just as hot but must never block.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0.5f, false)]
    public void AnOverheatedGunIsBlockedUntilItHasCooledToItsThreshold(float damping, bool blocks)
    {
        ModularFirearm gun = HotGun(damping, blocks);
        var overheat = gun.Get<FirearmOverheat>()!;

        gun.trigger!.Press();
        world.RunUntil(() => overheat.heat > 0.99f && overheat.overheated == blocks, seconds: 3f);
        gun.trigger.Release();
        Assert.Equal(1f, overheat.m_GlowRenderer!.GetOverrides().GetFloat("_Glow"), 0.05f);

        // RunUntil stops at the first frame below the value. A blocked gun is still blocked just
        // under 0.3 and free by 0.25, so its threshold lies between them.
        world.RunUntil(() => overheat.heat < 0.3f);
        Assert.Equal(blocks, gun.trigger.blocked);
        world.RunUntil(() => overheat.heat < 0.25f);
        Assert.False(gun.trigger.blocked);
        world.Run(2f);
        Assert.Equal(0f, overheat.heat);
    }

    [Fact]
    public void DampedHeatLagsAndSurvivesALoad()
    {
        var (overheat, twin) = (HotGun(0.5f, true).Get<FirearmOverheat>()!, HotGun(0.5f, true).Get<FirearmOverheat>()!);
        // The heat follows what was set with a delay: one frame after the jump from 0.1 to 0.9 it
        // is still at most 0.3. It is then copied while catching up, and the twin must show the
        // same value.
        overheat.SetHeat(0.1f);
        world.Step();
        overheat.SetHeat(0.9f);
        world.Step();
        Assert.InRange(overheat.heat, 0.05f, 0.3f);
        world.Run(0.6f);

        SaveRoundTrip.Copy(overheat, twin);

        Assert.InRange(twin.heat, 0.7f, 0.9f);
        Assert.Equal(overheat.heat, twin.heat);
    }

    [Fact]
    public void ASightStepsItsOwnBrightnessAndNotThatOfItsKind()
    {
        var quad = new Mesh { positions = new Vector3[4] };
        var sight = m_Bench.Mount(gun =>
            gun.Add<HolographicSight>().m_Reticule = gun.AddChild("Dot").With<MeshVisual>(dot => dot.mesh = quad))
            .Get<HolographicSight>()!;

        // Two steps up end at full brightness. From there a looping step wraps round to the low
        // end, and the step down that follows must leave the dot at an opacity of 0.6.
        sight.IncrementBrightness();
        sight.IncrementBrightness();
        Assert.Equal(1f, sight.brightness);
        sight.IncrementBrightness(looping: true);
        sight.DecrementBrightness();

        // Brightness is written as one colour for each of the four vertices. It must go to a mesh
        // of the sight's own, because sights of a kind share the quad and would all dim together.
        Assert.Equal(Enumerable.Repeat<PackedColour>(
            Colour.Red.WithAlpha(0.6f), 4), sight.m_Reticule!.Get<MeshVisual>()!.mesh!.colours);
        Assert.Empty(quad.colours);
    }

    [Fact]
    public void AFlashlightDimsIsLoadedAsItWasAndGoesOutWithItsGun()
    {
        SceneObject template = Template.Create("Gun");
        template.Add<WieldableFlashlight>().m_LightObject =
            template.AddChild("Bulb").With<Light>(light => light.intensity = 4f);
        var lamp = world.Spawn(template).Get<WieldableFlashlight>()!;
        world.Step();
        lamp.Toggle();
        lamp.brightness = 0.25f;

        var twin = world.Spawn(template).Get<WieldableFlashlight>()!;
        SaveRoundTrip.Copy(lamp, twin);
        world.Step();
        // The light's own intensity of 4 is scaled by the brightness of 0.25, which gives 1. The
        // twin was never toggled, so being lit comes from the load as well.
        Assert.Equal(1f, twin.GetInChildren<Light>()!.intensity);

        twin.sceneObject.active = false;
        Assert.False(twin.on);
    }

    /// <summary>
    /// The laser's aimer starts inactive, and the switch swaps it in when the laser goes on.
    /// Putting the gun away turns the laser off, so after the trip to the other slot and back the
    /// aimer, accuracy and crosshair must be the usual ones.
    /// </summary>
    [Fact]
    public void ALaserTakesOverFromTheCrosshairAndTheUsualAimer()
    {
        ModularFirearm gun = m_Bench.Carry(
            root => root.With<AnimOnlyAimer>().With<WieldableLaserPointer>().With<LaserPointerAimerSwitch>(change =>
                change.m_LaserAimerModule = root.Add<WeaponMoveAimer>(aimer => aimer.m_StartActive = false)),
            null);
        var laser = gun.Get<WieldableLaserPointer>()!;

        laser.Toggle();
        Assert.Equal((typeof(WeaponMoveAimer), 0.85f, FpsCrosshair.None),
            (gun.aimer!.GetType(), gun.minAccuracy, (byte)gun.crosshair));

        foreach (int slot in (int[])[1, 0])
        {
            m_Bench.player.quickSlots!.SelectSlot(slot);
            world.Run(1f);
        }

        Assert.Equal((typeof(AnimOnlyAimer), 0f, FpsCrosshair.Default),
            (gun.aimer!.GetType(), gun.minAccuracy, (byte)gun.crosshair));
    }

    [Fact]
    public void AimingTiresDownToTheTargetAndOnlyWhileTheGunIsHeld()
    {
        ModularFirearm gun =
            m_Bench.Carry(root => root.With<AnimOnlyAimer>().Add<FirearmAimFatigue>().m_StaminaLoss = 50f, null);
        var stamina = m_Bench.player.Part<IStaminaSystem>();
        // Without a refresh, stamina moves only by the fatigue, so 25 is where the drain itself
        // stops.
        stamina.staminaRefreshRate = 0f;

        gun.aimToggleHold.on = true;
        world.Run(6f);
        Assert.Equal(25f, stamina.stamina, 0.1f);

        m_Bench.player.quickSlots!.SelectSlot(1);
        world.Run(1f);
        // The aim toggle of the gun put away was never released, yet the new value must stay:
        // fatigue depends on holding the gun.
        stamina.SetStamina(90f);
        world.Run(1f);
        Assert.Equal(90f, stamina.stamina, 0.2f);
    }

    [Fact]
    public void AGunsBoneMovesTheHeadOnlyWhileTheGunIsHeld()
    {
        m_Bench.Carry(
            root => root.Add<FirearmTransformMatchSetter>(setter =>
            {
                (setter.m_Target, setter.m_RelativeTo) = (root.AddChild("Bone").transform, root.transform);
                // The line above must come first, since it creates the bone that is moved here.
                setter.m_Target.localPosition = Vector3.Up;
            }),
            null);
        var matcher = m_Bench.player.Part<TransformMatcher>();
        Expect.Near(Vector3.Up, matcher.position);

        m_Bench.player.quickSlots!.SelectSlot(1);
        world.Run(1f);
        Assert.Equal(Vector3.Zero, matcher.position);
    }

    /// <summary>
    /// Each call mounts a new gun, so a test can hold two and copy the state of one to the other.
    /// The renderer search includes inactive objects, so it works even if the gun is switched off
    /// while it is being fitted.
    /// </summary>
    private ModularFirearm HotGun(float damping, bool blocks) =>
        m_Bench.Mount(gun => gun.With<AutomaticTrigger>().Add<FirearmOverheat>(overheat =>
        {
            (overheat.m_HeatPerShot, overheat.m_Damping, overheat.m_DoOverheat) = (0.2f, damping, blocks);
            overheat.m_GlowRenderer = gun.GetInChildren<MeshVisual>(includeInactive: true);
        }));
}
