/*
 * Lays out seven guided launchers and three buoys to aim them at, with a gravel ramp behind as a
 * backstop. Build places it all, and AddBuoy makes each buoy from a plain mast and a separate
 * ball, since only the ball takes the tag, the layer and the damage handler.
 */
using VeskFPS;

namespace Highseat.Content;

internal sealed class GuidanceExhibit : Exhibit<RangeScene>
{
    public override string title => "Guided Rounds";

    public override string hint =>
        "Key 7 steps through them. Hold the trigger to lock on. X turns tags to rockets, L works the laser.";

    public override Lot lot => Lot.Right(3, depth: 32f);

    public override void Build(SceneObject plot)
    {
        plot.GunRow(
            GuidedGuns.SeekerLauncher, GuidedGuns.LaserLauncher, GuidedGuns.SightLauncher, GuidedGuns.TagLauncher,
            GuidedGuns.LockLauncher, GuidedGuns.SwarmLauncher, GuidedGuns.BoomerangLauncher);
        plot.Place("Launch Mark", new Vector3(0f, 0f, 6f));
        AddBuoy(plot, "Left Buoy", new Vector3(-5f, 4f, 24f));
        AddBuoy(plot, "High Buoy", new Vector3(0f, 6.5f, 27f));
        AddBuoy(plot, "Right Buoy", new Vector3(5f, 3f, 22f));
        plot.Ramp("Butt", new Vector3(0f, 0f, 29f), width: 15f, height: 3.2f, degrees: 50f, Finish.Gravel);
    }

    /// <summary>A striped ball on a mast, which the trackers and the locks know by its tag and its layer.</summary>
    private static void AddBuoy(SceneObject plot, string name, Vector3 centre)
    {
        const float k_Radius = 0.7f;
        var foot = Shapes.Cone(0.5f, 0.35f, 8, topRadius: 0.15f);
        // The mast stops where the ball begins: a centre at 4 m gives a mast of 3.3 m.
        var mast = Shapes.Cylinder(0.06f, centre.Y - k_Radius, 8).Add(foot).Facet();
        plot.Solid("Mast", centre with { Y = 0f }, mast, Finish.Timber);

        // Faces are chosen by their height from the ball's centre, which leaves a cream band above
        // and below the middle.
        var shape = Shapes.Sphere(k_Radius, sides: 16, bands: 9)
            .PaintFaces(face => MathF.Abs(face.position.Y) is > 0.15f and < 0.5f ? Theme.Cream : Theme.Ember);
        var buoy = plot.Model(name, centre, shape).Sounding(Finish.Steel);
        (buoy.tag, buoy.layer) = ("AI", PhysicsFilter.LayerIndex.CharacterPhysics);
        // The collider has the radius of the visible ball, so shots land where they seem to.
        buoy.Add<SphereCollider>(sphere => sphere.radius = k_Radius);

        var confetti = buoy.AddChild("Confetti")
            .Emitter(PropBuilders.Veil, Theme.Leaf, new Spread(0.08f, 0.16f), new Spread(1.2f, 2f));
        (confetti.burst, confetti.speed, confetti.spin, confetti.gravity, confetti.drag) =
            (40, new(3f, 7f), new(-400f, 400f), 4f, 2.5f);
        confetti.shape = new EmitterShape { form = EmitterForm.Sphere, radius = k_Radius };
        // Damage only sets off the confetti. Nothing here removes the buoy, so it can be hit
        // again.
        buoy.Add<EventDamageHandler>().m_OnDamage.Bind(() => confetti.Play(false));
    }
}
