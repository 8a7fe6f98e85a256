namespace Highseat.Content;

/// <summary>Shows the inventories, and all that can be held, thrown and fired.</summary>
public sealed class RangeScene : SampleScene
{
    public override string key => "range";

    public override string title => "Firing Range";

    protected override void Furnish(SceneObject scene) =>
        scene.Place("Camera", new Vector3(0f, 1.7f, -2f)).Add<Camera>().sceneObject.tag = Camera.k_MainTag;
}
