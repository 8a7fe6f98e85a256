using VeskFPS;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace Highseat.Content;

/// <summary>
/// Prepares scenes and templates for save games; call it last, on the finished tree. An object becomes save-aware when
/// it has a saveable component, a rigid body, an animator or a creature, or was given a
/// <see cref="VeskSerializedSceneObject"/> by hand (to set its options, or because it moves, is switched off, or has
/// saved objects put under it).
/// </summary>
/// <remarks>Keys come from names, so a save outlives changes to a scene that leave its objects' names alone.</remarks>
public static class SaveAware
{
    /// <summary>Makes a scene the main scene of saves, and registers each save-aware template it refers to.</summary>
    /// <param name="contents">The template whose children become the scene's roots.</param>
    /// <param name="displayName">The title of its saves.</param>
    /// <param name="otherTemplates">Templates that are spawned in it although no designer field leads to them.</param>
    public static SceneObject Scene(SceneObject contents, string displayName, params Entity[] otherTemplates)
    {
        var roots = contents.transform.children.ToArray()
            .Where(root => root.GetAllInChildren<Component>(includeInactive: true).Exists(HasState))
            .Select(root => Tree(root.sceneObject))
            .ToArray();
        var templates = TemplateFinder.Find(contents, otherTemplates);

        // First, so that the scene is save-aware by the time that anything else in it is created.
        var info = contents.AddChild("Save Info").Add<SceneSaveInfo>();
        info.transform.siblingIndex = 0;
        info.m_DisplayName = displayName;
        info.m_Templates = templates;
        AssignKeys(info.m_SceneObjects, roots);
        return contents;
    }

    /// <summary>
    /// Makes a template whose copies a save can bring back. Its root's name identifies it, and must be its own.
    /// Anything that the kit spawns into a save-aware scene needs this: characters, items, drops.
    /// </summary>
    public static SceneObject Template(SceneObject root)
    {
        Tree(root).m_TemplateID = StableHash.Of(root.name);
        return root;
    }

    /// <inheritdoc cref="Template(SceneObject)"/>
    public static T Template<T>(T rootComponent) where T : Component
    {
        Template(rootComponent.sceneObject);
        return rootComponent;
    }

    /// <summary>Makes an object save-aware, along with those below it that have state. It can be repeated.</summary>
    public static VeskSerializedSceneObject Tree(SceneObject root)
    {
        var saveAware = root.GetOrAdd<VeskSerializedSceneObject>();
        var formatted = root.GetAll<Component>().Where(IsFormatted);
        saveAware.m_OtherComponents = [.. saveAware.m_OtherComponents.Union(formatted)];

        // The interface is laid out afresh for each window.
        if (root.Get<UiRect>() is not null)
            saveAware.m_Position = saveAware.m_Rotation = TransformSerialization.Ignore;

        AssignKeys(saveAware.m_Children, [.. NearestWithState(root.transform).Select(Tree)]);
        return saveAware;
    }

    private static bool IsFormatted(Component component) =>
        component is RigidBody or Animator or ZelvikAI.ZelvikAISystem;

    /// <summary>Ladders and water have none of their own, but a character's saved graph refers to them.</summary>
    private static bool HasState(Component component) =>
        component is IVeskSerializableComponent or VeskSerializedSceneObject or ILadder or IWaterZone
        || IsFormatted(component);

    private static IEnumerable<SceneObject> NearestWithState(Transform parent) => parent.children.ToArray()
        .Where(child => child.Get<VeskSerializedSceneObject>() is not { wasRuntimeInstantiated: true })
        .SelectMany(child =>
            child.GetAll<Component>().Exists(HasState) ? [child.sceneObject] : NearestWithState(child));

    private static void AssignKeys(
        VeskSerializedSceneObjectContainerBase container, VeskSerializedSceneObject[] objects)
    {
        container.m_Values = [.. objects];
        container.m_Keys = [];
        foreach (var target in objects)
        {
            // Namesakes are told apart by their order.
            int key = StableHash.Of(target.name);
            for (int namesake = 2; key == 0 || container.m_Keys.Contains(key); namesake++)
                key = StableHash.Of($"{target.name}#{namesake}");

            container.m_Keys.Add(key);
            target.m_SerializationKey = key;
        }
    }
}
