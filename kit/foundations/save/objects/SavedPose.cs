/*
 * Writes position, rotation and scale under a key each and puts them back, with the settings
 * choosing which take part and in which space. The space itself is not stored, so Read needs the
 * same settings as Write: a world position read back as a local one would land elsewhere under a
 * parent that is not at the origin.
 */
namespace VeskSaveGames.Serialization;

/// <summary>Saves and restores the parts of a transform that an object's settings ask for.</summary>
internal static class SavedPose
{
    private static readonly VeskSerializationKey k_PositionKey = new("position");
    private static readonly VeskSerializationKey k_RotationKey = new("rotation");
    private static readonly VeskSerializationKey k_ScaleKey = new("scale");

    public static void Write(IVeskSerializer writer, Transform transform, in ObjectSaveSettings settings)
    {
        if (settings.position != TransformSerialization.Ignore)
            writer.WriteValue(k_PositionKey, IsLocal(settings.position) ? transform.localPosition : transform.position);
        if (settings.rotation != TransformSerialization.Ignore)
            writer.WriteValue(k_RotationKey, IsLocal(settings.rotation) ? transform.localRotation : transform.rotation);
        if (settings.localScale)
            writer.WriteValue(k_ScaleKey, transform.localScale);
    }

    public static void Read(IVeskDeserializer reader, Transform transform, in ObjectSaveSettings settings)
    {
        // The setting is tested first, so a position in the save is left unread when the object
        // now ignores it. One that is missing from the save leaves the transform where it stands.
        if (settings.position != TransformSerialization.Ignore &&
            reader.TryReadValue(k_PositionKey, out Vector3 position))
        {
            if (IsLocal(settings.position))
                transform.localPosition = position;
            else
                transform.position = position;
        }

        if (settings.rotation != TransformSerialization.Ignore &&
            reader.TryReadValue(k_RotationKey, out Quaternion rotation))
        {
            if (IsLocal(settings.rotation))
                transform.localRotation = rotation;
            else
                transform.rotation = rotation;
        }

        if (settings.localScale && reader.TryReadValue(k_ScaleKey, out Vector3 scale))
            transform.localScale = scale;
    }

    /// <summary>
    /// Ignore gives false as well, so callers must rule it out first, or it would be handled as
    /// world space.
    /// </summary>
    private static bool IsLocal(TransformSerialization space) => space == TransformSerialization.LocalSpace;
}
