using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => this.name = name;

    /// <summary>The content key it was loaded by.</summary>
    public string name { get; }

    public bool isLoaded { get; private set; } = true;

    /// <summary>Do not add or remove roots while reading it.</summary>
    public ReadOnlySpan<Transform> roots => CollectionsMarshal.AsSpan(rootList);

    internal List<Transform> rootList { get; } = [];

    public override string ToString() => name;

    /// <summary>Makes the trees its last roots. All are in place before any gets a call.</summary>
    internal void Admit(params ReadOnlySpan<SceneObject> trees)
    {
        foreach (var tree in trees)
        {
            tree.transform.Unlink();
            rootList.Add(tree.transform);
            tree.MoveTo(this);
            tree.UpdateActivityFlags();
        }

        foreach (var tree in trees)
            tree.SendActivityCalls();
    }

    internal void Unload()
    {
        // Objects that are made by the last calls of others go as well.
        while (rootList.Count > 0)
            SceneObject.DestroyTogether([.. rootList.Select(root => root.sceneObject)]);
        isLoaded = false;
    }
}
