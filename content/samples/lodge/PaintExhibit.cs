/*
 * Puts up a white wall on which shots leave paint, in this scene only. An override table, indexed
 * by surface, replaces the impact effect of the wall's surface with one that has three splash
 * prototypes, one for each colour. Each splash is a pooled mesh that lives for eight seconds.
 */
using VeskFPS;
using VeskFPS.Constants;

namespace Highseat.Content;

internal sealed class PaintExhibit : Exhibit<LodgeScene>
{
    public override string title => "Paint";

    public override string hint =>
        "In this scene alone, a shot at the white wall leaves a splash of paint, which soon dries away.";

    public override Lot lot => Lot.Right(1, depth: 12f);

    public override void Build(SceneObject plot)
    {
        var canvas = Finish.Painted(Theme.Cream);
        plot.Block("White Wall", new Vector3(0f, 1.5f, 9f), new Vector3(7f, 3f, 0.3f), canvas);

        // Only the wall's surface gets an entry, and the rest stay null. Another block with the
        // same surface would take paint too.
        var effects = new BaseHitFxBehaviour?[FpsSurfaceMaterial.count];
        effects[canvas.surface] = Template.Create("Paint Impact").Add<PooledObjectHitFxBehaviour>(effect =>
            effect.m_Prototypes = [.. new[] { Theme.Blaze, Theme.Sky, Theme.Leaf }.Select(BuildSplash)]);
        plot.AddChild("Overrides").Add<SurfaceFxOverrides>(overrides =>
            overrides.m_ImpactEffects = new SurfaceHitFxData { name = "Paint Effects", m_Data = effects });
    }

    /// <summary>
    /// The seed is the colour's position in the list, so the three blots differ in shape but come
    /// out the same on each run.
    /// </summary>
    private static PooledObject BuildSplash(Colour colour, int seed)
    {
        const int k_Drops = 9;
        const float k_Thickness = 0.01f;
        var blot = Shapes.Cylinder(0.14f, k_Thickness);
        for (int drop = 0; drop < k_Drops; drop++)
        {
            // One number sets both size and distance: 0 gives a drop of radius 0.07 at 0.12 from
            // the middle, 1 gives 0.02 at 0.3. Small drops thus land farther out. The nine are 40
            // degrees apart.
            float chance = Noise.Hash(seed, drop);
            blot.Add(Shapes.Cylinder(0.07f - 0.05f * chance, k_Thickness, 8)
                .Move(0.12f + 0.18f * chance, 0f, 0f).Rotate(0f, 360f * drop / k_Drops, 0f));
        }

        var splash = Template.Create("Splash");
        splash.Model("Blot", Vector3.Zero, blot.Rotate(90f, 0f, 0f).Facet().Paint(colour))
            .Get<MeshVisual>()!.shadows = ShadowCasting.None;
        return splash.Add<TemporaryPooledObject>(pooled => pooled.m_Lifetime = 8f);
    }
}
