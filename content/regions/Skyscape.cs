/*
 * Hangs moving scenery in a scene. Clouds and birds are children of a turning hub, which carries
 * them all round with a single rotation, while the flurry is a particle emitter. Layouts are drawn
 * from generators with fixed seeds, so they come out the same each time, and an added or reordered
 * draw shifts whatever is placed after it. AddBirds and AddFlurry return their roots, which
 * Landscape lists among the objects to hide.
 */
namespace Highseat.Content;

/// <summary>What moves in a region's air: clouds, circling birds, and whatever the wind carries.</summary>
internal static class Skyscape
{
    private const int k_Clouds = 30;
    private const int k_CloudShapes = 4;
    private const int k_Birds = 7;

    /// <summary>
    /// The faces make one wing, on the side of positive x, and Mirror supplies the other. The body
    /// is turned upright, then laid along z.
    /// </summary>
    private static Mesh Wings => Baked.Once("regions/wings", () => new MeshBuilder()
        .AddFace(Colour.White, new(0f, 0f, 0.2f), new(0.4f, 0.2f, 0.1f), new(0f, 0f, -0.25f))
        .AddFace(Colour.White, new(0.4f, 0.2f, 0.1f), new(0.9f, 0.3f, -0.2f), new(0.15f, 0.07f, -0.12f))
        .Add(Shapes.Lathe([new(0f, -0.4f), new(0.07f, 0.1f), new(0f, 0.35f)], 3).Rotate(90f, 0f, 0f))
        .Mirror().Paint(Colour.Hex(0x2E2C30)).ToMesh("Bird"));

    /// <summary>Squashing the raised wings through the body and out below it is a wingbeat.</summary>
    private static AnimationClip Wingbeats(int beats) => Baked.Once($"regions/wingbeats {beats}", () =>
        new ClipBuilder("Wingbeats", 2f + beats * 0.4f) { loops = true, sampleRate = 30f }
            .Scale("", phase => new Vector3(1f, 0.3f + MathF.Sin(MathF.Min(phase * 1.6f, 1f) * beats * MathF.Tau), 1f))
            .Build());

    /// <summary>A ring of clouds that wheels slowly round the high seat.</summary>
    public static void AddClouds(SceneObject parent, Region region)
    {
        var material = new Material
        {
            name = "Cloud",
            emission = region.sky.cloudShade.Shaded(0.86f),
            translucency = 0.25f,
        };
        Mesh[] shapes =
            [.. Enumerable.Range(0, k_CloudShapes).Select(seed => Cloud(seed, region.sky.cloudLight.Shaded(0.74f)))];
        var random = new Pcg(8);
        // At this speed a full turn takes an hour.
        SceneObject wheel = Wheel(parent, "Clouds", Vector3.Zero, degreesPerSecond: 0.1f);
        for (int i = 0; i < k_Clouds; i++)
        {
            // Steps of 0.382 keep neighbours at different heights: the first four clouds stand at
            // 9, 18.2, 27.3 and 12.5 degrees.
            float elevation = 9f + 24f * (i * 0.382f % 1f);
            // Each cloud has a slot of 12 degrees and strays over at most 0.6 of it, so neighbours
            // keep at least 4.8 degrees between their centres.
            var bearing = Quaternion.FromEuler(0f, (i + random.Value() * 0.6f) * 360f / k_Clouds, 0f);
            SceneObject cloud = wheel.AddChild("Cloud");

            // Tipped to show its side: from below it would be a flat patch.
            Quaternion facing = bearing * Quaternion.FromEuler(-elevation, 0f, 0f);
            cloud.transform.SetLocalPose(facing * Vector3.Forward * 850f, Quaternion.Slerp(bearing, facing, 0.8f));
            cloud.transform.localScale = new Vector3(1f, region.cloudHeight, 1f) * random.Range(0.55f, 1.3f)
                * (20f + elevation * 0.8f);
            Show(cloud, shapes[i % k_CloudShapes], material);
        }
    }

