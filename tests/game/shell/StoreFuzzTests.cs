using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Highseat.Tests;

/// <summary>
/// Each key of a store that a player left, one at a time, at a value that no play writes: the game still reaches the
/// choice of region, and every other key holds what it would have held. The values are given byte for byte, a
/// character to a byte, so that they may hold what is no UTF-8; the longest are made as the test runs.
/// </summary>
public sealed class StoreFuzzTests
{
    /// <summary>Kinds that each start in the short run too, under a key drawn at random.</summary>
    private static readonly string[] s_Rare =
    [
        "\"s:\xff\xfe\"", "\"i:\xc0\xaf\"", "\"s:\\ud800\"", "\"f:\\udfff1\"", "deep arrays", "deep objects",
        "long text", "long bad text",
    ];

    private static readonly string[] s_Bad =
    [
        "\"i:2147483647\"", "\"i:-2147483648\"", "\"i:-1\"", "\"i:99999999999\"", "\"f:3E+38\"", "\"f:-3E+38\"",
        "\"f:-1\"", "\"f:NaN\"", "\"f:Infinity\"", "\"f:0.5\"", "\"s:x\"", "\"q:1\"", "null", "12", "{}",
        .. s_Rare,
    ];

    private static readonly Lazy<Dictionary<string, byte[]>> s_Played = new(() => Decode(PlayedStore()));

    private static readonly Lazy<Dictionary<string, object?>> s_Read = new(() => Snapshot(s_Played.Value));

    public static TheoryData<string, string> Cases()
    {
        var cases = (
            from key in s_Played.Value.Keys.Order(StringComparer.Ordinal)
            from bad in s_Bad
            select (key, bad)).ToArray();
        // A dozen in the usual run, each a start of the game, and as many as a long one asks for.
        int count = int.TryParse(Environment.GetEnvironmentVariable("HIGHSEAT_MUTATIONS"), out int asked)
            ? Math.Min(asked, cases.Length)
            : 12;
        var random = new Pcg(7);
        var chosen = cases.OrderBy(_ => random.Range(0, int.MaxValue)).Take(count).ToHashSet();
        string[] keys = [.. s_Played.Value.Keys.Order(StringComparer.Ordinal)];
        foreach (string bad in s_Rare)
            chosen.Add((keys[random.Range(0, keys.Length)], bad));
        var data = new TheoryData<string, string>();
        foreach (var (key, bad) in chosen)
            data.Add(key, bad);

        return data;
    }

    /// <summary>
    /// The game may answer a refused value as it would its absence, by drawing a target anew or paying a reward, but
    /// it reads every other value as it was, and deletes none. However the value is made, the store is read in one
    /// pass over it, in a fraction of the time allowed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public async Task NoOneStoredValueHoldsTheStartOrLosesAnother(string key, string bad)
    {
        var expected = s_Read.Value;
        using var data = new TemporaryFolder();
        File.WriteAllBytes(data.PathOf("progress.store"), Encode(new(s_Played.Value) { [key] = BytesOf(bad) }));
        Dictionary<string, object?> read = [];
        using var game = await Task.Run(() => new RunningGame(() => read = Snapshot(), dataFolder: data.path))
            .WaitAsync(TimeSpan.FromMinutes(1));

        foreach (string name in new[] { "Play", "Next", "Next" })
            Reach(game, name);

        // The tutorial's level is set over the store's, so that no tutorial covers the menu.
        string tutorial = TutorialScreenHandler.TutorialPlayerPrefStringLevel;
        foreach (string other in expected.Keys.Where(other => other != key && other != tutorial))
        {
            object? found = read.GetValueOrDefault(other);
            Assert.True(Equals(expected[other], found), $"{other} was read as {found}, not {expected[other]}");
            Assert.True(KeyValueStore.Has(other), $"{other} is gone");
        }
    }

    /// <summary>Clicks a control once any notice in front of it has been closed.</summary>
    private static void Reach(RunningGame game, string name)
    {
        string[] notices = ["Close", "OK"];
        for (int notice = 0; notice < 5 && !RunningGame.CanClick(name); notice++)
        {
            game.world.RunUntil(() => RunningGame.CanClick(name) || notices.Any(RunningGame.CanClick), 60f, name);
            if (notices.FirstOrDefault(RunningGame.CanClick) is { } shown && !RunningGame.CanClick(name))
                game.Click(shown);
        }

        game.Click(name);
    }

    private static Dictionary<string, object?> Snapshot() =>
        KeyValueStore.keys.ToDictionary(key => key, KeyValueStore.Peek);

    /// <summary>What the store holds after reading these values alone.</summary>
    private static Dictionary<string, object?> Snapshot(Dictionary<string, byte[]> values)
    {
        using var data = new TemporaryFolder();
        File.WriteAllBytes(data.PathOf("progress.store"), Encode(values));
        using var world = new TestWorld(options => options with { dataFolder = data.path });
        return Snapshot();
    }

    private static byte[] PlayedStore()
    {
        using var stream = typeof(StoreFuzzTests).Assembly.GetManifestResourceStream("played.store")!;
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    }

    /// <summary>
    /// A value byte for byte. The long ones, some megabytes each, leave the store well within what can be read: the
    /// reading of any one must be one pass over it, as a nesting millions deep shows at once.
    /// </summary>
    private static byte[] BytesOf(string bad)
    {
        const int length = 12 << 20;
        return bad switch
        {
            "deep arrays" => [.. Enumerable.Repeat((byte)'[', length / 2), .. Enumerable.Repeat((byte)']', length / 2)],
            "deep objects" => [.. Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("{\"\":", length / 6))),
                (byte)'1', .. Enumerable.Repeat((byte)'}', length / 6)],
            "long text" => Encoding.ASCII.GetBytes($"\"s:{new string('x', length)}\""),
            "long bad text" => [.. "\"s:"u8, .. Enumerable.Repeat((byte)0xff, length), (byte)'"'],
            _ => Encoding.Latin1.GetBytes(bad),
        };
    }

    /// <summary>Each key's value as it stands in the file, JSON and all.</summary>
    private static Dictionary<string, byte[]> Decode(byte[] store)
    {
        using var document = JsonDocument.Parse(store.AsMemory(65));
        return document.RootElement.EnumerateObject().Where(property => property.Name != "\0writing")
            .ToDictionary(property => property.Name, property => Encoding.UTF8.GetBytes(property.Value.GetRawText()));
    }

    private static byte[] Encode(Dictionary<string, byte[]> values)
    {
        var body = new List<byte>((int)values.Values.Sum(value => value.LongLength) + (values.Count * 64));
        body.Add((byte)'{');
        foreach (var (key, value) in values)
        {
            body.AddRange(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(key) + ":"));
            body.AddRange(value);
            body.Add((byte)',');
        }

        body[^1] = (byte)'}';
        byte[] bytes = [.. body];
        return [.. Encoding.ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(bytes)) + "\n"), .. bytes];
    }
}
