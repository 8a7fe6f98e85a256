/*
 * Sets out steps, ramps, a low roof, crates and a turntable as tests of plain walking. The pieces
 * are placed by hand to touch one another, so a change to one often moves its neighbour.
 */
using VeskFPS;

namespace Highseat.Content;

internal sealed class ObstaclesExhibit : Exhibit<CourseScene>
{
    public override string title => "Steps and Slopes";

    public override string hint =>
        "Walk up the low step and the gentle ramp. Jump the high step, crouch under the roof, push the crates and "
        + "ride the turntable.";

    public override Lot lot => Lot.Right(0, depth: 26f);

    public override void Build(SceneObject plot)
    {
        plot.Block("Low Step", new(6f, 0.1f, 6f), new(2.5f, 0.2f, 3f), Finish.Timber);
        plot.Block("High Step", new(3f, 0.25f, 6f), new(2.5f, 0.5f, 3f), Finish.Timber);
        plot.Ramp("Gentle Ramp", new(-1f, 0f, 5f), 2.5f, 2f, 30f, Finish.Accent);
        // Starts further back than the gentle ramp because it is shorter: 7.31 + 2 / tan 60° and 5
        // + 2 / tan 30° both come to 8.46, the front of the terrace.
        plot.Ramp("Steep Ramp", new(-4.5f, 0f, 7.31f), 2.5f, 2f, 60f, Finish.Stone);
        plot.Block("Terrace", new(-2.75f, 1f, 9.96f), new(6f, 2f, 3f), Finish.Stone);

        // Its underside is at 1.3, level with the top of the walls, and the passage between them
        // is 3.4 wide.
        plot.Block("Low Roof", new(4.5f, 1.45f, 14f), new(4f, 0.3f, 4f), Finish.Accent);
        foreach (float x in (float[])[2.65f, 6.35f])
            plot.Block("Roof Wall", new(x, 0.65f, 14f), new(0.3f, 1.3f, 4f), Finish.Stone);

        plot.Place("Roof Approach", new(4.5f, 0f, 10.5f));
        plot.Place("Roof Exit", new(4.5f, 0f, 17.5f));
        plot.Place("Side Path", new(1f, 0f, 17f));
        plot.Place("Front Path", new(1f, 0f, 3f));

        plot.Crate("Light Crate", new(-2f, 0f, 15f));
        plot.Crate("Heavy Crate", new(-5f, 0f, 15f), side: 1.2f, mass: 80f);
        AddTurntable(plot, new(0f, 0f, 21.5f));
    }

    private static void AddTurntable(SceneObject plot, Vector3 foot)
    {
        const float radius = 3f, height = 0.15f;
        var disc = Shapes.Cylinder(radius, height, sides: 24).Facet().Paint(Finish.Steel.colour);
        var table = plot.Model("Turntable", foot, disc).Sounding(Finish.Steel);
        for (int spoke = 0; spoke < 6; spoke++)
        {
            // Six planks through the middle make a disc whose rim is as near round as a foot can tell.
            var plank = table.Place("Plank", Vector3.Up * height / 2f, yaw: spoke * 30f);
            plank.layer = PhysicsFilter.LayerIndex.MovingPlatforms;
            // The corners of a plank lie 2.998 from the middle, just inside the rim of 3. Each
            // plank end covers about 30 degrees, so the twelve ends of six planks close the
            // circle, at most 0.105 short of the rim.
            plank.Add<BoxCollider>(box => box.size = new Vector3(radius * 0.52f, height, radius * 1.93f));
            // Yaw goes by 60 here, since an arrow marks one side only while a plank crosses the
            // whole disc. The arrow's own quarter turn points it along the rim, the way the table
            // moves.
            table.Place("Spoke", Vector3.Zero, yaw: spoke * 60f)
                .Chevron(new(0f, height, 2.1f), Theme.Blaze, width: 1.2f, yaw: 90f);
        }

        // Kinematic, so the platform's script moves it and the crates can't push it.
        table.Moving().Add<RigidBody>(body => body.isKinematic = true);
        // At 30 degrees a second, a full turn takes twelve seconds.
        table.Add<ConstantRotatingPlatform>(platform => platform.m_RotationPerSecond = Vector3.Up * 30f);
    }
}
