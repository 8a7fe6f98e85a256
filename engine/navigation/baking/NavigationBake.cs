namespace Highseat.Engine;

/// <summary>
/// Works out walkable ground from colliders. It needs no running world, so dormant scenes can be baked side by side
/// on several threads. Where floors lie above each other, the lowest with room to stand is the one that counts.
/// </summary>
/// <param name="area">The part of the world to cover. Its height bounds the floors that are found.</param>
/// <example><code>
/// root.Add&lt;WalkableGround&gt;(ground => ground.map = new NavigationBake(huntingArea).Run(root));
/// </code></example>
public sealed class NavigationBake(Bounds area)
{
    /// <summary>Metres along a cell's side.</summary>
    public float cellSize { get; init; } = 0.5f;

    /// <summary>Metres that paths keep from obstacles and edges; a cell at least.</summary>
    public float agentRadius { get; init; } = 0.5f;

    /// <summary>Metres of headroom needed.</summary>
    public float agentHeight { get; init; } = 2f;

    /// <summary>The highest step that can be walked up or down, in metres.</summary>
    public float stepHeight { get; init; } = 0.4f;

    /// <summary>The steepest ground that can be walked, in degrees.</summary>
    public float steepestSlope { get; init; } = 40f;

    /// <summary>Square metres below which a cut-off stretch of ground is dropped.</summary>
    public float smallestArea { get; init; } = 12f;

    /// <summary>When given, all ground is dropped that cannot be reached from this point.</summary>
    public Vector3? joinedTo { get; init; }

    /// <summary>The layers whose colliders count.</summary>
    public LayerMask layers { get; init; } = LayerMask.All;

    /// <summary>
    /// Bakes the enabled colliders and blockers of the active objects in the trees. Triggers are passed over, and so is
    /// all that belongs to a rigid body or an agent, since it will not stay where it is.
    /// </summary>
    public NavigationMap Run(params IEnumerable<SceneObject> roots)
    {
        int width = Math.Max((int)MathF.Ceiling(area.size.X / cellSize), 1);
        int depth = Math.Max((int)MathF.Ceiling(area.size.Z / cellSize), 1);
        List<Component> parts = [.. roots.SelectMany(StandingParts)];

        var columns = new SurfaceColumns(this, area.min, width, depth);
        var triangles = new List<Vector3>();
        foreach (Collider collider in parts.OfType<Collider>().Where(Counts))
        {
            triangles.Clear();
            collider.AppendTriangles(triangles);
            for (int i = 0; i < triangles.Count; i += 3)
                columns.Add(triangles[i], triangles[i + 1], triangles[i + 2]);
        }

        var floors = new float[width * depth];
        for (int cell = 0; cell < floors.Length; cell++)
            floors[cell] = columns.FindFloor(cell, area.min.Y, area.max.Y);
        foreach (NavigationBlocker blocker in parts.OfType<NavigationBlocker>())
            RemoveFloorsInside(blocker, floors, width);

        NavigationMap map = new FloorPlan(this, area.min, width, floors).ToMap();
        if (joinedTo is { } anchor && map.IslandAt(anchor) is var kept)
            map.islands = Array.ConvertAll(map.islands, island => island == kept ? island : NavigationMap.k_Blocked);
        return map;
    }

    // By the objects' own flags, since nothing in a dormant tree is active in the hierarchy.
    private static IEnumerable<Component> StandingParts(SceneObject root)
    {
        if (!root.active || root.Get<RigidBody>() is not null || root.Get<NavigationAgent>() is not null)
            return [];

        return root.GetAll<Component>().Where(component => component.enabled)
            .Concat(root.transform.children.ToArray().SelectMany(child => StandingParts(child.sceneObject)));
    }

    private bool Counts(Collider collider) => !collider.isTrigger && layers.Contains(collider.sceneObject.layer);

    private void RemoveFloorsInside(NavigationBlocker blocker, float[] floors, int width)
    {
        if (!Matrix4x4.Invert(blocker.transform.localToWorld, out Matrix4x4 toLocal))
            return;

        var box = Bounds.Around(blocker.centre, blocker.size);
        Vector3 corner = area.min;
        for (int cell = 0; cell < floors.Length; cell++)
        {
            var floor = new Vector3(
                corner.X + (cell % width + 0.5f) * cellSize, floors[cell], corner.Z + (cell / width + 0.5f) * cellSize);
            if (box.Contains(Vector3.Transform(floor, toLocal)))
                floors[cell] = float.NaN;
        }
    }
}
