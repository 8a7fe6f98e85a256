namespace Highseat.Tests;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TemporaryFolder m_Data = new();

    public void Dispose() => m_Data.Dispose();

    [Fact]
    public void ValuesOutliveTheRunWithTheirKinds()
    {
        using (Start())
        {
            KeyValueStore.SetInt("zero", 0);
            KeyValueStore.SetFloat("third", 1f / 3f);
            KeyValueStore.SetText("text", "i:\n\"ü");
        }

        using var world = Start();
        Assert.Equal(
            (0, 1f / 3f, "i:\n\"ü"),
            (KeyValueStore.GetInt("zero", 9), KeyValueStore.GetFloat("third"), KeyValueStore.GetText("text")));
        Assert.Equal((9, 9), (KeyValueStore.GetInt("absent", 9), KeyValueStore.GetInt("third", 9)));
    }

    [Fact]
    public void AKeyThatChangesInEveryFrameDoesNotPutOffTheWriting()
    {
        using var world = Start();

        for (int frame = 0; frame < 60; frame++)
        {
            KeyValueStore.SetInt("frame", frame);
            world.Step();
        }

        Assert.True(SpinWait.SpinUntil(() => File.Exists(m_Data.PathOf("progress.backup")), TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public void NoDamageToOneCopyLosesProgress()
    {
        var file = new StoreFile(m_Data.path);
        file.Write([new("coins", new StoredValue(integer: 1234))]);
        byte[] sound = File.ReadAllBytes(m_Data.PathOf("progress.store"));
        var random = new Pcg(1);
        using var world = new TestWorld();

        for (int i = 0; i < Mutations.count; i++)
        {
            File.WriteAllBytes(m_Data.PathOf("progress.store"), Mutations.Of(sound, random));
            Assert.Equal(1234, file.Read()["coins"].integer);
        }

        Assert.True(File.Exists(m_Data.PathOf("progress.store.damaged")));
        Assert.Contains(world.log, entry => entry.message.Contains("set aside"));
    }

    [Fact]
    public void ADataFolderThatCannotBeWrittenStopsTheStart()
    {
        File.WriteAllText(m_Data.PathOf("file"), "");

        Assert.Throws<StartupException>(
            () => new GameHost(new HostOptions { dataFolder = m_Data.PathOf("file/below") }));
    }

    private TestWorld Start() => new(options => options with { dataFolder = m_Data.path });
}