    public static SceneObject AddBirds(SceneObject parent)
    {
        var random = new Pcg(2);
        SceneObject flock = Wheel(parent, "Birds", new Vector3(10f, 33f, 80f), degreesPerSecond: 11f);
        for (int i = 0; i < k_Birds; i++)
        {
            // The birds trail over an arc of at most 74 degrees, as a loose string and not a full
            // ring.
            var bearing = Quaternion.FromEuler(0f, i * 11f + random.Range(0f, 8f), 0f);
            // The wingbeat clip writes the scale of the object it plays on, so position, bank and
            // the scale of 1.5 sit on a parent, where it can't overwrite them.
            SceneObject place = flock.AddChild("Place");
            // On the side of negative x, the wheel's turn carries a bird along its own forward
            // axis, and the roll of -14 dips the wing nearer the hub. With positive x it would fly
            // backwards.
            var fromHub = new Vector3(-random.Range(26f, 40f), random.Range(-4f, 4f), 0f);
            place.transform.SetLocalPose(bearing * fromHub, bearing * Quaternion.FromEuler(0f, 0f, -14f));
            place.transform.localScale = new Vector3(1.5f);
            SceneObject bird = place.AddChild("Bird");
            Show(bird, Wings, Finishes.Blades);
            // Gives 3 to 6 beats in clips of 3.2 to 4.4 seconds, so neighbours fall out of step.
            // The wings beat for the first 62.5% of a clip and glide for the rest.
            bird.Add<ClipPlayer>(player => (player.clips, player.playOnEnable) = ([Wingbeats(3 + i % 4)], true));
        }

        return flock;
    }

    /// <summary>Lets leaves, snow or seeds drift down over the clearing.</summary>
    public static SceneObject AddFlurry(SceneObject parent, Flurry flurry)
    {
        // Both the lifetime and the divisor of the rate, so that the living particles just fill
        // the capacity: a count of 130 means 16.25 a second.
        const float seconds = 8f;
        SceneObject cloud = parent.AddChild("Flurry");
        cloud.transform.localPosition = new Vector3(-3f, 10f, 14f);
        cloud.transform.localRotation = Quaternion.LookAlong(new Vector3(0.85f, 0f, 0.5f));
        cloud.Add<ParticleEmitter>(emitter =>
        {
            (emitter.looping, emitter.playOnEnable, emitter.lifetime) = (true, true, seconds);
            (emitter.capacity, emitter.rate) = (flurry.count, flurry.count / seconds);
            // The turn of 90 degrees lays the 46 by 46 side flat and makes 12 the box's height, so
            // it spans 4 to 16 above the parent.
            emitter.shape = new EmitterShape
            {
                form = EmitterForm.Box,
                size = new Vector3(46f, 46f, 12f),
                rotation = new Vector3(90f, 0f, 0f),
            };
            (emitter.speed, emitter.gravity) = (new Spread(0.3f, 0.9f), 0.03f);
            (emitter.size, emitter.colour) = (new Spread(flurry.size * 0.6f, flurry.size), flurry.colour);
            (emitter.roll, emitter.spin) = (new Spread(0f, 360f), new Spread(-200f, 200f));
            emitter.look = new ParticleLook
            {
                facing = flurry.tumbles ? ParticleFacing.Rotation : ParticleFacing.Camera,
                fadeIn = 0.1f,
                fadeOut = 0.15f,
            };
            (emitter.material, emitter.receivesShadows) = (Finishes.Specks, false);
        });
        return cloud;
    }

    private static void Show(SceneObject holder, Mesh mesh, Material material) => holder.Add<MeshVisual>(visual =>
        (visual.mesh, visual.material, visual.receivesShadows) = (mesh, material, false));

    private static SceneObject Wheel(SceneObject parent, string name, Vector3 hub, float degreesPerSecond)
    {
        SceneObject wheel = parent.AddChild(name);
        wheel.transform.localPosition = hub;
        wheel.Add<Rotation3D>().rotation = Vector3.Up * degreesPerSecond;
        return wheel;
    }

    /// <summary>A row of puffs along x, the largest near the middle, on a flat base.</summary>
    private static Mesh Cloud(int seed, Colour colour)
    {
        var random = new Pcg(seed);
        var cloud = new MeshBuilder();
        // Seeds 0 to 3 give 5, 6, 7 and 5 puffs; with never fewer than 5, the division by puffs -
        // 1 is sound.
        int puffs = 5 + seed % 3;
        for (int i = 0; i < puffs; i++)
        {
            float along = 2f * i / (puffs - 1) - 1f;
            // Shrinks from full size in the middle to 0.4 at the ends, while large and small puffs
            // alternate to break up the outline.
            float radius = (1f - 0.6f * MathF.Abs(along)) * ((i + seed) % 2 == 0 ? 1.15f : 0.7f)
                * random.Range(0.85f, 1.1f);
            cloud.Add(Shapes.GeodesicSphere(radius, radius > 0.55f ? 1 : 0).Rotate(random.Rotation())
                .Scale(1.1f, 1f, 1f).Move(along * 1.9f, radius * 0.3f, random.Range(-0.4f, 0.4f)));
        }

        // Leaves points above 0 alone and squeezes those below to 0.15 of their depth, so -1
        // becomes -0.15.
        return cloud.Warp(point => point with { Y = MathF.Max(point.Y, point.Y * 0.15f) }).Facet().Paint(colour)
            .ToMesh("Cloud");
    }
}
