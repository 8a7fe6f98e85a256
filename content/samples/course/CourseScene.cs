namespace Highseat.Content;

/// <summary>Shows every way of moving.</summary>
public sealed class CourseScene : SampleScene
{
    public override string key => "course";

    public override string title => "Movement Course";

    protected override void Furnish(SceneObject scene) =>
        scene.Place("Camera", new Vector3(0f, 1.7f, -2f)).Add<Camera>().sceneObject.tag = Camera.k_MainTag;
}
