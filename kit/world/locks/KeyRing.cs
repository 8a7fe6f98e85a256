using VeskFPS.Constants;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>The one inventory item that holds all of a character's keys.</summary>
public class KeyRing : FpsInventoryItemBase, IKeyRing
{
    private static readonly VeskSerializationKey k_KeysKey = new("keys");

    /// <summary>The keys that a new ring holds.</summary>
    [Designer] internal string[] m_StartingKeys = [];

    private HashSet<string>? m_Keys;

    public override int itemIdentifier => FpsInventoryKey.KeyRing;

    /// <summary>Filled on first use: a carried ring is inactive, and so never starts.</summary>
    private HashSet<string> keys => m_Keys ??= [.. m_StartingKeys];

    public void AddKey(string id) => keys.Add(id);

    public void RemoveKey(string id) => keys.Remove(id);

    public bool ContainsKey(string id) => keys.Contains(id);

    public string[] GetKeys() => [.. keys];

    public void Merge(IKeyRing other) => keys.UnionWith(other.GetKeys());

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValues(k_KeysKey, GetKeys());
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        if (reader.TryReadValues(k_KeysKey, out string[]? saved, null))
            m_Keys = [.. saved];
    }
}
