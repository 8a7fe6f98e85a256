/*
 * Measures a round trip through the object pool and the gathering of a save of 1,000 objects. The
 * managers are published and the casing's template registered before either, as both work with
 * that template.
 */
using Highseat.Content;
using VeskFPS;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace Highseat.Benchmarks;

internal sealed class SaveBenchmark : Benchmark
{
    public override void Run()
    {
        using var world = new TestWorld();
        PoolManager.Publish(SaveManagers.Pooling());
        SaveGameManager.Publish(SaveManagers.SaveGames());
        var casing = SaveAware.Template(Template.Create("Casing").Add<PooledObject>());
        VeskSerializedObjectFactory.RegisterTemplate(casing.Get<VeskSerializedSceneObject>()!);
        var scene = new SceneObject("Save Info").Add<SceneSaveInfo>();

        Measure("Taking and returning an object of a saved pool", 5, () =>
            PoolManager.GetPooledObject<PooledObject>(casing)!.ReturnToPool());

        for (int i = 0; i < 1000; i++)
            scene.InstantiateTemplate(casing);
        var writer = new BinarySerializer();
        // One writer serves all the calls, each within its own begin and end. Stream.Null discards
        // the bytes, so no disk time is counted.
        Measure("Gathering a save of 1,000 objects", 5000, () =>
        {
            writer.BeginSerialization();
            scene.WriteData(writer, SaveMode.Default);
            writer.EndSerialization();
            writer.WriteToStream(Stream.Null);
        });
    }
}
