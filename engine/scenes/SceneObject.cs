using System.Buffers;
using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>
/// A named node of a scene or a template, with a <see cref="Transform"/> and further components. Look-ups take classes
/// and interfaces, and go parents before children, each in list order.
/// </summary>
public sealed class SceneObject : Entity
{
    private readonly List<Component> m_Components = [];
    private bool m_Active = true;
    private bool m_IsLeaving;
    private int m_Layer;

    /// <summary>Makes an object at the root of the active scene.</summary>
    public SceneObject(string name) : this(name, null) => Scenes.active.Admit(this);

    /// <summary>Makes an object that is in no scene yet, and so gets no calls.</summary>
    internal SceneObject(string name, Transform? parent)
    {
        this.name = name;
        transform = new Transform { sceneObject = this };
        m_Components.Add(transform);
        parent?.Link(transform);
    }

    public override string name { get; set; }

    public override string path => transform.parent is { } parent ? $"{parent.sceneObject.path}/{name}" : name;

    public Transform transform { get; }

    public string tag { get; set; } = "";

    /// <summary>0..31; decides what it collides with, what casts hit it and which cameras see it.</summary>
    public int layer
    {
        get => m_Layer;
        set => m_Layer = Maths.Clamp(value, 0, LayerMask.k_LayerCount - 1);
    }

    /// <summary>The scene it lies in; null for a template.</summary>
    public Scene? scene { get; private set; }

    public bool isTemplate => scene is null;

    /// <summary>Its own switch. The components below it get their calls inside the setter.</summary>
    public bool active
    {
        get => m_Active;
        set
        {
            if (m_Active == value)
                return;

            m_Active = value;
            RefreshActivity();
        }
    }

    /// <summary>Whether it lies in a scene, and it and all its parents are active.</summary>
    public bool activeInHierarchy { get; private set; }

    /// <summary>
    /// The transform first, then the others as they were added. Do not add components while reading it.
    /// </summary>
    public ReadOnlySpan<Component> components => CollectionsMarshal.AsSpan(m_Components);

    /// <summary>Makes an empty last child at this object's own pose, on its layer.</summary>
    public SceneObject AddChild(string name)
    {
        var child = new SceneObject(name, transform) { layer = layer, scene = scene };
        child.RefreshActivity();
        return child;
    }

    /// <summary>Adds a component. On an active object it is created and enabled inside this call.</summary>
    /// <param name="configure">Sets its fields before it gets any call.</param>
    public T Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        configure?.Invoke(component);
        component.Refresh();
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first such component of this object, enabled or not.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.isDestroyed)
                return match;
        }

        return null;
    }

    /// <summary>The first such component of this object or below it. The object itself is always searched.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in transform.children)
        {
            if ((includeInactive || child.sceneObject.active) && child.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>The nearest such component of this object or above it. The object itself is always searched.</summary>
    public T? GetInParents<T>(bool includeInactive = false) where T : class
    {
        var match = Get<T>();
        for (var above = transform.parent; match is null && above is not null; above = above.parent)
        {
            if (includeInactive || above.sceneObject.active)
                match = above.Get<T>();
        }

        return match;
    }

    /// <summary>Every such component of this object.</summary>
    /// <param name="results">A list to empty and fill, in place of a new one.</param>
    public List<T> GetAll<T>(List<T>? results = null) where T : class
    {
        results ??= [];
        results.Clear();
        Collect(results, descend: false, includeInactive: true);
        return results;
    }

    /// <summary>Every such component of this object and below it.</summary>
    /// <param name="results">A list to empty and fill, in place of a new one.</param>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= [];
        results.Clear();
        Collect(results, descend: true, includeInactive);
        return results;
    }

    /// <summary>Moves this object's whole tree to the scene that is never unloaded.</summary>
    public void KeepAcrossScenes() => MoveToScene(Scenes.persistent);

    /// <summary>Makes this object's whole tree the last root of a loaded scene.</summary>
    public void MoveToScene(Scene destination) => destination.Admit(transform.root.sceneObject);

    internal void Attach(Component component)
    {
        component.sceneObject = this;
        m_Components.Add(component);
    }

    internal void Remove(Component component) => m_Components.Remove(component);

    internal void Collect<T>(List<T> results, bool descend, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.isDestroyed)
                results.Add(match);
        }

        foreach (var child in descend ? transform.children : [])
        {
            if (includeInactive || child.sceneObject.active)
                child.sceneObject.Collect(results, descend, includeInactive);
        }
    }

    /// <summary>Takes note that this tree has a new place in the hierarchy. Sends no calls.</summary>
    internal void MoveTo(Scene? newScene)
    {
        scene = newScene;
        foreach (var component in components)
        {
            if (component.isRunning)
                ComponentCalls.Reorder(component);
        }

        foreach (var child in transform.children)
            child.sceneObject.MoveTo(newScene);
    }

    /// <summary>Brings this tree in line with its flags and its place, and sends the calls that follow.</summary>
    internal void RefreshActivity()
    {
        // All flags first, so that every call sees the whole tree as it now is.
        if (UpdateActivityFlags())
            SendActivityCalls();
    }

    internal bool UpdateActivityFlags()
    {
        bool isActive = m_Active && !m_IsLeaving && (transform.parent?.sceneObject.activeInHierarchy ?? !isTemplate);
        if (isActive == activeInHierarchy)
            return false;

        activeInHierarchy = isActive;
        if (!isActive)
        {
            foreach (var component in components)
                component.StopAllRoutines();
        }

        foreach (var child in transform.children)
            child.sceneObject.UpdateActivityFlags();
        return true;
    }

    internal void SendActivityCalls()
    {
        for (int i = 1; i < m_Components.Count; i++)
            m_Components[i].Refresh();

        // A call may re-parent the children that are still to come.
        int count = transform.childCount;
        var children = ArrayPool<Transform>.Shared.Rent(count);
        transform.children.CopyTo(children);
        foreach (var child in children.AsSpan(0, count))
            child.sceneObject.SendActivityCalls();
        ArrayPool<Transform>.Shared.Return(children, clearArray: true);
    }

    internal override void DestroyNow() => DestroyTogether([this]);

    /// <summary>
    /// Disables all of the trees, then sends their destroy calls, and only then lets them cease to exist.
    /// </summary>
    internal static void DestroyTogether(ReadOnlySpan<SceneObject> trees)
    {
        foreach (var tree in trees)
        {
            tree.m_IsLeaving = true;
            tree.RefreshActivity();
        }

        foreach (var tree in trees)
        {
            foreach (var component in tree.GetAllInChildren<Component>(includeInactive: true))
                component.Leave();
        }

        foreach (var tree in trees)
        {
            tree.MarkDestroyed();
            tree.transform.Unlink();
        }
    }

    private void MarkDestroyed()
    {
        isDestroyed = true;
        foreach (var component in components)
            component.MarkDestroyed();
        foreach (var child in transform.children)
            child.sceneObject.MarkDestroyed();
    }
}
