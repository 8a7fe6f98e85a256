using Highseat.Content;
using VeskSaveGames;
using VeskSaveGames.Serialization;
using VeskSaveGames.Serialization.Formatters;

namespace Highseat.Tests;

/// <summary>
/// Writes state with the real writer and reads it with the real reader, usually into a fresh twin:
/// <c>SaveRoundTrip.Copy(hurt, fresh)</c>. Both trees are made save-aware, and references into the first tree come
/// back pointing into the second. Anything else that is referred to needs <see cref="Track"/> first.
/// </summary>
public static class SaveRoundTrip
{
    /// <summary>Copies the saved state of one component.</summary>
    public static void Copy(
        IVeskSerializableComponent from, IVeskSerializableComponent into, SaveMode mode = default) =>
        Copy(
            ((Component)from).sceneObject,
            ((Component)into).sceneObject,
            (writer, owner) => from.WriteProperties(writer, owner, mode),
            into.ReadProperties);

    /// <summary>Copies an object whole: active flag, pose, components, bodies, animators and children.</summary>
    public static void Copy(SceneObject from, SceneObject into, SaveMode mode = default) =>
        Copy(from, into, (writer, owner) => owner.WriteSceneObject(writer, mode), (reader, owner) =>
        {
            owner.ReadSceneObjectHierarchy(reader);
            owner.ReadSceneObjectProperties(reader, mode);
        });

    /// <summary>Writes inside a context, so that a key used twice is caught, and reads the result.</summary>
    public static void Copy(Action<IVeskSerializer> write, Action<IVeskDeserializer> read)
    {
        const SerializationContext k_Kind = SerializationContext.ObjectVeskSerialized;
        var reader = Open(Bytes(writer =>
        {
            writer.PushContext(k_Kind, 1);
            write(writer);
            writer.PopContext(k_Kind);
        }));
        Assert.True(reader.PushContext(k_Kind, 1));
        read(reader);
        reader.PopContext(k_Kind, 1);
    }

    /// <summary>
    /// Makes an object's whole tree part of the saved scene, so that references to it can be written.
    /// </summary>
    public static VeskSerializedSceneObject Track(SceneObject target)
    {
        target.GetOrAdd<VeskSerializedSceneObject>();
        var root = SaveAware.Tree(target.transform.root.sceneObject);
        var scene = root.serializedScene ?? new SceneObject("Saved Scene").Add<VeskSerializedScene>();
        if (scene.sceneObjects.GetSerializationKeyForObject(root) == 0)
            scene.sceneObjects.RegisterObject(root);
        return target.Get<VeskSerializedSceneObject>()!;
    }

    /// <summary>The bytes of a file that holds what is written.</summary>
    public static byte[] Bytes(Action<IVeskSerializer> write)
    {
        var writer = new BinarySerializer();
        writer.BeginSerialization();
        write(writer);
        writer.EndSerialization();

        using var stream = new MemoryStream();
        Assert.True(writer.WriteToStream(stream));
        return stream.ToArray();
    }

    /// <summary>A reader at the root of a file.</summary>
    public static IVeskDeserializer Open(byte[] bytes)
    {
        var reader = new BinaryDeserializer();
        Assert.True(reader.ReadFromStream(new MemoryStream(bytes)));
        reader.BeginDeserialization();
        return reader;
    }

    private static void Copy(
        SceneObject from,
        SceneObject into,
        Action<IVeskSerializer, VeskSerializedSceneObject> write,
        Action<IVeskDeserializer, VeskSerializedSceneObject> read)
    {
        AnimatorFormatter.Register();
        RigidBodyFormatter.Register();
        var (source, twin) = (Track(from), Track(into));
        Copy(writer => write(writer, source), reader =>
        {
            SwapKeys(RootOf(source), RootOf(twin));
            read(reader, twin);
        });
    }

    private static VeskSerializedSceneObject RootOf(Component part) =>
        part.transform.root.Get<VeskSerializedSceneObject>()!;

    /// <summary>Lets the twin answer to the source's key, as its counterpart in a newly loaded scene would.</summary>
    private static void SwapKeys(VeskSerializedSceneObject source, VeskSerializedSceneObject twin)
    {
        if (source == twin)
            return;

        var container = source.serializedScene!.sceneObjects;
        container.Release(source);
        container.Release(twin);
        (source.m_SerializationKey, twin.m_SerializationKey) = (twin.m_SerializationKey, source.m_SerializationKey);
        container.RegisterObject(source);
        container.RegisterObject(twin);
    }
}
