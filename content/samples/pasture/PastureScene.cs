/*
 * Sets up the pasture's shared ground, its creature services and the player. Furnish bakes the
 * navigation map first, wraps it in a ground component, and adds the player last, with the one
 * rifle that BuildHerder gives it.
 */
using VeskFPS;
using VeskFPS.SinglePlayer;
using VeskFPS.ZelvikAI;
using static VeskFPS.PhysicsFilter;

namespace Highseat.Content;

/// <summary>Shows what creatures can do beyond a hunt.</summary>
public sealed class PastureScene : SampleScene
{
    /// <summary>
    /// Opposite corners of the baked space, which is 68 wide, 84 deep and only 2.5 high.
    /// </summary>
    private static readonly Bounds s_Walkable = new(new Vector3(-34f, -2f, -10f), new Vector3(34f, 0.5f, 74f));

    public override string key => "pasture";

    public override string title => "Pasture";

    protected override void Furnish(SceneObject scene)
    {
        // First, since creatures check their routes as they are created.
        var solid = LayerMask.Of(LayerIndex.Default, LayerIndex.IgnoreRaycast);
        var map = new NavigationBake(s_Walkable) { layers = solid }.Run(scene);
        scene.AddChild("Walkable Ground").Add<WalkableGround>(ground => ground.map = map).transform.siblingIndex = 0;

        scene.AddChild("Creature Services").Add<VeskFpsZelvikAI_AsyncLoadFixer>();
        PlayerStart.Add(scene, PlayerFeet, BuildHerder());
    }

    private static FpsSoloCharacter BuildHerder()
    {
        var rifle = HuntingRifle.All[0];
        var herder = new PlayerBuilder("Herder", HunterGraph.Graph)
            .With<RechargingHealthManager>()
            .WithInventory<FpsInventoryQuickSwitch>(
                new GunBuilder("Herder's Rifle", rifle.model, rifle.figures).Build(slot: 0));
        // The search includes inactive objects, and the player rig must hold a camera, as null is
        // not handled here.
        herder.root.GetInChildren<Camera>(includeInactive: true)!.sceneObject.Add<ZelvikAI.CameraShake>();
        return herder.Build();
    }
}
