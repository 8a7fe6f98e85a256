namespace Highseat.Engine;

/// <summary>
/// A template is a tree of objects outside any scene: it answers look-ups and gets no calls. Content is authored as
/// templates, which touch nothing shared and so can be built on any thread.
/// </summary>
public static class Template
{
    /// <summary>The root of a new template.</summary>
    public static SceneObject Create(string name) => new(name, null);

    /// <summary>Does what a load does after it has set the fields; for templates that are built in code.</summary>
    public static void Validate(SceneObject root)
    {
        foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
            component.Validate();
    }

    /// <summary>
    /// Copies a template or a live object, with everything below it, to the root of the active scene or under a parent
    /// (which may itself be part of a template). The copy has the original's name and local pose, its designer fields
    /// and its active and enabled flags; references within the tree point into the copy. It is created and enabled
    /// inside this call.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        (SceneObject)Instantiate(original, original, parent, null);

    /// <summary>Copies an object to a world pose, which it has before its components get any call.</summary>
    public static SceneObject Instantiate(
        SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        (SceneObject)Instantiate(original, original, parent, (position, rotation));

    /// <summary>Copies a component's object, and answers the copy of that component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component =>
        (T)Instantiate(original.sceneObject, original, parent, null);

    /// <summary>Copies a component's object to a world pose, and answers the copy of that component.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component =>
        (T)Instantiate(original.sceneObject, original, parent, (position, rotation));

    private static Entity Instantiate(
        SceneObject original, Entity wanted, Transform? parent, (Vector3 position, Quaternion rotation)? pose)
    {
        if (wanted.isDestroyed)
            throw new ArgumentException($"\"{wanted.path}\" is destroyed and cannot be copied.", nameof(original));

        var copies = new Dictionary<Entity, Entity>();
        var copy = CopyStructure(original, null, copies);
        var copier = new FieldCopier(copies);
        foreach (var (source, target) in copies)
            copier.CopyFields(source, target);

        parent = parent.OrNone();
        parent?.Link(copy.transform);
        if (pose is var (position, rotation))
            copy.transform.SetPose(position, rotation);

        if (parent is null)
        {
            Scenes.active.Admit(copy);
        }
        else
        {
            copy.MoveTo(parent.sceneObject.scene);
            copy.RefreshActivity();
        }

        return copies[wanted];
    }

    private static SceneObject CopyStructure(SceneObject original, Transform? parent, Dictionary<Entity, Entity> copies)
    {
        var copy = new SceneObject(original.name, parent)
        {
            active = original.active,
            layer = original.layer,
            tag = original.tag,
        };
        copies.Add(original, copy);
        copies.Add(original.transform, copy.transform);

        foreach (var component in original.components[1..])
        {
            var componentCopy = (Component)FieldModel.Of(component.GetType()).CreateInstance();
            copy.Attach(componentCopy);
            componentCopy.enabled = component.enabled;
            copies.Add(component, componentCopy);
        }

        foreach (var child in original.transform.children)
            CopyStructure(child.sceneObject, copy.transform, copies);
        return copy;
    }
}
