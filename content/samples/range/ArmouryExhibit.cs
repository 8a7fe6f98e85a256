/*
 * Lays out five guns, each on a bench in its own lane with a target, beside a chest that restocks
 * carbine rounds. Build makes the lanes from the gun array, so a gun's place in the array decides
 * its lane, and then adds the chest, the butt and the crates.
 */
using VeskFPS;

namespace Highseat.Content;

internal sealed class ArmouryExhibit : Exhibit<RangeScene>
{
    public override string title => "Armoury";

    public override string hint =>
        "Key 5 steps through them. X changes mode, R reloads. Hold the trigger of the coil and the drum gun.";

    public override Lot lot => Lot.Right(1, depth: 26f);

    public override void Build(SceneObject plot)
    {
        FpsInventoryWieldable[] guns =
            [RangeGuns.Carbine, RangeGuns.ServiceRifle, RangeGuns.LeverGun, RangeGuns.CoilGun, RangeGuns.DrumGun];
        foreach (var (index, gun) in guns.Index())
        {
            // Lanes are 2.2 apart, from -5.5 for the first to 3.3 for the fifth. The row sits left
            // of centre, and a sixth gun would fall at 5.5.
            var lane = plot.Place($"{gun.name} Lane", new Vector3((index - 2.5f) * 2.2f, 0f, 3f));
            lane.Bench("Gun Bench", Vector3.Forward, length: 1.7f);
            lane.Lay(gun, new Vector3(0f, RangeProps.k_BenchHeight, 0.9f), yaw: 85f);
            lane.Bullseye("Target", Vector3.Forward * 19f);
        }

        AddAmmoChest(plot, new Vector3(-7.1f, 0f, 3.9f));
        plot.Ramp("Butt", new Vector3(0f, 0f, 23f), width: 15f, height: 3.2f, degrees: 50f, Finish.Gravel);
        foreach (float x in (float[])[-4.4f, 0f, 4.4f])
            plot.Crate("Crate", new Vector3(x, 0f, 14f));
    }

    private static void AddAmmoChest(SceneObject plot, Vector3 foot)
    {
        var size = new Vector3(0.8f, 0.7f, 0.5f);
        // A block is placed by its centre, so half the height lifts it onto the ground.
        var chest = plot.Block("Ammo Chest", foot + Vector3.Up * size.Y / 2f, size, Finish.Steel);
        chest.Model("Band", Vector3.Up * 0.15f, Shapes.Box(size.X + 0.02f, 0.1f, size.Z + 0.02f).Paint(Theme.Brass));
        chest.Usable<InteractiveMultiPickup>("Carbine Rounds", "Restock", size).m_Items =
            [Cartridge.Rounds(RangeGuns.CarbineAmmo)];
    }
}
