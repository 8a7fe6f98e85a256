/*
 * Keeps two counted registries, one of templates by templateID and one of assets by instance ID,
 * and makes copies of templates inside a container. Registering and unregistering both go through
 * Count and must be paired, since an entry lasts until its count falls to zero. The overload that
 * takes an identifier looks the template up and has the container adopt the copy under the given
 * key. The others take the template itself and leave it to Track to decide whether the container
 * adopts the copy. The registries are static, so all containers share them.
 */
namespace VeskSaveGames.Serialization;

/// <summary>
/// Makes save-aware objects from templates, and knows the templates by identifier so that a load can make them again.
/// Registrations are counted, as the save-game manager and several scenes may list the same template.
/// </summary>
public static class VeskSerializedObjectFactory
{
    private static readonly Dictionary<int, (VeskSerializedSceneObject item, int count)> s_Templates = [];
    private static readonly Dictionary<int, (IVeskSerializableAsset item, int count)> s_Assets = [];
    /// <summary>
    /// Nothing here empties this set, so an unknown identifier is warned of once, however many
    /// objects in a save ask for it.
    /// </summary>
    private static readonly HashSet<int> s_ReportedIdentifiers = [];
    /// <summary>
    /// Holds templates, not copies: each copy is a new component, and would be reported anew.
    /// </summary>
    private static readonly HashSet<Component> s_ReportedObjects = [];

    /// <summary>Makes a registered template's copy with a given key; none when the identifier is unknown.</summary>
    public static VeskSerializedSceneObject? Instantiate(
        int templateID, int serializationKey, VeskSerializedSceneObjectContainerBase container)
    {
        if (GetTemplate(templateID) is not { } template)
        {
            if (s_ReportedIdentifiers.Add(templateID))
            {
                Log.Warning(
                    "Attempting to instantiate template from ID that hasn't been registered. ID: " + templateID);
            }
            return null;
        }

        var copy = Template.Instantiate(template, container.rootTransform);
        container.Adopt(copy, serializationKey);
        return copy;
    }

    /// <summary>Makes a template's copy in a container. It is saved only when the template is registered.</summary>
    public static T Instantiate<T>(T template, VeskSerializedSceneObjectContainerBase container) where T : Component =>
        Track(Template.Instantiate(template, container.rootTransform), template, container);

    /// <summary>Makes a template's copy in a container, at a world pose.</summary>
    public static T Instantiate<T>(
        T template, VeskSerializedSceneObjectContainerBase container, Vector3 position, Quaternion rotation)
        where T : Component =>
        Track(Template.Instantiate(template, position, rotation, container.rootTransform), template, container);

    /// <summary>
    /// An unknown identifier gives the default tuple, whose item is null, so no separate check is
    /// needed.
    /// </summary>
    public static VeskSerializedSceneObject? GetTemplate(int id) => s_Templates.GetValueOrDefault(id).item;

    public static bool IsTemplateRegistered(int id) => s_Templates.ContainsKey(id);

    public static IVeskSerializableAsset? GetAsset(int id) => s_Assets.GetValueOrDefault(id).item;

    public static bool IsAssetRegistered(int id) => s_Assets.ContainsKey(id);

    /// <summary>
    /// The identifier is read afresh on each call, so it must not change between registering and
    /// unregistering, or the old entry would keep its count.
    /// </summary>
    public static void RegisterTemplate(VeskSerializedSceneObject template) =>
        Count(s_Templates, template.templateID, template, +1);

    public static void UnregisterTemplate(VeskSerializedSceneObject template) =>
        Count(s_Templates, template.templateID, template, -1);

    public static void RegisterAsset(IVeskSerializableAsset asset) => Count(s_Assets, asset.GetInstanceID(), asset, +1);

    public static void UnregisterAsset(IVeskSerializableAsset asset) =>
        Count(s_Assets, asset.GetInstanceID(), asset, -1);

    /// <summary>
    /// A template listed twice is counted twice, so UnregisterTemplates must be given the same
    /// entries to bring the count back.
    /// </summary>
    public static void RegisterTemplates(List<VeskSerializedSceneObject> templates) =>
        templates.ForEach(RegisterTemplate);

    public static void UnregisterTemplates(List<VeskSerializedSceneObject> templates) =>
        templates.ForEach(UnregisterTemplate);

    public static void RegisterAssets(List<IVeskSerializableAsset> assets) => assets.ForEach(RegisterAsset);

    public static void UnregisterAssets(List<IVeskSerializableAsset> assets) => assets.ForEach(UnregisterAsset);

    private static void Count<T>(Dictionary<int, (T item, int count)> registry, int id, T item, int change)
    {
        // The tuple is a copy, so the new count has to be stored again below. Two registrations of
        // identifier 7 give 1, then 2; one removal leaves 1 and the entry stays, and the next
        // gives 0 and drops it. When two items share an identifier, the first is kept and the
        // second only adds to the count.
        var entry = registry.GetValueOrDefault(id, (item, count: 0));
        entry.count += change;
        // Removing an unknown identifier comes to -1 and stores nothing, so a later registration
        // still starts from zero.
        if (entry.count > 0)
            registry[id] = entry;
        else
            registry.Remove(id);
    }

    private static T Track<T>(T copy, T template, VeskSerializedSceneObjectContainerBase container) where T : Component
    {
        // Looked up on the copy, because T may be any component of the template's object.
        var saveAware = copy.Get<VeskSerializedSceneObject>();
        if (saveAware is not null && IsTemplateRegistered(saveAware.templateID))
        {
            container.Adopt(saveAware, 0);
        }
        else if (s_ReportedObjects.Add(template))
        {
            string fault = saveAware is null
                ? "without a VeskSerializedSceneObject component"
                : "that isn't registered for serialization/deserialization";
            Log.Error($"Using VeskSerializedObjectFactory to instantiate a template {fault}: {template.name}");
        }
        // The copy is returned even when it was not adopted; it is then in the scene under the
        // container's root, but the container has not been told of it.
        return copy;
    }
}
