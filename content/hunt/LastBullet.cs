using VeskFPS;

namespace Highseat.Content;

/// <summary>
/// The shot that ends a hunt: its camera, the three flights of that camera, and the bullet seen close to.
/// </summary>
public static class LastBullet
{
    /// <summary>Scaled seconds; the bullet covers 30 m in two, and a flight must be over before it arrives.</summary>
    private const float k_FlightSeconds = 1.8f;

    /// <summary>
    /// Metres behind the bullet at which every flight ends, so that the whole animal is seen to fall.
    /// </summary>
    private const float k_FinalDistance = 3.4f;

    /// <summary>A bullet of its true size would have to be seen from nearer than a camera can draw.</summary>
    private const float k_Enlargement = 2.6f;

    // Yaw 0 is straight behind the bullet, and a positive pitch is above it.
    private static readonly Flight[] s_Flights =
    [
        new(fromYaw: 150f, toYaw: 16f, fromPitch: 4f, toPitch: 5f, closest: 0.26f),
        new(fromYaw: -80f, toYaw: -14f, fromPitch: -10f, toPitch: 3f, closest: 0.2f),
        new(fromYaw: 40f, toYaw: -20f, fromPitch: 55f, toPitch: 8f, closest: 0.32f),
    ];

    private static AnimationController Flights => Baked.Once("hunt/bullet-flights", () =>
    {
        var controller = new AnimationController();
        var layer = controller.AddLayer("Camera");
        foreach (var (flight, name) in s_Flights.Zip(BulletEffectHandler.Flights))
        {
            layer.State(name, new ClipBuilder(name, k_FlightSeconds)
                .Position("", flight.Position)
                .Rotation("", flight.Rotation)
                .Build());
        }

        return controller;
    });

    /// <summary>
    /// Gives a bullet's template what it shows as a last bullet. Add it after the bullet's own looks.
    /// </summary>
    public static void AddTo(SceneObject bullet)
    {
        var closeUp = bullet.AddChild("Close-Up");
        closeUp.active = false;

        // Heard from the start of the flight to the hit, over the rush and after it.
        closeUp.Add<SoundSource>(whirr => (whirr.clip, whirr.group, whirr.loop, whirr.playOnEnable) =
            (BulletSounds.SlowedFlight, Mix.Effects, true, true));
        MeshVisual looks = bullet.GetInChildren<MeshVisual>()!;
        var slug = Template.Instantiate(looks, closeUp.transform).sceneObject;
        slug.Get<MeshVisual>()!.material = new Material { gloss = 0.9f, emission = Colour.Hex(0x3E3218) };
        slug.transform.localScale = new Vector3(k_Enlargement);
        slug.transform.localPosition = -looks.mesh!.bounds.centre * k_Enlargement;

        var mount = bullet.AddChild("Camera Mount");
        mount.Add<Animator>().controller = Flights;
        bullet.Add<BulletEffectHandler>(effect =>
        {
            (effect.particles, effect.followCamParent, effect.followCamLookAtPosition) =
                (closeUp, mount.transform, slug.transform);
            effect.part1Animation = slug.Add<ClipPlayer>(spin => spin.clips = [Spin]);
        });
        AddWake(closeUp.AddChild("Wake"));
    }

    internal static BulletCameraMovement AddCamera(SceneObject scene)
    {
        var rig = scene.AddChild("Bullet Camera");
        var rest = rig.AddChild("Rest");
        rest.AddChild("Camera").Add<Camera>(camera =>
        {
            (camera.depth, camera.fieldOfView, camera.near) = (10f, 42f, 0.06f);
            var firstPerson = PhysicsFilter.LayerFilter.WieldablesFirstPerson
                .AddFilter(PhysicsFilter.LayerFilter.CharacterFirstPerson);
            camera.layers = firstPerson ^ ~0;
        });
        rest.Add<global::CameraShake>();

        return rig.Add<BulletCameraMovement>(movement =>
        {
            (movement.cameraParent, movement.camStartOffSet) = (rest.transform, new Vector3(0.3f, 0.1f, -1f));
            movement.lastBulletEffect = AddKillEffect(scene);
            movement.audioSource = rig.Add<SoundSource>(source => source.group = Mix.Effects);
            movement.preHitSounds = [.. BulletSounds.PreHits.Select(Whole)];
            movement.afterHitSounds = [.. BulletSounds.AfterHits.Select(Whole)];
        });
    }

    private static AnimationClip Spin => Baked.Once("hunt/slug-spin", () =>
        new ClipBuilder("Spin", 0.2f) { loops = true }
            .Rotation("", phase => Quaternion.FromEuler(0f, 0f, 360f * phase))
            .Build());

    private static BulletCameraMovement.AudioClipAndOffset Whole(AudioClip clip) => new() { audioClip = clip };

    /// <summary>
    /// Rings of pressed air for the close view, and a thread of vapour by which it is still seen from afar.
    /// </summary>
    private static void AddWake(SceneObject wake)
    {
        var vapour = new Material { shading = Shading.Unlit, blending = Blending.Transparent };
        var ring = Shapes.Lathe([new(1f, -0.07f), new(0.93f, 0.07f)], sides: 28, capped: false)
            .AddBackFaces()
            .Rotate(90f, 0f, 0f);
        wake.Add<ParticleEmitter>(rings =>
        {
            (rings.looping, rings.playOnEnable, rings.rate, rings.space) = (true, true, 30f, ParticleSpace.Local);
            (rings.lifetime, rings.speed, rings.size, rings.colour) =
                (0.4f, -0.7f, 0.011f, Colour.White.WithAlpha(0.5f));
            (rings.shape, rings.material) = (new EmitterShape { angle = 0f }, vapour);
            rings.look = new ParticleLook
            {
                facing = ParticleFacing.Rotation,
                mesh = ring.ToMesh("Ring"),
                endSizeScale = 2.8f,
                fadeOut = 0.9f,
            };
        });
        wake.Place("Thread", Vector3.Back * 0.04f).Add<TrailVisual>(thread =>
        {
            (thread.material, thread.lifetime, thread.width, thread.endWidthScale) = (vapour, 0.2f, 0.012f, 4f);
            (thread.startColour, thread.endColour) = (Colour.White.WithAlpha(0.45f), Colour.White.WithAlpha(0f));
        });
    }

    /// <summary>A flash, and darkened corners.</summary>
    private static SceneObject AddKillEffect(SceneObject scene)
    {
        var canvas = scene.Canvas("Kill Effect", order: -1).Hidden();
        canvas.Image("Shade", Plates.Vignette, Theme.Night.WithAlpha(0.75f)).Fill();
        canvas.Image("Flash", null, Colour.White.WithAlpha(0f)).Fill()
            .Plays(new ClipBuilder("Flash", 0.35f).Alpha("", phase => 0.55f * (1f - phase) * (1f - phase)).Build());
        return canvas.sceneObject;
    }

    /// <summary>The camera swings round close to the bullet, and then falls back behind it.</summary>
    private sealed record Flight(float fromYaw, float toYaw, float fromPitch, float toPitch, float closest)
    {
        public Quaternion Rotation(float phase) => Quaternion.FromEuler(
            Maths.SmoothStep(fromPitch, toPitch, phase * 1.3f), Maths.SmoothStep(fromYaw, toYaw, phase * 1.3f), 0f);

        public Vector3 Position(float phase) =>
            Rotation(phase) * Vector3.Back * Maths.SmoothStep(closest, k_FinalDistance, (phase - 0.6f) / 0.4f);
    }
}
