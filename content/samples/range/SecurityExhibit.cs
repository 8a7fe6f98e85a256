/*
 * Builds a walled compound in which two cameras and a turret look for the player. Build raises the
 * walls and the cover, then AddCamera and AddTurret each shape a housing and pass it to AddSeeker,
 * which makes the shared pole, joints, hit box, lamp and voice. The seeker it returns is then
 * given its own limits or, for the turret, a gun. Lamp and voice don't poll the seeker: they are
 * bound to its state events, so they change only when one of those is raised.
 */
using VeskFPS;
using VeskFPS.ModularFirearms;
using VeskFPS.Samples;
using VeskSaveGames.Serialization;

namespace Highseat.Content;

internal sealed class SecurityExhibit : Exhibit<RangeScene>
{
    private const float k_WallHeight = 2.8f;

    /// <summary>How far into the plot the compound's front wall stands.</summary>
    private const float k_Front = 7f;

    public override string title => "Security";

    public override string hint =>
        "Behind the wall, two cameras watch and a turret shoots. Red means that they are sure. Shoot back.";

    public override Lot lot => Lot.Left(4, depth: 28f);

    public override void Build(SceneObject plot)
    {
        plot.FiringPoint("Security Mark", new Vector3(-3f, 0f, 3f));
        AddWalls(plot);
        plot.Place("Doorway", new Vector3(0f, 0f, k_Front - 1f));
        plot.Place("Open Ground", new Vector3(0f, 0f, 14f));
        // Blocks are placed by their centres, so Y is half the height wherever one stands on the
        // ground.
        plot.Block("Cover", new Vector3(-4f, 1.1f, 14.5f), new Vector3(2.4f, 2.2f, 0.6f), Finish.Timber);
        plot.Block("Cover", new Vector3(4f, 1.1f, 18f), new Vector3(2.4f, 2.2f, 0.6f), Finish.Timber);
        plot.Sandbags(new Vector3(0f, 0f, 22.6f), bags: 5);

        // Each yaw turns the camera inwards from its side wall: the left one faces right and back
        // towards the front wall, the right one faces left.
        AddCamera(plot.Place("Left Camera", new Vector3(-6.8f, 0f, 19f), yaw: 130f));
        AddCamera(plot.Place("Right Camera", new Vector3(6.8f, 0f, 13f), yaw: -100f));
        AddTurret(plot.Place("Turret", new Vector3(0f, 0f, 24f), yaw: 180f));
    }

    private static void AddCamera(SceneObject foot)
    {
        var size = new Vector3(0.26f, 0.24f, 0.55f);
        var housing = Shapes.Box(size, bevel: 0.03f).Paint(Theme.Cream)
            .Add(Shapes.Box(0.3f, 0.03f, 0.64f).Move(0f, 0.13f, 0.05f).Paint(Finish.Steel.colour))
            .Add(Barrel(0.085f, 0.06f).Move(0f, 0f, size.Z / 2f));
        var camera = AddSeeker<CameraSeeker>(foot, height: 3.3f, housing, size, lamp: new Vector3(0f, 0.2f, 0.2f));
        // Both idle poses must stay inside the limits on the next line: 35 is under 55, and -15
        // lies between -45 and 20.
        camera.m_IdleRotations = [new(-35f, -15f), new(35f, -15f)];
        (camera.m_MinAngles, camera.m_MaxAngles) = (new(-55f, -45f), new(55f, 20f));
    }

