using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>
/// Puts items under the objects that hold them, in a way that saves follow where both are save-aware.
/// </summary>
internal static class ItemSpawning
{
    /// <summary>Makes an inactive copy of an item's template at the holder's own pose.</summary>
    public static FpsInventoryItemBase SpawnItem(this Transform holder, FpsInventoryItemBase template)
    {
        // A scene that takes no part in saves, such as a hunt, has registered no templates.
        var item = holder.Get<VeskSerializedSceneObject>() is { serializedScene: not null } saved
            && template.veskSerializedSceneObject.Exists()
            ? saved.InstantiateTemplate(template)
            : Template.Instantiate(template, holder);
        item.sceneObject.active = false;
        ResetPose(item.transform);
        return item;
    }

    public static void AdoptItem(this Transform holder, FpsInventoryItemBase item)
    {
        if (holder.Get<VeskSerializedSceneObject>() is { } saved && item.veskSerializedSceneObject is { } savedItem)
            Reparent(savedItem, saved);
        else
            item.transform.SetParent(holder);
        ResetPose(item.transform);
    }

    /// <summary>
    /// A load would put an item that came with the level back where it was placed. So it is saved as gone from there,
    /// and as a copy of its template here.
    /// </summary>
    private static void Reparent(VeskSerializedSceneObject item, VeskSerializedSceneObject holder)
    {
        if (item.wasRuntimeInstantiated || !VeskSerializedObjectFactory.IsTemplateRegistered(item.templateID))
        {
            item.SetParent(holder);
            return;
        }

        (item.container ?? item.GetParent()?.serializedChildren)?.UnregisterObject(item);
        item.transform.SetParent(holder.transform);
        holder.serializedChildren.Adopt(item, 0);
    }

    private static void ResetPose(Transform item)
    {
        item.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        item.localScale = Vector3.One;
    }
}
