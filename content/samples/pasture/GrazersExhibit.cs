/*
 * Shows two goats that look for hay and a reindeer that walks a fixed route. Build places the hay
 * first, each heap with a trigger on the food layer, and the goats search that same layer. The
 * reindeer has no needs system and follows waypoints instead. Both kinds start from the shared
 * Creature builder and are built last, once their settings are in place.
 */
using VeskFPS;
using ZelvikAI;

namespace Highseat.Content;

internal sealed class GrazersExhibit : Exhibit<PastureScene>
{
    /// <summary>
    /// The hay's scent and the goats' search mask both use this layer. If they differed, the goats
    /// would find no food.
    /// </summary>
    private const int k_FoodLayer = PhysicsFilter.LayerIndex.AiVisibility;

    public override string title => "Grazers";

    public override string hint =>
        "The goats go to the hay when they are hungry. The reindeer's own steps carry it to and fro. It "
        + "sleeps while nobody looks.";

    public override Lot lot => Lot.Left(1, depth: 20f);

    public override bool hasFloor => false;

    public override void Build(SceneObject plot)
    {
        plot.Turf(lot);
        plot.Pen(lot, from: 2f);
        foreach (float x in (float[])[-4f, 4f])
        {
            var hay = plot.Model(
                "Hay", new(x, 0f, 5f), Shapes.GeodesicSphere(0.55f).Scale(1f, 0.6f, 1f).Facet().Paint(Theme.Brass));
            // The scent is a trigger, so it can be found by a search without standing in an
            // animal's way.
            hay.AddChild("Scent").Add<SphereCollider>(scent => scent.isTrigger = true).sceneObject.layer = k_FoodLayer;
        }

        // Hunger begins at a level of 2. Nanny starts at 3 and Billy at 6, so the two do not set
        // off for the hay together.
        AddGoat(plot, "Nanny", new(-3f, 0f, 11f), level: 3);
        AddGoat(plot, "Billy", new(3f, 0f, 10f), level: 6);
        AddReindeer(plot);
    }

    private static void AddGoat(SceneObject plot, string name, Vector3 feet, int level)
    {
        var goat = plot.Creature(FrostfellAnimals.MountainGoat, name, feet, yaw: 180f);
        var needs = goat.root.Add<ZelvikAINeedsSystem>(needs =>
        {
            (needs.SearchLayerMask, needs.SearchRadius, needs.WanderRadius) = (LayerMask.Of(k_FoodLayer), 16, 7);
            (needs.CurrentResourcesLevel, needs.ResourcesLowThreshold, needs.ResourcesFullThreshold) = (level, 2, 7);
            needs.IdleAnimationIndex = 2;
        });
        goat.ai.StoppingDistance = 1.2f;
        // The word pops up on the needs system's gather event, so the system has to be added
        // before this.
        goat.Says("+1", needs.GatherEvent).Build();
    }

    private static void AddReindeer(SceneObject plot)
    {
        // The route is in the plot's own space. Its first point places the reindeer as it is,
        // since Creature works within the plot too.
        Vector3[] route = [new(-5f, 0f, 14f), new(0f, 0f, 17f), new(5f, 0f, 14f)];
        var reindeer = plot.Creature(FrostfellAnimals.Reindeer, "Reindeer", route[0], yaw: 60f);
        var ai = reindeer.ai;
        ai.AnimatorType = AnimatorTypeState.RootMotion;
        (ai.WanderTypeRef, ai.WaypointTypeRef) = (WanderType.Waypoints, WaypointType.Reverse);
        // The waypoints are turned into world positions here, so the plot must already stand in
        // its final place; moving it later would leave them behind.
        ai.WaypointsList = [.. route.Select(plot.transform.PointToWorld)];
        (ai.DisableAIWhenNotInViewRef, ai.UseDeactivateDelayRef, ai.AIRenderer) =
            (YesOrNo.Yes, YesOrNo.Yes, reindeer.rig.visual);
        var probe = reindeer.root.Add<DebugEvent>();
        ai.events.ReachedDestinationEvent.Bind(() => probe.DebugEventTest());
        reindeer.Build();
    }
}
