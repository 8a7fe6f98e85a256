/*
 * Builds the particle effects that surfaces give off when hit, one for each substance. All asks
 * Surfaces for an entry per material, and Build makes the effect from the colours and sizes that
 * GetDebris picks. Each effect is a template with a child emitter for dust, one for chips and, if
 * the substance takes marks, one for those. The materials and the shard mesh are baked under their
 * own keys and shared between substances.
 */
using VeskFPS;

namespace Highseat.Content;

/// <summary>What a bullet throws up from each substance: a puff that shows a miss at 60 m, chips and a mark.</summary>
public static class ImpactEffects
{
    private const float k_Gravity = 9.8f;

    /// <summary>
    /// Several materials can share a substance, as concrete and stone do, so the inner key is the
    /// substance: those entries then refer to one baked effect.
    /// </summary>
    public static SurfaceHitFxData All => Baked.Once("surfaces/effects", () => new SurfaceHitFxData
    {
        name = "Impact Effects",
        m_Data = Surfaces.ForEachMaterial<BaseHitFxBehaviour?>(
            substance => Baked.Once($"surfaces/effects/{substance}", () => Build(substance))),
    });

    private static Material Haze => Baked.Once("surfaces/haze", () => new Material
    {
        name = "Impact Haze",
        shading = Shading.Unlit,
        blending = Blending.Transparent,
        softDisc = 1f,
    });

    private static Material Mark => Baked.Once("surfaces/mark", () => new Material
    {
        name = "Impact Mark",
        shading = Shading.Unlit,
        blending = Blending.Transparent,
        softDisc = 0.6f,
    });

    private static Material Spark => Baked.Once("surfaces/spark", () => new Material
    {
        name = "Impact Spark",
        shading = Shading.Unlit,
        blending = Blending.Additive,
        softDisc = 0.7f,
    });

    private static Material Chip =>
        Baked.Once("surfaces/chip", () => new Material { name = "Impact Chip", translucency = 0.5f });

    private static Mesh Shard => Baked.Once("surfaces/shard", BuildShard);

    /// <summary>
    /// Metal and hollow metal have no arm of their own and reach the last one, the only one that
    /// sets sparks. A new substance would spark too until it is given an arm.
    /// </summary>
    private static Debris GetDebris(Substance substance) => substance switch
    {
        Substance.Earth => new(dust: 0xB79A72, chips: 0x5C4630, puff: 1f),
        Substance.Grass => new(dust: 0xC4B58A, chips: 0x6C7F35, puff: 0.9f),
        Substance.Gravel => new(dust: 0xB5AA98, chips: 0x7C756B, puff: 1f),
        Substance.Stone => new(dust: 0xC9C5BD, chips: 0x8B8984, puff: 0.8f),
        Substance.Snow => new(dust: 0xF4F8FF, chips: 0xFFFFFF, puff: 1.2f) { mark = 0x6F89B0 },
        Substance.Water => new(dust: 0xE2F1F7, chips: 0xCFE8F5, puff: 1f) { mark = null },
        Substance.Wood => new(dust: 0xC8AC82, chips: 0xD8B57C, puff: 0.6f),
        Substance.Plastic => new(dust: 0xBDBDBD, chips: 0x55585C, puff: 0.35f),
        Substance.Glass => new(dust: 0xE3F0F2, chips: 0xBFE3EA, puff: 0.35f) { mark = 0xE8F4F6 },
        Substance.Flesh => new(dust: 0xD9C7AE, chips: 0x9A7B58, puff: 0.6f) { mark = null },
        _ => new(dust: 0x9C9C9C, chips: 0xFFC56B, puff: 0.35f) { sparks = true },
    };

    private static ParticleSystemHitFxBehaviour Build(Substance substance)
    {
        Debris debris = GetDebris(substance);
        SceneObject root = Template.Create($"{substance} Impact");
        return root.Add<ParticleSystemHitFxBehaviour>(effect =>
        {
            effect.m_DustSystem = AddDust(root, debris);
            effect.m_DefaultDustCount = 10;
            effect.m_ChipsSystem = AddChips(root, debris);
            effect.m_DefaultChipCount = 9;
            // Water and flesh have a null mark, so they get no marks emitter and the field stays
            // null.
            effect.m_DecalSystem = debris.mark is { } mark ? AddMarks(root, mark) : null;
        });
    }

