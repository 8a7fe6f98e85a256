using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>What the contact pickups and the interactive ones both do.</summary>
internal static class PickupSteps
{
    /// <summary>Plays the source's clip apart from its object, which is about to go.</summary>
    public static void PlayDetached(this SoundSource source) =>
        Sound.PlayAt(source.clip, source.transform.position, source.volume, source.group);

    /// <summary>
    /// What a pickup offers after a load. The load has made the saved item again, so one that the pickup made for
    /// itself
    /// in the meantime is destroyed.
    /// </summary>
    public static FpsInventoryItemBase? ReadOfferedItem(
        this IVeskDeserializer reader,
        VeskSerializationKey key,
        VeskSerializedSceneObject owner,
        FpsInventoryItemBase? current)
    {
        if (!reader.TryReadComponentReference(key, out FpsInventoryItemBase? saved, owner))
            return current;

        if (current != saved)
            current?.sceneObject.Destroy();
        return saved;
    }
}
