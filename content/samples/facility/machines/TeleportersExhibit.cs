/*
 * Builds a plot with a pair of linked teleporters, a one-way pad, a checkpoint and a pedestal that
 * leaves for another scene. The linked pads act when their pedestals are pressed, whereas the
 * one-way pad and the checkpoint are zones with no button. Targets are made before the components
 * that refer to them, except for the linked pair, which is joined once both pads exist.
 */
using VeskFPS;
using VeskSaveGames.SceneManagement;

namespace Highseat.Content;

internal sealed class TeleportersExhibit : Exhibit<FacilityScene>
{
    public override string title => "Teleporters";

    public override string hint =>
        "Stand on a blue pad and press its button. The violet one takes you after a second. "
        + "The green one is a checkpoint.";

    public override Lot lot => Lot.Right(2);

    public override void Build(SceneObject plot)
    {
        // Centred at height 1.5 and 3 high, so its top is at 3, where the upper and one-way pads
        // stand.
        plot.Block("Terrace", new(0f, 1.5f, 16f), new(12f, 3f, 6f), Finish.Stone);
        Teleporter lower = AddPad(plot, "Lower Pad", new(3f, 0f, 7f));
        Teleporter upper = AddPad(plot, "Upper Pad", new(3f, 3f, 16f));
        (lower.m_Target, upper.m_Target) = (upper, lower);

        var arrival = plot.Place("Arrival", new(-1f, 0.1f, 7f), yaw: 180f).transform;
        plot.Pad("One-way Pad", new(-3f, 3f, 16f), Colour.Hex(0xA97BE0))
            .Add<TeleportZone1Way>(zone => (zone.m_TargetTransform, zone.m_TeleportDelay) = (arrival, 1f));

        var respawn = plot.Place("Checkpoint Spawn", new(-5f, 0.05f, 7f), yaw: 180f).Add<SpawnPoint>();
        respawn.sceneObject.active = false;
        plot.Pad("Checkpoint", new(-5f, 0f, 7f), Theme.Leaf)
            .Add<CheckpointTrigger>(point => point.m_SpawnPoints = [respawn]);

        var exit = plot.AddChild("Exit").Add<VeskSceneSwitcher>(switcher => switcher.m_SceneName = "course");
        plot.Pedestal("To the Course", new(-6.5f, 0f, 11f), () => exit.Switch());
    }

    private static Teleporter AddPad(SceneObject plot, string name, Vector3 foot)
    {
        var pad = plot.Pad(name, foot, Theme.Sky).Add<Teleporter>();
        // The button's callback needs the pad and the pad needs the button, so the pad comes
        // first.
        pad.m_Interactable = plot.Pedestal("Teleport", foot + Vector3.Forward * 1.3f, () => pad.Teleport());
        return pad;
    }
}
