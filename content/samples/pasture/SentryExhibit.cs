/*
 * Sets a cougar to patrol a rectangle among three walls that can hide the player. The creature is
 * placed and given its enemies first, then its senses, chase limit and route are set on its AI,
 * and Build comes last.
 */
using ZelvikAI;

namespace Highseat.Content;

internal sealed class SentryExhibit : Exhibit<PastureScene>
{
    public override string title => "Sentry";

    public override string hint =>
        "The cougar walks its round and attacks only what it sees. Keep behind it or behind a wall. It gives "
        + "up far from home.";

    public override Lot lot => Lot.Left(3, depth: 28f);

    public override bool hasFloor => false;

    public override void Build(SceneObject plot)
    {
        plot.Turf(lot);
        // Each wall is 2.2 high and centred at 1.1, so it stands on the ground. The third is in
        // the middle of the cougar's round.
        foreach (var foot in (Vector2[])[new(-4f, 10f), new(4f, 12f), new(0f, 20f)])
            plot.Block("Wall", new(foot.X, 1.1f, foot.Y), new(4f, 2.2f, 0.6f), Finish.Stone);

        plot.Place("Open Ground", new(0f, 0f, 13f));
        // Corners in the plot's space, 10 by 8. The cougar starts on the first, and all are turned
        // into world points for its waypoints.
        Vector3[] round = [new(-5f, 0f, 16f), new(5f, 0f, 16f), new(5f, 0f, 24f), new(-5f, 0f, 24f)];
        var sentry = plot.Creature(FrostfellAnimals.Cougar, "Cougar", round[0], yaw: 90f, Faction.Prowlers)
            .Against(Faction.Farm, damage: 8);
        var ai = sentry.ai;
        ai.PlayerFaction[0].RelationTypeRef = RelationType.Enemy;
        (ai.DetectionTypeRef, ai.DetectionRadius, ai.fieldOfViewAngle) = (DetectionType.LineOfSight, 13, 140);
        (ai.MaxChaseDistanceTypeRef, ai.MaxChaseDistance) = (MaxChaseDistanceType.StartingDistance, 18);
        (ai.WanderTypeRef, ai.WaypointsList) = (WanderType.Waypoints, [.. round.Select(plot.transform.PointToWorld)]);
        (ai.UseHeadLookRef, ai.HeadLookYOffset) = (YesOrNo.Yes, PlayerBuilder.k_EyeHeight);
        (ai.AILevel, ai.display.DisplayAILevelRef) = (3, DisplayAILevel.Yes);
        sentry.Says("!", ai.events.OnStartCombatEvent).Build();
    }
}
