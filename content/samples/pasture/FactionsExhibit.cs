/*
 * Stages a fight between three wolves and two boars inside a pen. Wolf and Boar start from the
 * shared Creature builder, name the other side's faction as the enemy, adjust the fighting style
 * and return the finished AI. Build collects the five and binds one plate to reset them all.
 */
using ZelvikAI;
using static Highseat.Content.PinewoodAnimals;

namespace Highseat.Content;

internal sealed class FactionsExhibit : Exhibit<PastureScene>
{
    public override string title => "Two Factions";

    public override string hint =>
        "Wolves dart in and back away; boars guard, and take half. Save with F5 and load with F9. The plate "
        + "raises the fallen.";

    public override Lot lot => Lot.Right(0, depth: 18f, rows: 2);

    public override bool hasFloor => false;

    public override void Build(SceneObject plot)
    {
        plot.Turf(lot);
        plot.Pen(lot);
        var revival = plot.Plate("Revival Plate", x: 9f);
        ZelvikAISystem[] fighters =
        [
            Wolf(plot, "Ash", 7f), Wolf(plot, "Sleet", 11f), Wolf(plot, "Flint", 15f),
            Boar(plot, "Bramble", 8f), Boar(plot, "Tusker", 14f),
        ];
        // The loop variable is new on each pass, so each bound call keeps its own fighter.
        foreach (var commands in fighters.Select(fighter => fighter.ZelvikEventsManagerComponent))
            revival.Bind(() => commands.ResetAI());
    }

    /// <summary>
    /// The wolves start on the left, turned towards the boars. Too close is set to the attack
    /// distance, so a wolf within reach to bite is also near enough to back away. Against turns a
    /// damage of 9 into blows of 9 to 13, as 27 / 2 is rounded down.
    /// </summary>
    private static ZelvikAISystem Wolf(SceneObject plot, string name, float z) => plot
        .Creature(GreyWolf, name, new(-11f, 0f, z), yaw: 90f, Faction.Pack)
        .Against(Faction.Herd, damage: 9)
        .With(wolf =>
        {
            (wolf.BackupTypeRef, wolf.BackupOdds, wolf.TooCloseDistance) = (BackupType.Odds, 35, wolf.AttackDistance);
            (wolf.BackingUpSecondsMin, wolf.BackingUpSecondsMax) = (1, 2);
            (wolf.UseCriticalHits, wolf.StartingHealth) = (YesOrNo.Yes, 70);
        })
        .Build();

    /// <summary>
    /// The boars mirror the wolves on the right. They block and have 120 health against 70, and
    /// their blows range from 10 to 15.
    /// </summary>
    private static ZelvikAISystem Boar(SceneObject plot, string name, float z) => plot
        .Creature(WildBoar, name, new(13f, 0f, z), yaw: -90f, Faction.Herd)
        .Against(Faction.Pack, damage: 10)
        .With(boar =>
        {
            (boar.UseBlockingRef, boar.MinimumAttackSpeed, boar.MaximumAttackSpeed) = (YesOrNo.Yes, 1, 2);
            (boar.TotalAggroHits, boar.StartingHealth) = (3, 120);
        })
        .Build();
}
