/*
 * Builds a closed track of two straights and two half-circle bends, with a field inside it that
 * turns gravity towards the surface. Circuit gives the path that both Band and Markings follow, so
 * the track and its paint keep one shape. The field takes its measurements from the same
 * constants, and its pull matches the track only while they agree.
 */
using VeskFPS.Samples;

namespace Highseat.Content;

internal sealed class LoopExhibit : Exhibit<CourseScene>
{
    private const float k_Radius = 6f;
    private const float k_Straight = 12f;
    private const float k_Width = 6f;
    private const float k_Thickness = 0.3f;
    private const int k_CurveSegments = 30;

    public override string title => "Gravity Loop";

    public override string hint =>
        "Step onto the track and follow it, up the wall and across the ceiling. Stay on it: beside it, down is down.";

    public override Lot lot => Lot.Right(6, depth: 14f, rows: 2);

    public override void Build(SceneObject plot)
    {
        // Turned back into line with the world, as a loop must be. Its floor is a kerb above the plot's.
        var loop = plot.Place("Loop", new Vector3(0f, k_Radius + 0.05f, 8f), -lot.yaw);
        loop.Solid("Track", Vector3.Zero, Band(k_Width, k_Radius, k_Radius + k_Thickness), Finish.Concrete);
        loop.Model("Markings", Vector3.Zero, Markings());
        foreach (float z in (float[])[-1f, 1f])
        {
            // Stands from the plot's ground to half the height of the loop. Its near side is at
            // 12.1, between the track's inner face at 12 and its outer at 12.3, so it holds the
            // bend without showing inside.
            var foot = new Vector3(0f, -k_Radius / 2f, z * (k_Straight / 2f + k_Radius + 0.5f));
            loop.Block("Buttress", foot, new Vector3(k_Width - 1f, k_Radius + 0.1f, 0.8f), Finish.Stone);
        }

        // As wide as the track and no wider, so gravity is ordinary beside it.
        var inside = new Vector3(k_Width, 2f * k_Radius, k_Straight + 2f * k_Radius);
        loop.Zone("Field", Vector3.Zero, inside).Add<GravityLoop>(field =>
            (field.m_StraightLength, field.m_GravityStrength) = (k_Straight, -Physics.EarthGravity.Y));
        loop.Place("Loop Start", Vector3.Down * k_Radius);
        loop.Place("Loop Bend", new Vector3(0f, -k_Radius, k_Straight / 2f));
    }

    /// <summary>Once round, as the nearest point of the straight axis and the direction outwards from it.</summary>
    private static IEnumerable<(Vector3 hub, Vector3 outward)> Circuit() =>
        from end in (int[])[0, 1]
        from step in Enumerable.Range(0, k_CurveSegments + 1)
        select (Vector3.Forward * k_Straight * (0.5f - end),
            Quaternion.FromEuler(-180f * (end + (float)step / k_CurveSegments), 0f, 0f) * Vector3.Down);

    private static MeshBuilder Band(float width, float inner, float outer)
    {
        var side = Vector3.Right * width / 2f;
        // The first section is repeated at the end to close the ring, which is why the loft needs
        // no caps.
        Vector3[][] sections =
        [
            .. Circuit().Append(Circuit().First()).Select(at => new[]
            {
                at.hub + at.outward * outer - side, at.hub + at.outward * inner - side,
                at.hub + at.outward * inner + side, at.hub + at.outward * outer + side,
            }),
        ];
        return Shapes.Loft(sections, capped: false).TurnInsideOut().Facet();
    }

    /// <summary>Edge lines, and bars across the bends by which their curve shows.</summary>
    private static MeshBuilder Markings()
    {
        // Two centimetres larger than the track on its inner, outer and side faces, so the paint
        // doesn't flicker against the concrete. It is coloured before the bars join it, and they
        // keep their own colour.
        var marks = Band(0.3f, k_Radius - 0.02f, k_Radius + k_Thickness + 0.02f).Move(k_Width / 2f - 0.13f, 0f, 0f)
            .Mirror().Paint(Finish.Accent.colour);
        // The first remainder restarts the count at each bend. Each third step of 6 degrees gets a
        // bar: eleven to a bend, 18 degrees apart.
        var bends = Circuit().Where((_, index) => index % (k_CurveSegments + 1) % 3 == 0);
        var straights =
            from z in (float[])[-4f, -2f, 0f, 2f, 4f]
            from outward in (Vector3[])[Vector3.Down, Vector3.Up]
            select (hub: Vector3.Forward * z, outward);
        foreach (var (hub, outward) in bends.Concat(straights))
        {
            // The turn about x that brings a flat bar into line with the surface, 0 on the floor
            // and a half turn on the ceiling.
            float pitch = Vector3.SignedAngle(Vector3.Down, outward, Vector3.Right);
            marks.Add(Shapes.Box(2f, 0.04f, 0.25f).Rotate(pitch, 0f, 0f)
                .Move(hub + outward * k_Radius).Paint(Theme.Moss));
        }

        return marks;
    }
}
