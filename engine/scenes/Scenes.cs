using System.Runtime.InteropServices;

namespace Highseat.Engine;

public enum SceneLoadMode
{
    /// <summary>The new scene replaces all loaded scenes.</summary>
    Single,

    /// <summary>The new scene joins the loaded scenes.</summary>
    Additive,
}

/// <summary>The scenes that are loaded, and searches through them.</summary>
public static class Scenes
{
    private static readonly List<Scene> s_Scenes = [];

    /// <summary>Raised after a scene's objects are created and enabled, and before they start.</summary>
    public static event Action<Scene, SceneLoadMode>? onLoaded;

    /// <summary>Raised with the old and the new active scene.</summary>
    public static event Action<Scene, Scene>? onActiveChanged;

    /// <summary>The scene that was last loaded in single mode. New objects go there.</summary>
    public static Scene active { get; private set; } = null!;

    /// <summary>Holds the objects that outlive scene loads.</summary>
    public static Scene persistent { get; private set; } = null!;

    /// <summary>The persistent scene first, then the others as they were loaded.</summary>
    public static ReadOnlySpan<Scene> all => CollectionsMarshal.AsSpan(s_Scenes);

    /// <summary>The first such component in any scene. It walks every object: not for use in each frame.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class =>
        FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>Every such component in any scene, enabled or not.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var scene in all)
        {
            foreach (var root in scene.roots)
            {
                if (includeInactive || root.sceneObject.active)
                    root.sceneObject.Collect(results, descend: true, includeInactive);
            }
        }

        return results;
    }

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? FindNamed(string name) =>
        FindAll<Transform>().Find(transform => transform.name == name)?.sceneObject;

    /// <summary>The first active object with that tag.</summary>
    public static SceneObject? FindTagged(string tag) =>
        FindAll<Transform>().Find(transform => transform.sceneObject.tag == tag)?.sceneObject;

    /// <summary>Brings the children of a dormant tree to life as the roots of a new scene.</summary>
    /// <param name="afterClosing">
    /// Called in single mode once the other scenes are closed, before the new one is made.
    /// </param>
    internal static Scene Open(string name, SceneObject contents, SceneLoadMode mode, Action? afterClosing = null)
    {
        var previous = active;
        if (mode == SceneLoadMode.Single)
        {
            UnloadAllButPersistent();

            // What the engine kept of the last frames would keep the closed scenes alive through a collection here.
            Drawing.ForgetClosed();
            UiTree.ForgetClosed();
            Physics.world.colliders.ForgetStopped();
            DelayedCalls.ForgetDestroyed();
            Routines.ForgetDone();
            ComponentCalls.ForgetStopped();
            afterClosing?.Invoke();
        }

        KeyValueStore.Save();
        var scene = new Scene(name);
        s_Scenes.Add(scene);
        if (mode == SceneLoadMode.Single)
            active = scene;

        scene.Admit([.. contents.transform.children.ToArray().Select(root => root.sceneObject)]);
        if (mode == SceneLoadMode.Single)
            Guard.Run(() => onActiveChanged?.Invoke(previous, scene));
        Guard.Run(() => onLoaded?.Invoke(scene, mode));
        ComponentCalls.RunStarts();
        return scene;
    }

    internal static void Initialise()
    {
        s_Scenes.Add(persistent = new Scene("persistent"));
        s_Scenes.Add(active = new Scene("empty"));
    }

    internal static void Shutdown()
    {
        UnloadAllButPersistent();
        active = persistent;
        persistent.Unload();
        s_Scenes.Clear();
    }

    private static void UnloadAllButPersistent()
    {
        // The active scene goes last, since it takes whatever the others make on their way out.
        while (s_Scenes is [_, .., var scene])
        {
            scene.Unload();
            s_Scenes.Remove(scene);
        }
    }
}
