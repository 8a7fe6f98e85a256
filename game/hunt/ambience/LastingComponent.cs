/// <summary>
/// A service that outlives scenes. The first one created stays, and each later one destroys its object.
/// </summary>
public abstract class LastingComponent<T> : Component where T : LastingComponent<T>
{
    public static T? instance { get => field.OrNone(); private set; }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            sceneObject.Destroy();
            return;
        }

        instance = (T)this;
        sceneObject.KeepAcrossScenes();
    }
}
