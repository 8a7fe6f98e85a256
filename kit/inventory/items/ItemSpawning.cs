using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Puts items under the objects that hold them, in a way that saves follow where both are save-aware.</summary>
internal static class ItemSpawning
{
    /// <summary>Makes an inactive copy of an item's template at the holder's own pose.</summary>
    public static FpsInventoryItemBase SpawnItem(this Transform holder, FpsInventoryItemBase template)
    {
        var item = holder.Get<VeskSerializedSceneObject>() is { } saved && template.veskSerializedSceneObject.Exists()
            ? saved.InstantiateTemplate(template)
            : Template.Instantiate(template, holder);
        item.sceneObject.active = false;
        ResetPose(item.transform);
        return item;
    }

    public static void AdoptItem(this Transform holder, FpsInventoryItemBase item)
    {
        if (holder.Get<VeskSerializedSceneObject>() is { } saved && item.veskSerializedSceneObject is { } savedItem)
            savedItem.SetParent(saved);
        else
            item.transform.SetParent(holder);
        ResetPose(item.transform);
    }

    private static void ResetPose(Transform item)
    {
        item.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        item.localScale = Vector3.One;
    }
}