    /// <summary>
    /// The puff factor scales speed and starting size but not lifetime: snow, at 1.2, starts at
    /// 0.96 to 7.2 and measures 0.192 to 0.36. High drag and low gravity make the dust burst out,
    /// then hang while it swells to four times its size.
    /// </summary>
    private static ParticleEmitter AddDust(SceneObject root, Debris debris) =>
        root.AddChild("Dust").Add<ParticleEmitter>(dust =>
        {
            dust.material = Haze;
            dust.capacity = 60;
            dust.colour = Colour.Hex(debris.dust, 0.6f);
            dust.shape = new EmitterShape { angle = 24f };
            dust.lifetime = new Spread(0.6f, 1.3f);
            dust.speed = new Spread(0.8f * debris.puff, 6f * debris.puff);
            dust.size = new Spread(0.16f * debris.puff, 0.3f * debris.puff);
            dust.drag = 5f;
            dust.gravity = 0.5f;
            dust.look = new ParticleLook { endSizeScale = 4f, fadeOut = 0.85f };
        });

    /// <summary>
    /// The sparks flag switches material, angle, lifetime, size and look together. Sparks are
    /// small, brief and turned along their flight; other chips are tumbling shards that shrink to
    /// half size instead of fading.
    /// </summary>
    private static ParticleEmitter AddChips(SceneObject root, Debris debris) =>
        root.AddChild("Chips").Add<ParticleEmitter>(chips =>
        {
            chips.material = debris.sparks ? Spark : Chip;
            chips.capacity = 60;
            chips.colour = Colour.Hex(debris.chips);
            chips.shape = new EmitterShape { angle = debris.sparks ? 65f : 35f };
            chips.lifetime = debris.sparks ? new Spread(0.15f, 0.4f) : new Spread(0.5f, 0.9f);
            chips.speed = new Spread(2f, 5.5f);
            chips.size = debris.sparks ? new Spread(0.02f, 0.04f) : new Spread(0.035f, 0.085f);
            chips.spin = new Spread(-600f, 600f);
            chips.gravity = k_Gravity;
            chips.look = debris.sparks
                ? new ParticleLook { facing = ParticleFacing.Velocity }
                : new ParticleLook { mesh = Shard, fadeOut = 0f, endSizeScale = 0.5f };
        });

    /// <summary>
    /// Marks stay where they appear, at zero speed, for 30 seconds; the emitter has room for 64.
    /// </summary>
    private static ParticleEmitter AddMarks(SceneObject root, int colour) =>
        root.AddChild("Marks").Add<ParticleEmitter>(marks =>
        {
            marks.material = Mark;
            marks.capacity = 64;
            marks.colour = Colour.Hex(colour, 0.85f);
            marks.lifetime = 30f;
            marks.speed = 0f;
            marks.look = new ParticleLook { facing = ParticleFacing.Rotation, fadeOut = 0.2f };
        });

    // An uneven tetrahedron with flat faces.
    private static Mesh BuildShard()
    {
        Vector3[] corners =
            [new(0.7f, 0.3f, 0.4f), new(0.4f, -0.3f, -0.5f), new(-0.5f, 0.4f, -0.4f), new(-0.6f, -0.3f, 0.5f)];
        // All four faces wind the same way round, so the cross product below points outwards. Face
        // 0, 1, 2 gives (0.57, 0.84, -0.75) before normalising, which leads away from corner 3.
        // Swapping two corners of a face would turn its normal inwards.
        int[] faces = [0, 1, 2, 0, 3, 1, 0, 2, 3, 1, 3, 2];
        // Corners are repeated for each face, 12 positions in all, because a shared corner could
        // hold only one normal and the faces would no longer look flat.
        Vector3[] positions = [.. faces.Select(corner => corners[corner])];
        return new Mesh
        {
            name = "Shard",
            positions = positions,
            normals =
            [
                .. positions.Chunk(3).SelectMany(face =>
                    Enumerable.Repeat(Vector3.Cross(face[1] - face[0], face[2] - face[0]).normalised, 3)),
            ],
            indices = [.. Enumerable.Range(0, positions.Length)],
        };
    }

    /// <summary>Colours as 0xRRGGBB, and the size of the puff against that of earth.</summary>
    private sealed record Debris(int dust, int chips, float puff)
    {
        /// <summary>
        /// Null means that the substance keeps no mark; the default is a dark one.
        /// </summary>
        public int? mark { get; init; } = 0x1C1712;

        public bool sparks { get; init; }
    }
}
