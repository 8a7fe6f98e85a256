/*
 * Makes two basins of one pattern, one that hurts and one that heals. AddBasin builds the bed,
 * kerb and motes and answers the trigger zone, and Build then adds the effect to that zone. Both
 * basins draw their motes with the one baked Glow material and differ by the emitter's colour.
 */
using VeskFPS;

namespace Highseat.Content;

internal sealed class HazardsExhibit : Exhibit<CourseScene>
{
    private const float k_Side = 4f;

    public override string title => "Embers and Spring";

    public override string hint => "The embers burn and the spring heals. Stay in the embers, and you begin again.";

    public override Lot lot => Lot.Left(0, depth: 12f);

    private static Material Glow => Baked.Once("samples/glow", () =>
        new Material { shading = Shading.Unlit, blending = Blending.Transparent, softDisc = 1f });

    public override void Build(SceneObject plot)
    {
        var embers = AddBasin(plot, "Embers", new(-1f, 0f, 6f), bed: Colour.Hex(0x2B1A14), motes: Theme.Blaze);
        embers.Add<DamageZone>(zone => (zone.m_DamagePerSecond, zone.m_DamageDescription) = (20f, "Embers"));
        // The zone's origin is a metre above the ground, so the coals go down by one to lie on the
        // bed.
        embers.Model("Coals", Vector3.Down, Coals());

        AddBasin(plot, "Spring", new(5f, 0f, 6f), bed: Colour.Hex(0x3FB5A8), motes: Theme.Leaf)
            .Add<HealZone>(zone => zone.m_HealthPerSecond = 20f);
    }

    /// <summary>Answers the trigger that fills the air above a bed in a low kerb.</summary>
    private static SceneObject AddBasin(SceneObject plot, string name, Vector3 foot, Colour bed, Colour motes)
    {
        var basin = plot.Place($"{name} Basin", foot);
        basin.Model("Bed", Vector3.Up * 0.02f, Shapes.Box(k_Side, 0.04f, k_Side).Paint(bed));
        for (int side = 0; side < 4; side++)
        {
            // Each kerb is moved 0.15 along its length, so it covers one corner and stops short of
            // the other. The four close the square without overlapping.
            basin.Place("Side", Vector3.Zero, yaw: side * 90f)
                .Block("Kerb", new(0.15f, 0.07f, k_Side / 2f + 0.15f), new(k_Side + 0.3f, 0.14f, 0.3f), Finish.Stone);
        }

        // The emitter's box is flat in its own xy plane. The turn lays it over the bed and points
        // its z upwards.
        basin.Place("Motes", Vector3.Zero).Turned(-90f, 0f, 0f).Add<ParticleEmitter>(emitter =>
        {
            (emitter.material, emitter.colour) = (Glow, motes);
            (emitter.looping, emitter.playOnEnable, emitter.rate) = (true, true, 45f);
            (emitter.lifetime, emitter.speed, emitter.size) = (new(1f, 2.2f), new(0.4f, 1f), new(0.05f, 0.14f));
            emitter.shape = new EmitterShape { form = EmitterForm.Box, size = new Vector3(k_Side, k_Side, 0f) };
        });
        return basin.Zone(name, Vector3.Up, new Vector3(k_Side, 2f, k_Side));
    }

    private static MeshBuilder Coals()
    {
        // The fixed seed gives the same coals on each build. An added or reordered draw changes
        // the coals after it.
        var random = new Pcg(7);
        var coals = new MeshBuilder();
        const float reach = k_Side / 2f - 0.15f;
        for (int i = 0; i < 220; i++)
        {
            float heat = random.Value();
            // Coals below 0.45 are dark. Above that, the heat blends the two glowing colours: 0.75
            // gives 0.5, halfway between them.
            coals.Add(Shapes.GeodesicSphere(random.Range(0.07f, 0.16f), subdivisions: 0).Rotate(random.Rotation())
                .Paint(heat < 0.45f ? Colour.Hex(0x33241F) : Colour.Lerp(Theme.Ember, Theme.Blaze, heat * 2f - 1f))
                .Move(random.Range(-reach, reach), 0.03f, random.Range(-reach, reach)));
        }

        return coals.Facet();
    }
}
