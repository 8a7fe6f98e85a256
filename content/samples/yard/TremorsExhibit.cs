/*
 * Sets out four steel engines, each with a shake zone of another shape above it and paint on the
 * ground to show its reach. Build chooses the zone type and the paint, and AddEngine makes the
 * parts that all four share. It returns the zone so that Build can set the dimension that belongs
 * to its shape; strength and falloff are already set by then.
 */
using VeskFPS.ShakeZones;

namespace Highseat.Content;

internal sealed class TremorsExhibit : Exhibit<YardScene>
{
    private const float k_Falloff = 1.5f, k_Strength = 0.6f;

    public override string title => "Tremors";

    public override string hint =>
        "Each of the four engines shakes the ground that is painted round it, and a little more. Jump to be rid of it.";

    public override Lot lot => Lot.Left(0, depth: 16f);

    public override void Build(SceneObject plot)
    {
        MeshBuilder Disc() => Shapes.Cylinder(1.8f, 0.02f, 32);
        MeshBuilder Square() => Shapes.Box(3.4f, 0.04f, 3.4f);
        // The zone's centre is 1.25 above the ground, so a ball of radius 2 meets the ground only
        // about 1.56 out: the root of 4 - 1.5625. Change the height in AddEngine and this reach
        // changes too.
        AddEngine<SphereShakeZone>(plot, "Ball", new(-4.5f, 0f, 5f), Disc()).m_InnerRadius = 2f;
        AddEngine<CircleShakeZone>(plot, "Column", new(-4.5f, 0f, 12f), Disc()).m_InnerRadius = 1.8f;
        // One number fills all three sides, to match the 3.4 square of paint.
        AddEngine<BoxShakeZone>(plot, "Box", new(3f, 0f, 5f), Square()).m_Size = new Vector3(3.4f);
        AddEngine<BoxShakeZone2D>(plot, "Shaft", new(3f, 0f, 12f), Square()).m_Size = new Vector2(3.4f);
    }

    private static T AddEngine<T>(SceneObject plot, string name, Vector3 foot, MeshBuilder paint)
        where T : ShakeZone, new()
    {
        plot.Model($"{name} Paint", foot, paint.Paint(Theme.Brass));
        var engine =
            plot.Block($"{name} Engine", foot + Vector3.Up * 0.45f, new Vector3(0.9f, 0.9f, 0.7f), Finish.Steel);
        var wheel = Shapes.Cylinder(0.4f, 0.1f, 16).Rotate(-90f, 0f, 0f).Facet().Paint(Theme.Ember);
        var stack = Shapes.Cone(0.07f, 0.7f, 8, topRadius: 0.12f).Facet().Paint(Theme.Night);
        engine.Model("Wheel", new Vector3(0f, 0.1f, -0.35f), wheel);
        engine.Model("Stack", new Vector3(0.25f, 0.45f, 0.1f), stack);
        engine.Add<SoundSource>(hum =>
            (hum.clip, hum.group, hum.loop, hum.playOnEnable, hum.positional, hum.farDistance) =
                (WorldSounds.Motor, Mix.Effects, true, true, 1f, 9f));
        // The engine's middle is 0.45 up, and 0.8 more makes 1.25.
        return engine.Place("Tremor", Vector3.Up * 0.8f)
            .Add<T>(zone => (zone.m_Strength, zone.m_FalloffDistance) = (k_Strength, k_Falloff));
    }
}
