using VeskFPS;

namespace Highseat.Content;

/// <summary>A scene that shows the kit: an avenue in a meadow, lined with exhibits.</summary>
public abstract class SampleScene : ContentPack
{
    /// <summary>Its name for <c>--scene</c>.</summary>
    public abstract string key { get; }

    public abstract string title { get; }

    /// <summary>The head of the avenue.</summary>
    protected static Vector3 PlayerFeet => new(0f, 0f, -2f);

    public override void Publish(Publisher publisher) => publisher.AddScene(key, Build);

    /// <summary>Adds what belongs to no exhibit, such as the player's start. The exhibits are in place by then.</summary>
    protected abstract void Furnish(SceneObject scene);

    /// <summary>Adds widgets that only this scene's character has a use for.</summary>
    protected virtual void ExtendHud(PlayerHud hud)
    {
    }

    private SceneObject Build()
    {
        var kind = typeof(Exhibit<>).MakeGenericType(GetType());
        Exhibit[] exhibits =
        [
            .. kind.Assembly.GetTypes().Where(type => type.IsSubclassOf(kind) && !type.IsAbstract)
                .Select(type => (Exhibit)Activator.CreateInstance(type)!)
                .OrderBy(exhibit => (exhibit.lot.row, exhibit.lot.side)),
        ];

        var scene = Template.Create(title);
        SampleGrounds.Build(scene, exhibits);
        foreach (var exhibit in exhibits)
            AddPlot(scene, exhibit);

        Furnish(scene);
        ExtendHud(PlayerHud.AddTo(scene));
        scene.AddChild("Game Keys").Add<InputGame>();
        return SaveAware.Scene(scene, title);
    }

    private static void AddPlot(SceneObject scene, Exhibit exhibit)
    {
        var lot = exhibit.lot;
        var plot = scene.Place(exhibit.title, lot.entrance, lot.yaw);
        plot.Place($"{exhibit.title} Gate", Vector3.Back * Lot.k_AvenueHalfWidth / 2f);

        // At the corner that a visitor reaches first, and turned to meet them.
        plot.Sign(new Vector3(lot.side * (lot.width / 2f - 2f), 0f, 0.6f), exhibit.title, exhibit.hint, lot.side * -40f);
        if (exhibit.hasFloor)
            SampleGrounds.Slab(plot, "Floor", new(-lot.width / 2f, 0f), new(lot.width / 2f, lot.depth), Finish.Concrete);

        exhibit.Build(plot);
    }
}
