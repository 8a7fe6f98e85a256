using VeskFPS.CharacterMotion;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>An effect that takes part in saves.</summary>
public abstract class SavedAdditiveEffect(bool bypassPosition = false, bool bypassRotation = false)
    : AdditiveEffect(bypassPosition, bypassRotation), IVeskSerializableComponent
{
    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        KeepValues(new SavedValues(writer));

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner) =>
        KeepValues(new SavedValues(reader));

    /// <summary>Lists the run-time values that are always saved.</summary>
    protected virtual void KeepValues(SavedValues values)
    {
    }
}
