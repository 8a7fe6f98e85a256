namespace Highseat.Content;

/// <summary>
/// The scenes that hunts take place in: each region from the high seat and on foot. Such a scene holds all that has a
/// place in the landscape, and adds the <see cref="GameplayScene"/> to itself.
/// </summary>
public sealed class HuntingGrounds : ContentPack
{
    /// <summary>
    /// Metres on the level from which an animal strikes a hunter on the high seat, and so where its charge pulls up: a
    /// little beyond where its ground begins at the seat's foot, so that one which runs on to that edge strikes from it.
    /// </summary>
    public static float strikeReach => Site.k_SeatClearance + 1f;

    /// <summary>Metres upwards from which an animal strikes him there: from any ground before the seat.</summary>
    public static float strikeRise => Site.seat.Y - Site.k_DryGround;

    private const float k_StatementFieldOfView = 35f;

    /// <summary>Degrees that the statement camera looks past its subject, to leave room for the panel.</summary>
    private const float k_StatementOffset = 13f;

    /// <summary>Metres of landscape that the camera frames once the still model has gone.</summary>
    private const float k_ClosingView = 6f;

    /// <summary>Both scenes of a region are in the bundle that its stand names.</summary>
    public static string KeyOf(Habitat habitat, Stance stance = Stance.Stand)
    {
        string region = Region.Of(habitat).name.ToLowerInvariant().Replace(' ', '-');
        return $"hunts/{region}{(stance == Stance.Stand ? "" : "-on-foot")}";
    }

    /// <summary>Adds a loader that leads to the selected region, as the hunt mode meets it.</summary>
    public static LoadScene AddLoader(SceneObject holder) => holder.Add<LoadScene>(loader =>
    {
        ContentReference[] Scenes(Stance stance) => [.. Enum.GetValues<Habitat>()
            .Select(habitat => KeyOf(habitat, stance))];

        (loader.enviornmnetSceneNames, loader.staticEnviornmnetSceneNames) =
            (Scenes(Stance.Stand), Scenes(Stance.Roaming));
    });

    public override void Publish(Publisher publisher)
    {
        foreach (Habitat habitat in Enum.GetValues<Habitat>())
        {
            foreach (Stance stance in Enum.GetValues<Stance>())
                publisher.AddScene(KeyOf(habitat, stance), () => Build(habitat, stance), bundle: KeyOf(habitat));
        }
    }

    /// <summary>Adds a region with the player's start and the spawn points that a spawner will look for.</summary>
    internal static Landscape AddGround(SceneObject scene, Habitat habitat, Stance stance)
    {
        LoadingOverlay.AddTo(scene);
        var land = Landscape.AddTo(scene, Region.Of(habitat), stance);
        land.water.Add<WaterChange>();

        var positions = scene.AddChild("Animal Positions");
        land.spawnPoints.transform.SetParent(positions.transform);
        positions.Add<AnimalPositionHandler>();

        var starts = scene.AddChild("Player Starts");
        starts.Add<PlayerPositionHandler>();
        var start = PlayerStart.Add(starts, land.start.position, land.start.eulerAngles.Y);
        (start.rotationRange, start.sceneObject.active) = (Site.k_Arc, false);
        return land;
    }

    /// <summary>A camera on the showcase, under a pivot whose scale is the size of what it frames.</summary>
    internal static SceneObject AddStatementCamera(SceneObject scene, Landscape land)
    {
        var pivot = scene.Place("Statement Camera", land.showcase.position);
        var (position, rotation) = land.ShowcaseView(1f);
        var eye = pivot.AddChild("Camera");
        eye.transform.SetPose(position, Quaternion.FromEuler(0f, -k_StatementOffset, 0f) * rotation);
        eye.Add<Camera>(camera => camera.fieldOfView = k_StatementFieldOfView);
        eye.Add<CullDistanceSetting>();
        eye.Add<SoundListener>();
        pivot.transform.localScale = new Vector3(k_ClosingView);
        return pivot;
    }

    private static SceneObject Build(Habitat habitat, Stance stance)
    {
        var scene = Template.Create(Region.Of(habitat).name);
        var land = AddGround(scene, habitat, stance);
        DistantCalls.AddTo(scene, habitat);
        var animals = scene.AddChild("Animals");
        animals.Add<AnimalGenrater>(spawner =>
        {
            spawner.externalPositions = true;
            spawner.statementAnimalPos = scene.AddChild("Still Model's Place").transform;
            spawner.statementAnimalPos.SetPose(land.showcase.position, land.showcase.rotation);
            spawner.statementCameraObject = AddStatementCamera(scene, land);
            (spawner.targetAnimalColor, spawner.nonTargetAnimalColor) = (Theme.Blaze, Theme.Cream.WithAlpha(0.45f));
        });

        if (stance == Stance.Stand)
            animals.Add<HighSeatReach>(reach => (reach.m_Reach, reach.m_Rise) = (strikeReach, strikeRise));

        var wayBack = MenuPack.AddLoader(scene);
        scene.AddChild("Gameplay Loader").Add<LoadScene>(loader =>
        {
            loader.loadSceneMode = SceneLoadMode.Additive;
            loader.enviornmnetSceneNames = [GameplayScene.k_Key];
            loader.staticEnviornmnetSceneNames = [GameplayScene.k_Key];
            // One scene serves every region: the stored region is no index into it.
            loader.dynaimcEnviornmentSequenceType = loader.staticEnviornmentSequenceType =
                LoadScene.EnviornmentSequenceType.Testing;
            loader.failureEvent.Bind(() => wayBack.LoadAssets());
        });
        return scene;
    }
}
