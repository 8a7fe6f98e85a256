using Highseat.Content;
using VeskFPS;
using ZelvikAI;

namespace Highseat.Tests;

/// <summary>
/// Walkable ground, with a hunter who stands still at the origin, for the game's real animals to live on.
/// </summary>
internal sealed class Paddock : IDisposable
{
    /// <param name="furnish">Puts down the ground and what stands on it; without it there is a level floor.</param>
    public Paddock(Action? furnish = null)
    {
        (furnish ?? (() => Scenery.Floor()))();
        var area = new Bounds(new Vector3(-100f, -40f, -100f), new Vector3(100f, 40f, 100f));
        var map = new NavigationBake(area) { cellSize = 1f }.Run(
            Scenes.FindAll<Collider>().Select(solid => solid.sceneObject));
        new SceneObject("Walkable").Add<WalkableGround>(ground => ground.map = map);

        hunter = new SceneObject("Hunter") { tag = "Player", layer = PhysicsFilter.LayerIndex.CharacterControllers };
        hunter.Add<CapsuleCollider>(capsule => capsule.centre = Vector3.Up);
        hunterHealth = hunter.Add<BasicHealthManager>();
    }

    public TestWorld world { get; } = ShippedContent.StartWorld();

    public SceneObject hunter { get; }

    public BasicHealthManager hunterHealth { get; }

    public static Species SpeciesNamed(string name) => Bestiary.all.Single(species => species.name == name);

    /// <summary>A hunt's template, less its marker: there is no minimap here.</summary>
    public static SceneObject TemplateOf(string species)
    {
        var template = LiveAnimalsPack.Build(SpeciesNamed(species));
        template.Get<MapMarker>()!.enabled = false;
        return template;
    }

    /// <summary>A hunt's animal, so many metres ahead of the hunter.</summary>
    public ZelvikAISystem Add(string species, float z, Action<ZelvikAISystem>? configure = null, float x = 0f)
    {
        var template = TemplateOf(species);
        configure?.Invoke(template.Get<ZelvikAISystem>()!);
        var animal = world.Spawn(template);
        Navigation.FindNearest(new Vector3(x, 0f, z), 40f, out Vector3 place);
        animal.transform.position = place;
        animal.active = true;
        return animal.Get<ZelvikAISystem>()!;
    }

    /// <summary>A wolf that other creatures can find, which hunts one faction and leaves the hunter alone.</summary>
    public ZelvikAISystem AddFighter(
        Faction own, Faction enemy, float z, Action<ZelvikAISystem>? configure = null, float x = 0f) =>
        Add("Grey Wolf", z, x: x, configure: wolf =>
        {
            wolf.sceneObject.layer = PhysicsFilter.LayerIndex.CharacterControllers;
            wolf.CurrentFaction = (int)own;
            wolf.FactionRelationsList = [new() { FactionIndex = (int)enemy }];
            wolf.PlayerFaction[0].RelationTypeRef = RelationType.Neutral;
            wolf.WanderTypeRef = WanderType.Stationary;
            configure?.Invoke(wolf);
        });

    /// <summary>A creature that stands and takes whatever comes.</summary>
    public ZelvikAISystem AddDummy(float z, int health = 1000, float x = 0f) =>
        AddFighter(Faction.Herd, Faction.Farm, z, x: x, configure: dummy =>
    {
        (dummy.BehaviorRef, dummy.ConfidenceRef) = (CurrentBehavior.Passive, ConfidenceType.Coward);
        dummy.StartingHealth = health;
    });

    public float DistanceTo(ZelvikAISystem animal) =>
        (animal.transform.position - hunter.transform.position).xz.Length();

    public void Dispose() => world.Dispose();
}
