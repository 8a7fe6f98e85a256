/*
 * Lays out two pressure plates on a plot of the yard: one switches a flag on and off as a
 * character enters and leaves, the other makes a nozzle throw sparks while a character stays.
 * Build makes each prop before its plate, because the plate's event binding captures the prop.
 * AddPlate lays the visible slab and returns the trigger zone, and Build then binds the event it
 * needs.
 */
using VeskFPS;
using VeskFPS.SinglePlayer;

namespace Highseat.Content;

internal sealed class PlatesExhibit : Exhibit<YardScene>
{
    public override string title => "Pressure Plates";

    public override string hint =>
        "One plate raises its flag while you stand on it. The other throws sparks. V slows time.";

    public override Lot lot => Lot.Right(0, depth: 12f);

    public override void Build(SceneObject plot)
    {
        plot.Solid("Pole", new(2f, 0f, 8f), Shapes.Cylinder(0.05f, 3f), Finish.Steel);
        var flag = plot.Model("Flag", new(2.55f, 2.65f, 8f), Shapes.Box(1f, 0.6f, 0.02f).Paint(Theme.Blaze)).Moving();
        // Starts inactive to agree with an empty plate, since only the enter and exit bindings
        // below change it.
        flag.active = false;
        var flagPlate = AddPlate<SoloCharacterTriggerZone>(plot, "Flag Plate", 2f);
        flagPlate.m_OnTriggerEnter.BindSet(() => flag.active, true);
        flagPlate.m_OnTriggerExit.BindSet(() => flag.active, false);

        var nozzle = plot.Solid("Nozzle", new(-2f, 0f, 8f), Shapes.Cone(0.3f, 0.5f, topRadius: 0.08f), Finish.Steel);
        // The cone is 0.5 high, so this offset puts the emitter at its narrow tip.
        var sparks = nozzle.Place("Sparks", Vector3.Up * 0.5f).Turned(-90f, 0f, 0f).Add<ParticleEmitter>(emitter =>
        {
            (emitter.material, emitter.colour) = (PropBuilders.Veil, Theme.Blaze);
            (emitter.speed, emitter.size, emitter.gravity) = (new(4f, 6f), 0.03f, 1f);
            emitter.look = new ParticleLook { facing = ParticleFacing.Velocity };
        });
        AddPlate<SoloCharacterTriggerZonePersistant>(plot, "Spark Plate", -2f)
            .m_OnTriggerStay.Bind(() => sparks.Emit(2));
    }

    /// <summary>
    /// The zone is 1.6 wide on a slab of 1.8, so it ends 0.1 inside each edge.
    /// </summary>
    public static T AddPlate<T>(SceneObject plot, string name, float x)
        where T : PlayerTriggerZone<FpsSoloCharacter>, new()
    {
        plot.Block($"{name} Top", new(x, 0.03f, 3f), new(1.8f, 0.06f, 1.8f), Finish.Accent);
        return plot.Zone(name, new(x, 0.5f, 3f), new(1.6f, 1f, 1.6f)).Add<T>();
    }
}