    private static void AddTurret(SceneObject foot)
    {
        var size = new Vector3(0.6f, 0.42f, 0.7f);
        // The long barrel starts at the housing's front, 0.35 from the pivot, and is 0.7 long. Its
        // tip is thus at 1.05, where the muzzle is placed, so change the two together.
        var housing = Shapes.Box(size, bevel: 0.07f).Paint(Theme.Moss)
            .Add(Shapes.Box(0.72f, 0.52f, 0.05f, bevel: 0.02f).Move(0f, 0f, size.Z / 2f).Paint(Finish.Accent.colour))
            .Add(Shapes.Cylinder(0.17f, 0.18f).Facet().Rotate(0f, 0f, 90f).Move(-0.3f, 0f, -0.05f).Paint(Theme.Brass))
            .Add(Barrel(0.075f, 0.3f).Add(Barrel(0.04f, 0.7f)).Move(0f, 0f, size.Z / 2f));
        // The turret stands at 24 m, so a range of 14 reaches about 10 m straight ahead, which is
        // inside the compound but short of the doorway.
        var turret = AddSeeker<TurretSeeker>(foot, height: 1.6f, housing, size, lamp: new Vector3(0f, 0.27f, 0.15f));
        (turret.m_DetectionRange, turret.m_StartingHealth, turret.m_SuspiciousTime) = (14f, 150f, 1.5f);

        // It aims from its pivot, so that the eye and the barrel both end up in line with the target.
        var muzzle = turret.m_LookTransform.sceneObject.Place("Muzzle", Vector3.Forward * 1.05f);
        var gun = turret.sceneObject;
        gun.Add<AutomaticTrigger>(trigger => trigger.m_ShotSpacing = 12);
        gun.Add<HitscanShooter>(shooter =>
            (shooter.m_MuzzleTip, shooter.m_TracerPrototype) = (muzzle.transform, Tracers.Streak));

        // Small, or the puff on the player's chest would blind them.
        var round = gun.Add<BulletAmmoEffect>(effect => (effect.m_Damage, effect.m_BulletSize) = (4f, 0.25f));
        // The effect is added first because the ammo needs a reference to it.
        gun.Add<InfiniteAmmo>(ammo => ammo.m_Effect = round);
        gun.Add<SimpleReloader>(reloader =>
        {
            // It starts with a full magazine. As the supply itself is endless, the reload after 8
            // rounds is what gives the player a pause.
            reloader.m_MagazineSize = reloader.m_StartingMagazine = 8;
            (reloader.m_ReloadDuration, reloader.m_ReloadAudio) = (2.5f, RifleSounds.Reload);
        });
        gun.Add<SimpleParticleMuzzleEffect>(flash =>
            (flash.m_ParticleSystem, flash.m_FiringSounds) =
                (MuzzleFlash.AddTo(muzzle), RifleSounds.Shots(Calibre.Pistol)));
    }

    /// <summary>A head on a pole. Its eye is at the pivot, inside the hit box, which thus never blinds it.</summary>
    private static T AddSeeker<T>(SceneObject foot, float height, MeshBuilder housing, Vector3 size, Vector3 lamp)
        where T : CameraSeeker, new()
    {
        // The pole stops one housing height below the pivot, and the yoke fills the gap. For the
        // camera that is 3.3 - 0.24 = 3.06 m, for the turret 1.6 - 0.42 = 1.18 m.
        float neck = height - size.Y;
        var pole = Shapes.Cone(size.X * 0.8f, 0.25f, sides: 8, topRadius: size.X * 0.3f)
            .Add(Shapes.Cylinder(size.X * 0.22f, neck, sides: 8));
        foot.Solid("Pole", Vector3.Zero, pole.Facet(), Finish.Steel);

        var mount = foot.Place("Mount", Vector3.Up * height);
        var yoke = Shapes.Cylinder(size.X * 0.35f, size.Y, sides: 10).Facet().Move(0f, -size.Y, 0f).Paint(Theme.Night);
        var pan = mount.Model("Pan", Vector3.Zero, yoke);
        // The head hangs under the pan, so it inherits the sideways turn and adds only its own
        // tilt. The mount carries the seeker and is turned by neither servo.
        var head = pan.Model("Head", Vector3.Zero, housing).Sounding(Finish.Steel);
        // Centred on the pivot and as large as the bare housing, so barrels and trim that stick
        // out can't be hit.
        head.Add<BoxCollider>(box => box.size = size);
        head.Add<BasicDamageHandler>();
        mount.Moving();

        var seeker = mount.Add<T>(added =>
        {
            (added.m_HorizontalServoTransform, added.m_VerticalServoTransform) = (pan.transform, head.transform);
            added.m_LookTransform = head.transform;
        });
        // The lamp is a child of the head, so that its light turns with the gaze.
        AddLamp(seeker, head.Place("Lamp", lamp));
        AddVoice(seeker);
        return seeker;
    }

