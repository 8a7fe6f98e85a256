/*
 * Sets up three huts in a row, each with its own kind of door. A sensor drives the sliding one,
 * while a knob on each of the others is pointed back at the door that carries it.
 */
using VeskFPS;

namespace Highseat.Content;

internal sealed class DoorsExhibit : Exhibit<FacilityScene>
{
    public override string title => "Doors";

    public override string hint =>
        "One slides as you come near. F works the others: one swings away from you, one can be pushed and blocked.";

    public override Lot lot => Lot.Left(0, depth: 14f);

    public override void Build(SceneObject plot)
    {
        var sliding = Hut.AddTo(plot, "Sliding", -1, Colour.Hex(0x5F8CA3));
        sliding.Sensor<DoorTrigger>().m_Door = sliding.SlidingDoor();

        var swing = Hut.AddTo(plot, "Two-way", 0, Colour.Hex(0xB5523B)).SwingDoor();
        swing.Knob<DoorInteractiveObject>().m_Door = swing;

        var loose = Hut.AddTo(plot, "Free-swinging", 1, Colour.Hex(0xD3A748)).LooseDoor();
        loose.Knob<DoorInteractiveObject>().m_Door = loose;
        // The third hut's doorway spans x 4.45 to 5.75, so the crate starts beside it and leaves
        // the way in clear.
        plot.Crate("Crate", new Vector3(6.9f, 0f, 6.9f), side: 0.6f, mass: 6f);
    }
}
