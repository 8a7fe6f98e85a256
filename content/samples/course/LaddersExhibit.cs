/*
 * Puts two ladders of the same shape against one keep, the orange one climbed by touch and the
 * blue one by use. AddLadder makes the rungs and their solid collider, and Build adds the trigger
 * and the ladder behaviour that differ. Heights are measured down from the ladder's top, so most y
 * values are negative.
 */
using VeskFPS;

namespace Highseat.Content;

internal sealed class LaddersExhibit : Exhibit<CourseScene>
{
    private const float k_Height = 4.5f, k_Width = 0.8f, k_Spacing = 0.3f;

    /// <summary>Metres from the wall to the rungs.</summary>
    private const float k_Standoff = 0.1f;

    public override string title => "Ladders";

    public override string hint =>
        "Walk into the orange ladder, or take hold of the blue one with F. Look up to climb and down to descend. "
        + "Space lets go.";

    public override Lot lot => Lot.Right(2, depth: 14f);

    public override void Build(SceneObject plot)
    {
        plot.Pier("Keep", new(0f, 0f, 9.5f), new(8f, k_Height, 5f), Theme.Brass);

        var touched = AddLadder(plot, "Orange", x: 2f, Theme.Blaze);
        // Reaches from 0.2 above the ground to 0.3 above the top, in the 0.2 metres before the
        // rungs. It is half as wide as the ladder, so only a climber near the middle touches it.
        var zone = touched.Zone(
            "Reach", new(0f, 0.25f - k_Height / 2f, 0.1f), new(k_Width * 0.5f, k_Height + 0.1f, 0.2f));
        touched.Add<ContactLadder>(ladder =>
        {
            ladder.m_TriggerZone = zone.Add<CharacterTriggerZone>();
            (ladder.m_RoughCollider, ladder.m_Length) = (touched.GetInChildren<Collider>(), k_Height);
            (ladder.m_Width, ladder.m_Spacing) = (k_Width, k_Spacing);
        });

        var used = AddLadder(plot, "Blue", x: -2f, Theme.Sky);
        used.layer = PhysicsFilter.LayerIndex.InteractiveObjects;
        // The collider is looked up before the trigger box below is added, so that box can't be
        // taken for the solid one.
        used.Add<InteractiveLadder>(ladder =>
        {
            (ladder.m_TooltipName, ladder.m_TooltipAction, ladder.m_PropertyKey) =
                ("Ladder", "Climb", LadderMoves.k_UsedLadder);
            (ladder.m_RoughCollider, ladder.m_Length) = (used.GetInChildren<Collider>(), k_Height);
            (ladder.m_Width, ladder.m_Spacing) = (k_Width, k_Spacing);
        });
        // Spans from the ground to a metre above the top, so the ladder can also be used from the
        // keep.
        used.Add<BoxCollider>(box =>
            (box.isTrigger, box.size, box.centre) =
                (true, new(k_Width, k_Height + 1f, 0.12f), Vector3.Down * (k_Height - 1f) / 2f));
    }

    /// <summary>Its origin is at its top, and it faces the avenue.</summary>
    private static SceneObject AddLadder(SceneObject plot, string name, float x, Colour colour)
    {
        // The keep's front is at z = 7. After the half turn, the ladder's own -z points into the
        // wall.
        var ladder = plot.Place($"{name} Ladder", new(x, k_Height, 7f - k_Standoff), yaw: 180f).Sounding(Finish.Steel);
        float side = k_Width / 2f;
        // One rail, from the ground over the edge and down to the keep's top, as a handhold for
        // stepping off.
        Vector3[] rail =
        [
            new(side, -k_Height, 0f),
            new(side, 0.7f, 0f),
            new(side, 0.95f, -0.15f),
            new(side, 0.95f, -0.5f),
            new(side, 0.7f, -0.65f),
            new(side, 0f, -0.65f),
        ];
        var shape = Shapes.Tube(rail, 0.035f, 0.035f).Mirror();
        // Added after Mirror, because the rungs already cross the middle and would be doubled.
        // They run from -0.05 to -4.25, fifteen in all.
        for (float y = -0.05f; y > -k_Height; y -= k_Spacing)
            shape.Add(Shapes.Box(k_Width, 0.045f, 0.045f, 0.01f).Move(0f, y, 0f));

        // Fills the gap between the rungs and the wall.
        ladder.Model("Rungs", Vector3.Zero, shape.Paint(colour)).Add<BoxCollider>(box =>
            (box.size, box.centre) =
                (new(k_Width, k_Height, k_Standoff), new Vector3(0f, -k_Height, -k_Standoff) / 2f));
        plot.Place($"{name} Foot", new(x, 0f, 5.5f));
        plot.Place($"{name} Rung", new(x, 2.4f, 7f));
        plot.Place($"{name} Head", new(x, k_Height, 7.6f));
        return ladder;
    }
}