    /// <summary>A light hardly shows by day, so each state also has a bulb of its colour.</summary>
    private static void AddLamp(CameraSeeker seeker, SceneObject lamp)
    {
        seeker.m_CameraLight = lamp.Add<Light>(light => (light.range, light.intensity) = (2.5f, 0.8f));
        // One unlit material serves all the bulbs, as their colours are painted on the meshes.
        var glow = Baked.Once("samples/bulb", () => new Material { shading = Shading.Unlit });
        (string name, Colour colour, DesignerEvent[] states)[] bulbs =
        [
            ("Green", seeker.m_ColourIdle, [seeker.m_OnIdle]),
            ("Amber", seeker.m_ColourSuspicious, [seeker.m_OnSuspicious, seeker.m_OnHunting]),
            ("Red", seeker.m_ColourEngaged, [seeker.m_OnEngaged]),
        ];
        foreach (var (name, colour, states) in bulbs)
        {
            var bulb = lamp.Model($"{name} Bulb", Vector3.Zero, Shapes.GeodesicSphere(0.08f).Paint(colour), glow);
            bulb.Get<MeshVisual>()!.shadows = ShadowCasting.None;
            // The seeker starts idle, so only the green bulb is lit at first.
            bulb.active = states.Contains(seeker.m_OnIdle);
            bulb.Add<VeskSerializedSceneObject>(saved =>
                saved.m_Position = saved.m_Rotation = TransformSerialization.Ignore);
            // Each bulb listens to the states of all three, not just its own, or it would never go
            // out. When hunting begins, amber is set to true, green and red to false. Being killed
            // isn't among these states, so it leaves the bulbs as they are.
            foreach (var entered in bulbs.SelectMany(other => other.states))
                entered.BindSet(() => bulb.active, states.Contains(entered));
        }
    }

    private static void AddVoice(CameraSeeker seeker)
    {
        (DesignerEvent, AudioClip)[] calls =
        [
            (seeker.m_OnSuspicious, WorldSounds.Beep),
            (seeker.m_OnEngaged, WorldSounds.Charge),
            (seeker.m_OnKilled, WorldSounds.Motor),
        ];
        // Each call has a source of its own, so one clip can start without cutting off another.
        foreach (var (entered, clip) in calls)
        {
            var voice = seeker.sceneObject.Add<SoundSource>(source =>
                (source.clip, source.group, source.positional, source.nearDistance) = (clip, Mix.Effects, 1f, 6f));
            entered.Bind(() => voice.Play());
        }
    }

    /// <summary>
    /// Turned to run forwards from the origin, so moving it to a housing's front puts its rear end
    /// there.
    /// </summary>
    private static MeshBuilder Barrel(float radius, float length) =>
        Shapes.Cylinder(radius, length, sides: 10).Facet().Rotate(90f, 0f, 0f).Paint(Theme.Night);

    private void AddWalls(SceneObject plot)
    {
        const float k_Thickness = 0.4f, k_Doorway = 3f;
        float edge = (lot.width - k_Thickness) / 2f, length = lot.depth - k_Front, wing = (lot.width - k_Doorway) / 2f;
        void Wall(float x, float z, float width, float depth) =>
            plot.Block("Wall", new(x, k_WallHeight / 2f, z), new(width, k_WallHeight, depth), Finish.Concrete);

        // Each front wing runs from the doorway's edge, 1.5 m from the middle, to the lot's edge.
        // With a lot 16 m wide, a wing is 6.5 m long and centred at 4.75.
        foreach (float side in (float[])[-1f, 1f])
        {
            Wall(side * (k_Doorway + wing) / 2f, k_Front - k_Thickness / 2f, wing, k_Thickness);
            Wall(side * edge, k_Front + length / 2f, k_Thickness, length);
        }

        // Shortened by both side walls' thickness, so that it fits between them and their faces
        // don't overlap.
        Wall(0f, lot.depth - k_Thickness / 2f, lot.width - 2f * k_Thickness, k_Thickness);
    }
}
