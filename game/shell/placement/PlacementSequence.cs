/// <summary>Starts groups of content in numbered steps.</summary>
public abstract class PlacementSequence : Component
{
    /// <summary>The groups, in the order in which those of one step start.</summary>
    [Designer] internal List<LoadAssetAtPosition> loadAssetAtPositions = [];

    /// <summary>The step that <see cref="Next"/> will run.</summary>
    public int loadAssetAtRefindex { get; protected set; }

    /// <summary>Starts the groups of the present step, if there are any, and moves on to the next.</summary>
    public void Next()
    {
        int step = loadAssetAtRefindex++;
        foreach (LoadAssetAtPosition group in loadAssetAtPositions.FindAll(group => group.IndexOfExecution == step))
            group.Init();
    }

    /// <summary>Puts an instance exactly on its place, wherever its template was built.</summary>
    internal static void Place(SceneObject instance, Transform place)
    {
        instance.transform.SetParent(place, keepWorldPose: false);
        instance.transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        instance.transform.localScale = Vector3.One;
    }
}
