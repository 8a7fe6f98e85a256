using VeskFPS;
using VeskFPS.Constants;
using static VeskFPS.PhysicsFilter;

namespace Highseat.Content;

/// <summary>All that is worked out for one region, and that its scenes share.</summary>
public sealed class Land : DataAsset
{
    /// <summary>The name of the scenery's child that holds what a slow device can do without.</summary>
    internal const string k_Ornaments = "Ornaments";

    /// <summary>Keeps a look into a thicket, or through a scope at one, from drawing all of it at its finest.</summary>
    private const int k_TriangleAllowance = 7500;

    /// <summary>Metres from the high seat within which the ground may be seen from close by.</summary>
    private const float k_UnderfootRadius = 90f;

    /// <summary>What is seen, and only that: ground, plants and the high seat.</summary>
    [Designer] public SceneObject scenery = null!;

    /// <summary>What is collided with.</summary>
    [Designer] public SceneObject solids = null!;

    /// <summary>Level at height 0; its alpha tells the depth.</summary>
    [Designer] public Mesh water = null!;

    /// <summary>The animals' ground before the high seat: the clearing, so that none can flee out of sight.</summary>
    [Designer] public NavigationMap clearing = null!;

    /// <summary>Their ground in a roaming hunt: wherever the hunter can go.</summary>
    [Designer] public NavigationMap range = null!;

    /// <summary>Where a hunt's animals start, and where those of the outlook stand.</summary>
    [Designer] public Vector3[] spawnPoints = [], herdPlaces = [];

    /// <summary>The places of those names in the site's plan, on this ground.</summary>
    [Designer] public Vector3 trailhead, showcase;

    public static Land Of(Region region) => Baked.Cached($"Land {region.name}", () => Make(region));

    /// <summary>Adds shapes, given from the high seat's deck, that stop characters and nothing else.</summary>
    internal static SceneObject AddBarrier(SceneObject parent, string name, Convex[] shapes)
    {
        SceneObject barrier = AddSolid(parent, name, LayerIndex.IgnoreRaycast, FpsSurfaceMaterial.Wood);
        barrier.transform.position = Site.seat;
        barrier.Add<CompoundCollider>().parts = shapes;
        return barrier;
    }

    private static Land Make(Region region)
    {
        Planting[] plantings = region.plantings;
        var ground = new Ground(region);
        var meshes = new GroundMeshes(region, ground);
        var sightlines = new Sightlines(ground, region.outlook, plantings);
        var planter = new Planter(ground, region.trail, sightlines);
        SceneObject scenery = BuildScenery(region, meshes, plantings, planter);
        SceneObject solids = BuildSolids(region, meshes, planter);
        Mesh bounds = meshes.Fence(Site.Roamable);

        var land = new Land
        {
            scenery = scenery,
            solids = solids,
            water = meshes.Water(),
            clearing = BakeWithin(meshes.Fence(Site.Huntable), solids, ground.PointAt(Site.showcase)),
            range = BakeWithin(bounds, solids, Site.seat),
            spawnPoints = sightlines.spawnPoints,
            herdPlaces = [.. region.outlook.herdPlaces.Select(ground.PointAt)],
            trailhead = ground.PointAt(Site.trailhead),
            showcase = sightlines.showcase,
        };

        // After the navigation, which the rails would bar from the narrow gangway, and the boughs from the woods.
        AddBarrier(solids, "Rails", HighSeat.rails);
        AddSolid(solids, "Boughs", LayerIndex.IgnoreRaycast, FpsSurfaceMaterial.Wood).Add<CompoundCollider>().parts =
            [.. planter.boughs];
        AddSolid(solids, "Bounds", LayerIndex.IgnoreRaycast, region.footing).Add<MeshCollider>().mesh = bounds;
        return land;
    }

    private static SceneObject BuildScenery(Region region, GroundMeshes meshes, Planting[] plantings, Planter planter)
    {
        var scenery = Template.Create("Scenery");
        AddGround(scenery, meshes.Pieces(), Finishes.Flecked(1.6f * region.grain));
        AddModel(scenery, HighSeat.Model(region.roof).Move(Site.seat).Weld().ToMesh("High Seat"));

        Skyscape.AddClouds(scenery, region);

        var ornaments = scenery.AddChild(k_Ornaments);
        foreach (Planting planting in plantings)
        {
            Prop prop = planting.prop;
            (prop.isOrnament ? ornaments : scenery).AddChild(prop.name).Add<InstancedVisual>(copies =>
            {
                (copies.levels, copies.material) = (prop.levels, prop.material);
                (copies.instances, copies.triangleAllowance) = (planter.Plant(planting), k_TriangleAllowance);
                copies.shadows = prop.isUndergrowth ? ShadowCasting.None : ShadowCasting.Static;
            });
        }

        return scenery;
    }

    private static void AddGround(SceneObject scenery, Mesh[] pieces, Material underfoot)
    {
        MeshVisual[] near = [.. Array.ConvertAll(pieces, piece => AddModel(scenery, piece))
            .Where(visual => visual.mesh!.bounds.centre.xz.Length() < k_UnderfootRadius)];
        foreach (MeshVisual visual in near)
            visual.material = underfoot;
        scenery.Add<ChangeTerrainShader>(slow => (slow.meshesOfTarin, slow.simpleMaterial) = (near, Finishes.Matt));
    }

    private static MeshVisual AddModel(SceneObject parent, Mesh mesh)
    {
        var visual = parent.AddChild(mesh.name).Add<MeshVisual>();
        (visual.mesh, visual.material) = (mesh, Finishes.Matt);
        visual.receivesShadows = mesh.positions.Any(Site.shadowArea.Contains);
        visual.shadows = visual.receivesShadows ? ShadowCasting.Static : ShadowCasting.None;
        return visual;
    }

    private static SceneObject BuildSolids(Region region, GroundMeshes meshes, Planter planter)
    {
        var solids = Template.Create("Solids");
        AddSolid(solids, "Ground", LayerIndex.Default, region.footing).Add<MeshCollider>().mesh = meshes.Solid();
        AddSolid(solids, "Rocks", LayerIndex.Default, FpsSurfaceMaterial.Stone).Add<MeshCollider>().mesh =
            GroundMeshes.Bare("Rocks", planter.rockFaces);
        AddSolid(solids, "Trunks", LayerIndex.Default, FpsSurfaceMaterial.Wood).Add<CompoundCollider>().parts =
            [.. planter.trunks];
        AddSolid(solids, "Deck", LayerIndex.Default, FpsSurfaceMaterial.Wood).Add<CompoundCollider>().parts =
            [.. HighSeat.floors.Select(floor => floor.Moved(Site.seat))];
        return solids;
    }

    private static SceneObject AddSolid(SceneObject parent, string name, int layer, byte surface)
    {
        var solid = parent.AddChild(name);
        solid.layer = layer;
        solid.Add<SimpleSurface>().m_Surface = surface;
        return solid;
    }

    /// <param name="anchor">A point on the ground that is kept; all that cannot be reached from it is dropped.</param>
    private static NavigationMap BakeWithin(Mesh fence, SceneObject solids, Vector3 anchor)
    {
        var limits = Template.Create("Limits");
        limits.Add<MeshCollider>().mesh = fence;
        AddBarrier(limits, "Stilts", HighSeat.underside);
        var bake = new NavigationBake(Site.range) { cellSize = 0.4f, agentRadius = 0.4f, joinedTo = anchor };
        return bake.Run(solids, limits);
    }
}
