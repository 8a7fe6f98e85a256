/*
 * Sets a gun on a bench, then a jetty, two high beams to swing from and a far jetty to land on.
 */
namespace Highseat.Content;

internal sealed class GrappleExhibit : Exhibit<CourseScene>
{
    private const float k_BeamHeight = 11f;

    public override string title => "Grapple";

    public override string hint =>
        "Take the gun with F. Aim at a beam and hold the left button to swing. Let go, or press Space.";

    public override Lot lot => Lot.Left(5, depth: 35f);

    public override void Build(SceneObject plot)
    {
        plot.Bench("Gun Bench", new(4f, 0f, 3f), length: 1.6f);
        // Shares its x and z with the bench, so move the two together.
        plot.Lay(Gear.GrapplingGun, new(4f, RangeProps.k_BenchHeight, 3f), yaw: 90f);

        plot.Ramp("Boarding Ramp", new(0f, 0f, 3f), 3f, 2.5f, 26.57f, Finish.Timber);
        // Its front, at z = 8, meets the top of the ramp: 3 + 2.5 / tan 26.57° = 8. From its back
        // at 11 to the far jetty at 29 there are 18 metres to cross.
        plot.Pier("Jetty", new(0f, 0f, 9.5f), new(3f, 2.5f, 3f), Theme.Blaze);
        plot.Pier("Far Jetty", new(0f, 0f, 31.5f), new(7f, 2.5f, 5f), Theme.Leaf);
        foreach (float z in (float[])[17f, 25f])
        {
            plot.Block("Beam", new(0f, k_BeamHeight, z), new(12f, 0.7f, 0.7f), Finish.Accent);
            foreach (float x in (float[])[-5.5f, 5.5f])
                plot.Block("Mast", new(x, k_BeamHeight / 2f, z), new(0.45f, k_BeamHeight, 0.45f), Finish.Steel);
        }
    }
}
