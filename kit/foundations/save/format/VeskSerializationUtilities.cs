using System.Collections.Concurrent;
using System.Globalization;

namespace VeskSaveGames.Serialization;

/// <summary>
/// Hashes, and references between saved objects. A reference is an array of integers: the hash of the target's scene
/// (0 for the referrer's own), the keys from the outermost save-aware object down to the target, and for a component
/// its persistent id. Scene and keys are left out when the target is the referring object itself.
/// </summary>
public static class VeskSerializationUtilities
{
    private const string k_InvalidParameters = "Invalid parameters when writing component reference";

    /// <summary>The texts that keys were made from, so that a message can name what it read.</summary>
    private static readonly ConcurrentDictionary<int, string> s_Names = new();

    public static int StringToHash(string? text)
    {
        int hash = StableHash.Of(text);
        if (text is not null)
            s_Names.TryAdd(hash, text);
        return hash;
    }

    /// <summary>The text of a hash that <see cref="StringToHash"/> has made in this run, or else the number.</summary>
    public static string NameOf(int hash) =>
        s_Names.TryGetValue(hash, out string? name) ? name : hash.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Identifies a component on its object in every run: its type, and which one of that type it is.
    /// </summary>
    public static int GetPersistentComponentID(Component component)
    {
        var type = component.GetType();
        int index = component.GetAll<Component>().TakeWhile(other => other != component).Count(type.IsInstanceOfType);
        return StringToHash($"{type.FullName}{index:D3}");
    }

    /// <param name="kind">What the caller was given, for the message.</param>
    internal static bool WriteReferenceTo(
        IVeskSerializer writer, VeskSerializationKey key, SceneObject? value, VeskSerializedSceneObject? pathFrom,
        string kind)
    {
        if (!CanWrite(key, pathFrom))
            return false;
        if (!value.Exists())
            return WritePath(writer, key, null);

        if (value.Get<VeskSerializedSceneObject>() is not { } target)
        {
            return Refuse($"Can only write {kind} references for transforms with a VeskSerializedSceneObject " +
                "behaviour on the same object");
        }

        var path = PathTo(target, pathFrom!, "Cannot write reference because attached VeskSerializedSceneObject is " +
            "not serialized by a parent object or in the root of a serialized scene.");
        return path is not null && WritePath(writer, key, path);
    }

    internal static bool WriteComponentReference(
        IVeskSerializer writer, VeskSerializationKey key, object? value, VeskSerializedSceneObject? pathFrom)
    {
        if (!CanWrite(key, pathFrom))
            return false;
        if (!value.Exists())
            return WritePath(writer, key, null);
        if (value is not Component component)
            return Refuse("Parameter is not a component");

        string name = component.sceneObject.name;
        if (component.Get<VeskSerializedSceneObject>() is not { } target)
        {
            return Refuse("Can only write component references for components with a VeskSerializedSceneObject " +
                "behaviour on the same object: " + name);
        }

        var path = PathTo(target, pathFrom!, "Cannot write component reference because attached " +
            "VeskSerializedSceneObject is not serialized by a parent object or in the root of a serialized scene: " +
            name);
        return path is not null && WritePath(writer, key, [.. path, GetPersistentComponentID(component)]);
    }

    internal static VeskSerializedSceneObject? ResolveObject(
        ReadOnlySpan<int> path, VeskSerializedSceneObject? pathFrom)
    {
        if (path.Length < 2)
            return path.IsEmpty ? pathFrom.OrNone() : null;

        var scene = path[0] == 0 ? pathFrom.OrNone()?.serializedScene : VeskSerializedScene.GetByPathHash(path[0]);
        var found = scene?.sceneObjects[path[1]];
        foreach (int key in path[2..])
            found = found?.serializedChildren[key];
        return found;
    }

    internal static Component? ResolveComponent(int[]? path, VeskSerializedSceneObject? pathFrom)
    {
        if (path is not [.. var objectPath, var id])
            return null;

        return ResolveObject(objectPath, pathFrom)?.GetAll<Component>()
            .Find(component => GetPersistentComponentID(component) == id);
    }

    private static bool CanWrite(VeskSerializationKey key, VeskSerializedSceneObject? pathFrom)
    {
        if (!key.isValid)
            return Refuse("Invalid key when writing component reference (cannot be null or empty)");
        return pathFrom.Exists() || Refuse(k_InvalidParameters);
    }

    /// <summary>Null, with the reason logged, when a load could not find the target again.</summary>
    private static List<int>? PathTo(
        VeskSerializedSceneObject target, VeskSerializedSceneObject pathFrom, string unreachableMessage)
    {
        if (target == pathFrom)
            return [];

        var scene = target.serializedScene;
        if (scene is null)
            Log.Error("Cannot write reference because the target object is not in a valid serialized scene.");
        else if (pathFrom.serializedScene is null)
            Log.Error("Cannot write reference because the source object is not in a valid serialized scene.");
        else if (!target.willBeSerialized)
            Log.Error(unreachableMessage);
        else
            return KeysDownTo(target, scene == pathFrom.serializedScene ? 0 : scene.hashedPath);
        return null;
    }

    private static List<int> KeysDownTo(VeskSerializedSceneObject target, int sceneHash)
    {
        List<int> path = [sceneHash];
        for (var step = target; step is not null; step = step.GetParent())
            path.Insert(1, step.serializationKey);
        return path;
    }

    private static bool WritePath(IVeskSerializer writer, VeskSerializationKey key, List<int>? path)
    {
        writer.WriteValues(key, path);
        return true;
    }

    private static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }
}
