using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace Highseat.Tests;

/// <summary>
/// A saveable component with a value and a reference, which also holds templates for a test to spawn.
/// </summary>
internal sealed class Tally : Component, IVeskSerializableComponent
{
    [Designer] public Component[] templates = [];

    public int count;
    public Tally? friend;
    public bool failsToWrite;

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (failsToWrite)
            throw new InvalidOperationException("A faulty component");

        writer.WriteValue("count", count);
        writer.WriteComponentReference("friend", friend, owner);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        reader.TryReadValue("count", out count, count);
        reader.TryReadComponentReference("friend", out friend, owner);
    }

    // An authored one sets itself up as it starts, as many components do: a load has to come after that.
    protected override void OnStart()
    {
        if (Get<VeskSerializedSceneObject>() is { wasRuntimeInstantiated: false })
            count = -1;
    }
}
