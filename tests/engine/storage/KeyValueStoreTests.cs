using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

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
        Assert.Null(file.damagedProgress);
    }

    /// <summary>The game begins afresh, and can tell the player where the damaged progress is kept.</summary>
    [Theory]
    [InlineData("progress.store", "progress.backup")]
    [InlineData("progress.backup")]
    public void ProgressDamagedInEveryCopyIsKeptWhereThePlayerIsTold(params string[] damaged)
    {
        new StoreFile(m_Data.path).Write([new("coins", new StoredValue(integer: 5))]);
        File.WriteAllText(m_Data.PathOf("progress.store.damaged"), "earlier");
        foreach (string copy in new[] { "progress.store", "progress.backup" })
        {
            if (damaged.Contains(copy))
                File.WriteAllText(m_Data.PathOf(copy), $"damaged {copy}");
            else
                File.Delete(m_Data.PathOf(copy));
        }

        using var world = Start();

        Assert.Equal(0, KeyValueStore.GetInt("coins"));
        var kept = KeyValueStore.damagedProgress?.setAsideAs ?? [];
        Assert.Equal(damaged.Select(copy => copy == "progress.store" ? copy + ".damaged.2" : copy + ".damaged"), kept);
        Assert.All(damaged.Zip(kept), pair =>
            Assert.Equal($"damaged {pair.First}", File.ReadAllText(m_Data.PathOf(pair.Second))));
    }

    /// <summary>
    /// A store filled to the last byte that can be read still starts with all it holds: the value that would take it
    /// past is refused as it is set. The texts hold characters that a copy writes in one, two and four bytes.
    /// </summary>
    [Fact]
    public void NoValueTakesTheStorePastWhatCanBeRead()
    {
        Dictionary<string, string> stored = [];
        int refusals;
        using (var world = Start())
        {
            // Ever smaller texts, each set until one is refused, fill the store to within a few bytes.
            for (int count = 1 << 17, key = 0; count >= 1; count /= 16)
            {
                string text = string.Concat(Enumerable.Repeat("xü\"<🦌", count));
                // A store that refuses nothing grows past the bound within the first few.
                for (bool isStored = true; isStored && key < 100; key++)
                {
                    KeyValueStore.SetText($"pad{key}", text);
                    if (isStored = KeyValueStore.Has($"pad{key}"))
                        stored[$"pad{key}"] = text;
                }
            }

            refusals = world.log.Count(
                entry => entry.message.EndsWith("bytes that can be read; it keeps what it held."));
        }

        Assert.All(
            new[] { "progress.store", "progress.backup" },
            copy => Assert.InRange(new FileInfo(m_Data.PathOf(copy)).Length, StoreFile.k_MostLength - 128,
                StoreFile.k_MostLength));
        using (Start())
            Assert.Equal(stored, stored.Keys.ToDictionary(key => key, key => KeyValueStore.GetText(key)));
        Assert.Equal(5, refusals);
    }

    /// <summary>
    /// Whatever form a copy holds its texts in, the game writes them back in one no longer: a change is kept at the next
    /// start even in a copy as long as can be read, and one with characters that JSON may write escaped. A copy can be
    /// read while it leaves room for the longest count of writings, 19 bytes more than a count of one digit.
    /// </summary>
    [Theory]
    [InlineData("<", 3_000_000)]
    [InlineData("+", StoreFile.k_MostLength - 19)]
    [InlineData("ü", StoreFile.k_MostLength - 19)]
    [InlineData("🦌", StoreFile.k_MostLength - 19)]
    public void WhatIsReadIsWrittenBack(string character, int length)
    {
        string text = FillStore(length, withCount: true, character);
        using (Start())
        {
            Assert.Equal(2450, KeyValueStore.GetInt("coins"));
            KeyValueStore.SetInt("coins", 3651);
        }

        using var world = Start();
        Assert.Equal((3651, text), (KeyValueStore.GetInt("coins"), KeyValueStore.GetText("pad")));
        Assert.Null(KeyValueStore.failure);
    }

    /// <summary>
    /// A copy that the game did not write can be read whole and yet hold no room for its count of writings: as it could
    /// never be saved again, it is set aside as damaged, and the player told, rather than played on unsaved.
    /// </summary>
    [Fact]
    public void ACopyThatCouldNotBeWrittenBackIsSetAside()
    {
        FillStore(StoreFile.k_MostLength, withCount: false, "x");

        using var world = Start();

        Assert.Equal(0, KeyValueStore.GetInt("coins"));
        Assert.Equal(["progress.store.damaged"], KeyValueStore.damagedProgress?.setAsideAs ?? []);
        Assert.Contains(world.log, entry => entry.message.Contains("bytes to write back"));
    }

    /// <summary>
    /// A copy with the right sum was written whole: a value that cannot be read is all it loses. The values are given
    /// byte for byte, a character to a byte, so that they may hold what is no UTF-8. Nesting however deep is passed
    /// over in one pass, where a reader that walks into it takes time that grows as the square of its depth.
    /// </summary>
    [Theory]
    [InlineData("\"i:99999999999\"")]
    [InlineData("\"i:1.5\"")]
    [InlineData("\"q:1\"")]
    [InlineData("\"f:abc\"")]
    [InlineData("\"f:NaN\"")]
    [InlineData("\"f:1e39\"")]
    [InlineData("null")]
    [InlineData("12")]
    [InlineData("true")]
    [InlineData("{\"i\": 1}")]
    [InlineData("[\"i:1\"]")]
    [InlineData("[\"]}\\\"\", {\"\": [\"[\"]}]")]
    [InlineData("\"s:\xff\xfe\"")]
    [InlineData("\"s:\xc0\xaf\"")]
    [InlineData("\"s:\xed\xa0\x80\"")]
    [InlineData("\"s:\\ud800\"")]
    [InlineData("\"s:\\udc00\\ud800\"")]
    [InlineData("\"s:\\x\"")]
    [InlineData("\"s:\x01\"")]
    [InlineData("deep arrays")]
    [InlineData("deep objects")]
    public async Task OneMalformedValueIsRefusedAlone(string bad)
    {
        const int depth = 1 << 20;
        bad = bad switch
        {
            "deep arrays" => new string('[', depth) + new string(']', depth),
            "deep objects" => string.Concat(Enumerable.Repeat("{\"\":", depth)) + "1" + new string('}', depth),
            _ => bad,
        };
        WriteWithSum("progress.store", $"{{\"\\u0000writing\": \"i:x\", \"coins\": \"i:1234\", \"bad\": {bad}, "
            + "\"as.masterVolume\": \"f:0.25\", \"ps.playerName\": \"s:Ann\"}");

        await Task.Run(() =>
        {
            using var world = Start();
            Assert.Equal(
                (1234, 0.25f, "Ann", false),
                (KeyValueStore.GetInt("coins"), KeyValueStore.GetFloat("as.masterVolume"),
                    KeyValueStore.GetText("ps.playerName"), KeyValueStore.Has("bad")));
            Assert.Single(world.log, entry => entry.message.StartsWith("The stored \"bad\" is refused"));
        }).WaitAsync(TimeSpan.FromMinutes(1));
        Assert.Empty(Directory.GetFiles(m_Data.path, "*.damaged*"));
    }

    /// <summary>A key that is no valid text names nothing that the game could ask for.</summary>
    [Theory]
    [InlineData("\"\xff\"")]
    [InlineData("\"\xc0\xaf\"")]
    [InlineData("\"\\ud800\"")]
    public void AKeyThatIsNoValidTextRefusesItsValueAlone(string bad)
    {
        WriteWithSum("progress.store", $"{{\"coins\": \"i:1234\", {bad}: \"i:1\", \"diamonds\": \"i:5\"}}");

        using var world = Start();

        Assert.Equal(["coins", "diamonds"], KeyValueStore.keys.Order());
        Assert.Single(world.log, entry => entry.message.EndsWith("is refused, since its key is no valid text; "
            + "its default is used."));
    }

    [Fact]
    public void ASecondDamagedCopyKeepsTheFirstSetAside()
    {
        using var world = new TestWorld();
        var file = new StoreFile(m_Data.path);
        file.Write([new("coins", new StoredValue(integer: 5))]);
        string[] damages = ["first", "second", "third"];
        foreach (string damage in damages)
        {
            File.WriteAllText(m_Data.PathOf("progress.store"), damage);
            Assert.Equal(5, file.Read()["coins"].integer);
        }

        Assert.Equal(
            damages,
            new[] { "progress.store.damaged", "progress.store.damaged.2", "progress.store.damaged.3" }.Select(
                name => File.ReadAllText(m_Data.PathOf(name))));
    }

    /// <param name="atQuit">Whether the way is cleared only as the game quits, which tries once more.</param>
    [Theory]
    [InlineData(false, "progress.store")]
    [InlineData(false, "progress.backup")]
    [InlineData(true, "progress.store", "progress.backup")]
    public void ACopyThatCannotBeWrittenStopsNeitherTheOtherNorTheTrying(bool atQuit, params string[] blocked)
    {
        string[] copies = ["progress.store", "progress.backup"];
        using (var world = Start())
        {
            foreach (string name in blocked)
                Directory.CreateDirectory(m_Data.PathOf(name));
            KeyValueStore.SetInt("coins", 7);
            world.RunUntil(() => KeyValueStore.failure is not null);

            Assert.Equal(
                (FileFault.InTheWay, blocked.Length == 1),
                (KeyValueStore.failure!.fault, KeyValueStore.failure.isKeptOnce));
            foreach (string copy in copies.Except(blocked))
                Assert.Equal(7, ReadAlone(copy));

            world.Run(2f);
            foreach (string name in blocked)
                Directory.Delete(m_Data.PathOf(name));
            if (!atQuit)
                world.RunUntil(() => KeyValueStore.failure is null);
            Assert.Single(world.log, entry => entry.message.StartsWith("Progress cannot be saved"));
        }

        foreach (string copy in copies)
            Assert.Equal(7, ReadAlone(copy));
    }

    /// <summary>When one copy could not be written, the other is newer, even though the first is sound.</summary>
    [Fact]
    public void TheLaterOfTwoSoundCopiesIsRead()
    {
        var file = new StoreFile(m_Data.path);
        file.Write([new("coins", new StoredValue(integer: 3))]);
        byte[] earlier = File.ReadAllBytes(m_Data.PathOf("progress.store"));
        file.Write([new("coins", new StoredValue(integer: 9))]);
        File.WriteAllBytes(m_Data.PathOf("progress.store"), earlier);

        var later = new StoreFile(m_Data.path);
        Assert.Equal([9], later.Read().Values.Select(value => value.integer));
        later.Write([new("coins", new StoredValue(integer: 10))]);
        Assert.Equal([10], new StoreFile(m_Data.path).Read().Values.Select(value => value.integer));
    }

    /// <summary>
    /// Another program holds the newer copy, which no opening can get past, not even root's, as a file that the player
    /// may not read is to the game. With the older copy sound, the game goes on from it, and the newer survives the
    /// writings, set aside; with no other copy, nothing is moved and the game does not start.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACopyThatCannotBeReadIsSetAsideBeforeAWritingCanReplaceIt(bool isOtherSound)
    {
        string store = m_Data.PathOf("progress.store"), backup = m_Data.PathOf("progress.backup");
        var file = new StoreFile(m_Data.path);
        file.Write([new("coins", new StoredValue(integer: 1))]);
        byte[] older = File.ReadAllBytes(backup);
        file.Write([new("coins", new StoredValue(integer: 2))]);
        byte[] newer = File.ReadAllBytes(store);
        if (isOtherSound)
            File.WriteAllBytes(backup, older);
        else
            File.Delete(backup);
        // One set aside before keeps its name, and the player is told the new one's.
        File.WriteAllText(store + ".unreadable", "earlier");

        using (new FileStream(store, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            if (!isOtherSound)
            {
                Assert.Throws<StartupException>(() => new GameHost(new HostOptions { dataFolder = m_Data.path }));
                Assert.Equal(
                    ["progress.store", "progress.store.unreadable"],
                    Directory.GetFiles(m_Data.path, "progress.*").Select(Path.GetFileName).Order());
                return;
            }

            using var world = Start();
            Assert.Equal(
                (1, new UnreadableCopy("progress.store.unreadable.2", FileFault.Other)),
                (KeyValueStore.GetInt("coins"), KeyValueStore.unreadableCopy));
            KeyValueStore.SetInt("coins", 3);
        }

        Assert.Equal(newer, File.ReadAllBytes(store + ".unreadable.2"));
        Assert.Equal((3, 3), (ReadAlone("progress.store"), ReadAlone("progress.backup")));
    }

    /// <summary>A pipe could hold the start for ever, and a device could fill the memory.</summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("link to a device")]
    [InlineData("dangling link")]
    [InlineData("folder")]
    public async Task WhatIsNoPlainFileCountsAsADamagedCopy(string kind)
    {
        new StoreFile(m_Data.path).Write([new("coins", new StoredValue(integer: 1234))]);
        string path = m_Data.PathOf("progress.store");
        File.Delete(path);
        switch (kind)
        {
            case "pipe":
                Process.Start("mkfifo", path).WaitForExit();
                break;
            case "link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, m_Data.PathOf("nowhere"));
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }

        int coins = await Task.Run(() =>
        {
            using var world = Start();
            Assert.Contains(world.log, entry => entry.message.StartsWith("progress.store is damaged"));
            return KeyValueStore.GetInt("coins");
        }).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal(1234, coins);
        Assert.False(File.Exists(path) || Directory.Exists(path));
    }

    /// <summary>Opening a pipe to write waits for a reader, and opening one to read waits for a writer.</summary>
    [Theory]
    [InlineData("log.txt")]
    [InlineData("content/catalog.json")]
    public async Task APipeInTheDataFolderDoesNotHoldTheStart(string name)
    {
        Directory.CreateDirectory(m_Data.PathOf("content"));
        Process.Start("mkfifo", m_Data.PathOf(name)).WaitForExit();
        // Content from another folder is cached in the data folder, as content from a server is.
        string source = m_Data.PathOf("elsewhere");
        Directory.CreateDirectory(source);
        File.WriteAllText(Path.Combine(source, "catalog.json"), "{}");

        var log = await Task.Run(() =>
        {
            using var world =
                new TestWorld(options => options with { dataFolder = m_Data.path, contentSource = source });
            return world.log.ToArray();
        }).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal(
            name == "content/catalog.json",
            log.Any(entry => entry.message.Contains("is damaged and will be fetched again")));
    }

    [Fact]
    public void ADataFolderIsOneCopysAtATimeAndFreeOnceItHasEnded()
    {
        using (Start())
        {
            var second = Assert.Throws<StartupException>(
                () => new GameHost(new HostOptions { dataFolder = m_Data.path }));
            Assert.StartsWith("Another copy of the game is using the data folder", second.Message);
        }

        using (Start())
            KeyValueStore.SetInt("coins", 1);
    }

    [Fact]
    public void ADataFolderThatCannotBeWrittenStopsTheStart()
    {
        File.WriteAllText(m_Data.PathOf("file"), "");

        Assert.Throws<StartupException>(
            () => new GameHost(new HostOptions { dataFolder = m_Data.PathOf("file/below") }));
    }

    /// <summary>A link to a file elsewhere would lock that file, which other folders' links may share.</summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("dangling link")]
    [InlineData("link to a file elsewhere")]
    [InlineData("pipe")]
    public async Task WhatCannotServeAsTheLockFileIsSetAside(string kind)
    {
        using var elsewhere = new TemporaryFolder();
        string path = m_Data.PathOf("running.lock"), target = elsewhere.PathOf("running.lock");
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, m_Data.PathOf("nowhere/running.lock"));
                break;
            case "link to a file elsewhere":
                File.WriteAllText(target, "");
                File.CreateSymbolicLink(path, target);
                break;
            default:
                Process.Start("mkfifo", path).WaitForExit();
                break;
        }

        await Task.Run(() =>
        {
            using (var world = Start())
            {
                KeyValueStore.SetInt("coins", 5);
                var second = Assert.Throws<StartupException>(
                    () => new GameHost(new HostOptions { dataFolder = m_Data.path }));
                Assert.StartsWith("Another copy of the game is using the data folder", second.Message);
                // Held by nobody.
                new FileStream(target, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None).Dispose();
                Assert.Contains(world.log, entry => entry.message.StartsWith("running.lock could not serve"));
            }

            Assert.Equal(5, ReadAlone("progress.store"));
        }).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.True(new FileInfo(path) is { Exists: true, LinkTarget: null });
        Assert.True(Path.Exists(m_Data.PathOf("running.lock.stray")) || kind == "dangling link");
    }

    /// <summary>
    /// The system's limit is on a whole path, so that a folder's own path can leave too little room for the names
    /// below it. The store's temporary names, for one, are far longer than a check's random name.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void ADataFolderIsTakenOnlyWithRoomForTheLongestPathThatTheGameWrites(int spare, bool isTaken)
    {
        const int longestPath = 4095;
        int folderLength = longestPath - 1 - GameHost.s_LongestWrittenPath - spare;
        string folder = m_Data.path;
        while (folder.Length < folderLength)
            folder = Path.Combine(folder, new string('d', Math.Min(200, folderLength - folder.Length - 1)));
        Directory.CreateDirectory(folder);
        Assert.Equal(folderLength, folder.Length);

        if (!isTaken)
        {
            var refusal = Assert.Throws<StartupException>(() => new GameHost(new HostOptions { dataFolder = folder }));
            Assert.EndsWith("cannot be written to. Choose another with --data.", refusal.Message);
            return;
        }

        using (new TestWorld(options => options with { dataFolder = folder }))
            KeyValueStore.SetInt("coins", 5);

        Assert.Null(KeyValueStore.failure);
        Assert.Equal([5, 5], new[] { "progress.store", "progress.backup" }.Select(copy => ReadAlone(folder, copy)));
    }

    /// <summary>
    /// Writes a copy of the store with the right sum of a body that the game may not have written, a byte for each of
    /// its characters.
    /// </summary>
    /// <summary>
    /// Writes a copy of exactly so many bytes, with coins and a text of the character, as a tool that writes every
    /// character as it stands would, and gives the text.
    /// </summary>
    private string FillStore(int length, bool withCount, string character)
    {
        string head = (withCount ? "{\"\\u0000writing\":\"i:1\"," : "{") + "\"coins\":\"i:2450\",\"pad\":\"s:";
        int room = length - 65 - head.Length - "\"}".Length;
        int size = Encoding.UTF8.GetByteCount(character);
        string text = string.Concat(Enumerable.Repeat(character, room / size)) + new string('x', room % size);
        WriteWithSum("progress.store", Encoding.Latin1.GetString(Encoding.UTF8.GetBytes(head + text + "\"}")));
        Assert.Equal(length, new FileInfo(m_Data.PathOf("progress.store")).Length);
        return text;
    }

    private void WriteWithSum(string copy, string body)
    {
        byte[] bytes = Encoding.Latin1.GetBytes(body);
        File.WriteAllBytes(
            m_Data.PathOf(copy), [.. Encoding.ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(bytes)) + "\n"),
                .. bytes]);
    }

    private TestWorld Start() => new(options => options with { dataFolder = m_Data.path });

    /// <summary>What a copy of the store holds under "coins", read as the only copy.</summary>
    private int? ReadAlone(string copy) => ReadAlone(m_Data.path, copy);

    private static int? ReadAlone(string folder, string copy)
    {
        using var alone = new TemporaryFolder();
        File.Copy(Path.Combine(folder, copy), alone.PathOf("progress.store"));
        return new StoreFile(alone.path).Read()["coins"].integer;
    }
}
