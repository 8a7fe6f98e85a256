/*
 * Works on its entries in two ways: by key, through a dictionary built from the array on first
 * use, and all at once, straight from the array when the component is enabled or disabled. Saving
 * stores keys and active states as two parallel arrays, and loading pairs them up again and
 * switches each object by key.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Switches objects on and off by their keys.</summary>
public sealed class ObjectLifecycleMgrDictionary : Component, IVeskSerializableComponent
{
    private static readonly VeskSerializationKey k_KeysKey = new("keys");
    private static readonly VeskSerializationKey k_StatesKey = new("states");

    /// <summary>What all the objects become when this is enabled.</summary>
    [Designer] internal bool m_ActiveOnEnabled = true;

    /// <summary>What they become when it is disabled.</summary>
    [Designer] internal bool m_ActiveOnDisabled = true;

    /// <summary>The objects. Of two with one key, the first counts.</summary>
    [Designer] internal Entry[] m_Objects = [];

    /// <summary>
    /// Built once and kept, so later changes to the array don't reach it. Unusable entries are
    /// dropped before duplicates are, so one without a target doesn't hide a later one with the
    /// same key. ToDictionary would throw on a repeated key.
    /// </summary>
    public IReadOnlyDictionary<string, SceneObject> objects => field ??= m_Objects
        .Where(entry => !string.IsNullOrEmpty(entry.key) && entry.target.Exists())
        .DistinctBy(entry => entry.key)
        .ToDictionary(entry => entry.key, entry => entry.target!);

    public void EnableObject(string key) => Switch(key, true);

    public void DisableObject(string key) => Switch(key, false);

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValues(k_KeysKey, objects.Keys.ToArray());
        // Read from the objects themselves, so changes made elsewhere are saved too. A dictionary
        // lists its values in the order of its keys, which keeps the two arrays aligned.
        writer.WriteValues(k_StatesKey, objects.Values.Select(target => target.active).ToArray());
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        reader.TryReadValues(k_KeysKey, out string[]? keys, []);
        reader.TryReadValues<bool>(k_StatesKey, out var states, []);
        // Zip stops at the shorter array: three keys with two states switch only the first two.
        // Keys no longer present are ignored, and objects not in the save keep their state.
        foreach (var (key, state) in keys.Zip(states))
            Switch(key, state);
    }

    protected override void OnEnable() => SwitchAll(m_ActiveOnEnabled);

    protected override void OnDisable() => SwitchAll(m_ActiveOnDisabled);

    /// <summary>
    /// A null key is replaced first because a dictionary lookup throws on null.
    /// </summary>
    private void Switch(string? key, bool active) => objects.GetValueOrDefault(key ?? "").OrNone()?.active = active;

    private void SwitchAll(bool active)
    {
        // Walks the array, not the dictionary, so entries with a blank or repeated key are
        // switched as well.
        foreach (Entry entry in m_Objects)
            entry.target.OrNone()?.active = active;
    }

    public struct Entry(string key, SceneObject target)
    {
        /// <summary>What events call it.</summary>
        [Designer] public string key = key;

        /// <summary>What is switched.</summary>
        [Designer] public SceneObject? target = target;
    }
}
