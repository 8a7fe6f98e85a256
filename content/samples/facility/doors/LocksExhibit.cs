/*
 * Shows three ways of using one key, all tied together by a single lock ID. The bench offers the
 * keys, and each hut checks for them differently: at a knob, by a sensor in front of a sliding
 * door, or at a wall switch that opens the door through an event. A lamp on the middle hut
 * responds to the same ID.
 */
using VeskFPS;

namespace Highseat.Content;

internal sealed class LocksExhibit : Exhibit<FacilityScene>
{
    /// <summary>
    /// The keys and all the locks must agree on this ID, or a door here would not recognise them.
    /// </summary>
    private const string k_Key = "warden";

    public override string title => "Locks";

    public override string hint =>
        "Try each door, then take the warden's keys from the bench and try again. The green lamp knows them too.";

    public override Lot lot => Lot.Left(1, depth: 14f);

    public override void Build(SceneObject plot)
    {
        plot.Bench("Key Bench", new Vector3(2.5f, 0f, 3f), length: 1.4f)
            .Keys("Warden's Keys", new Vector3(0f, RangeProps.k_BenchHeight + 0.01f, 0f), k_Key);
        plot.Place("Key Mark", new Vector3(2.5f, 0f, 2f));

        var keyed = Hut.AddTo(plot, "Keyhole", -1, Colour.Hex(0x6E8F5A)).SwingDoor();
        // The tooltip for opening is given the same text as the ordinary action, read from the
        // component itself.
        var keyhole = keyed.Knob<LockedDoorInteractiveObject>();
        (keyhole.m_Door, keyhole.m_LockID, keyhole.m_TooltipOpenAction) = (keyed, k_Key, keyhole.m_TooltipAction);

        var guarded = Hut.AddTo(plot, "Key Sensor", 0, Colour.Hex(0x5F8CA3));
        var sensor = guarded.Sensor<LockedDoorTrigger>();
        (sensor.m_Door, sensor.m_LockID) = (guarded.SlidingDoor(), k_Key);
        AddWelcomeLamp(guarded);

        AddKeySwitch(Hut.AddTo(plot, "Key Switch", 1, Colour.Hex(0xB5523B)));
    }

    private static void AddWelcomeLamp(SceneObject hut)
    {
        // The glow is a slightly larger sphere, 0.11 against 0.1, so it hides the dull lamp
        // whenever it is active.
        var socket = hut.Model("Lamp", new Vector3(1.05f, 2f, -0.14f), Shapes.GeodesicSphere(0.1f).Paint(Theme.Moss));
        var glow = socket.Model(
            "Lamp Glow", Vector3.Zero, Shapes.GeodesicSphere(0.11f).Paint(Theme.Leaf), PropBuilders.Veil);
        glow.active = false;

        // Reaches from 4 in front of the hut up to its threshold, so the lamp goes out again once
        // the visitor is inside.
        var zone = hut.Zone("Welcome", new Vector3(0f, 1f, -2f), new Vector3(4f, 2f, 4f)).Add<LockedTriggerZone>();
        zone.m_LockID = k_Key;
        zone.m_OnTriggerEnter.BindSet(() => glow.active, true);
        zone.m_OnTriggerExit.BindSet(() => glow.active, false);
    }

    private static void AddKeySwitch(SceneObject hut)
    {
        var face = Shapes.Cylinder(0.07f, 0.02f).Rotate(-90f, 0f, 0f).Paint(Theme.Brass)
            .Add(Shapes.Box(0.016f, 0.08f, 0.05f).Paint(Theme.Night));
        // The door is made first because the switch's event calls it.
        var (door, keySwitch) = (hut.SlidingDoor(), hut.WallBox<LockedInteractiveObject>("Switch", "Turn", face));
        keySwitch.m_LockID = k_Key;
        keySwitch.m_OnUsed.Bind(() => door.Open(false));
    }
}
