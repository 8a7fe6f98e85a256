using VeskFPS;
using VeskFPS.SinglePlayer;

namespace Highseat.Content;

/// <summary>A scene that shows the kit: an avenue in a meadow, lined with exhibits.</summary>
public abstract class SampleScene : ContentPack
{
    private const int k_PictureWidth = 448;
    private const int k_PictureHeight = 252;

    public static IEnumerable<SampleScene> All =>
        OneOfEach<SampleScene>(typeof(SampleScene)).OrderBy(scene => scene.title);

    /// <summary>Its name for <c>--scene</c>.</summary>
    public abstract string key { get; }

    public abstract string title { get; }

    /// <summary>What there is to see in it.</summary>
    public string summary => string.Join(", ", exhibits.Select(exhibit => exhibit.title));

    /// <summary>A view down its avenue.</summary>
    public Sprite picture => built.picture;

    /// <summary>The head of the avenue.</summary>
    protected static Vector3 PlayerFeet => new(0f, 0f, -2f);

    private Exhibit[] exhibits =>
    [
        .. OneOfEach<Exhibit>(typeof(Exhibit<>).MakeGenericType(GetType()))
            .OrderBy(exhibit => (exhibit.lot.row, exhibit.lot.side)),
    ];

    private Built built => Baked.Once($"samples/{key}", Build);

    public override void Publish(Publisher publisher) => publisher.AddScene(key, () => built.scene);

    /// <summary>
    /// Adds what belongs to no exhibit, such as the player's start. The exhibits are in place by then.
    /// </summary>
    protected abstract void Furnish(SceneObject scene);

    /// <summary>Adds widgets that only this scene's character has a use for.</summary>
    protected virtual void ExtendHud(PlayerHud hud)
    {
    }

    private static IEnumerable<T> OneOfEach<T>(Type kind) => kind.Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(kind) && !type.IsAbstract)
        .Select(type => (T)Activator.CreateInstance(type)!);

    private Built Build()
    {
        var scene = Template.Create(title);
        SampleGrounds.Build(scene, exhibits);
        foreach (var exhibit in exhibits)
            AddPlot(scene, exhibit);

        var picture = Photograph(scene);
        Furnish(scene);
        AddInterface(scene);
        return new Built(SaveAware.Scene(scene, title), picture);
    }

    private Sprite Photograph(SceneObject scene)
    {
        var camera = Template.Create("Camera").Add<Camera>(lens => lens.fieldOfView = 45f);
        camera.transform.SetPose(new Vector3(0f, 5f, -11f), Quaternion.FromEuler(3f, 0f, 0f));
        return new Sprite(Vista.Photograph(scene, camera, Theme.Sky, k_PictureWidth, k_PictureHeight).ToTexture(title));
    }

    private void AddInterface(SceneObject scene)
    {
        var character = scene.GetInChildren<FpsSoloGameMinimal>()?.m_CharacterTemplate
            ?? scene.GetInChildren<FpsSoloCharacter>();
        var hud = PlayerHud.AddTo(scene);
        hud.AddGearWidgets(isStacked: character?.Get<FpsInventoryStacked>() is not null);
        ExtendHud(hud);
        PauseMenu.AddTo(scene, title, hud.root.sceneObject.Add<UiGroup>());
        scene.AddChild("Game Keys").Add<InputGame>();
    }

    private static void AddPlot(SceneObject scene, Exhibit exhibit)
    {
        var lot = exhibit.lot;
        var plot = scene.Place(exhibit.title, lot.entrance, lot.yaw);
        plot.Place($"{exhibit.title} Gate", Vector3.Back * Lot.k_AvenueHalfWidth / 2f);

        // At the corner that a visitor reaches first, and turned to meet them.
        plot.Sign(
            new Vector3(lot.side * (lot.width / 2f - 2f), 0f, 0.6f), exhibit.title, exhibit.hint, lot.side * -40f);
        if (exhibit.hasFloor)
            SampleGrounds.Slab(
                plot, "Floor", new(-lot.width / 2f, 0f), new(lot.width / 2f, lot.depth), Finish.Concrete);

        exhibit.Build(plot);
    }

    private sealed record Built(SceneObject scene, Sprite picture);
}
