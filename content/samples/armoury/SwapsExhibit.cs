/*
 * Lays out two melee and two thrown weapons on a bench, with three dummies 8 m behind it. Each
 * kind has two choices, so taking the second shows the swap that the scene's one-slot groups
 * force.
 */
using VeskFPS;
using static VeskFPS.Constants.FpsInventoryKey;
using static VeskFPS.Constants.FpsSwappableCategory;

namespace Highseat.Content;

internal sealed class SwapsExhibit : Exhibit<ArmouryScene>
{
    public override string title => "One of Each";

    public override string hint =>
        "You can carry one thing to swing (2) and one to throw (3). Take another with F, and the old one drops.";

    public override Lot lot => Lot.Left(0, depth: 16f);

    public override void Build(SceneObject plot)
    {
        FpsInventoryWieldableSwappable[] weapons =
        [
            Gear.NewKnife().InGroup(Melee, MeleeKnife),
            Gear.NewBaton().InGroup(Melee, MeleeBaton),
            Gear.NewGrenade().InGroup(Thrown, ThrownFragGrenade, quantity: 3, most: 6),
            Gear.NewSkittle().InGroup(Thrown, (int)ItemKind.Skittle, quantity: 3, most: 6),
        ];

        plot.Bench("Weapon Bench", new Vector3(0f, 0f, 4f), length: 2.6f);
        plot.Place("Weapon Mark", new Vector3(0f, 0f, 3f));
        plot.Place("Bench End", new Vector3(2.4f, 0f, 3.4f));
        // Subtracting 1.5 centres four weapons: they lie at -0.9, -0.3, 0.3 and 0.9, within the
        // 2.6 m bench. A fifth would need a new offset.
        foreach (var (index, weapon) in weapons.Index())
            plot.Lay(weapon, new Vector3((index - 1.5f) * 0.6f, RangeProps.k_BenchHeight, 3.9f), yaw: 60f);
        foreach (float x in (float[])[-3f, 0f, 3f])
            plot.Dummy(new Vector3(x, 0f, 12f));
    }
}
