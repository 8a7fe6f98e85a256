using System.IO.Compression;
using System.Security.Cryptography;
using static Highseat.Testing.HandMadeArchive;
using static Highseat.Testing.InflatedBundle;

namespace Highseat.Tests;

/// <summary>
/// Bundles whose blocks inflate far beyond what they hold, with a catalog whose sizes and sums match them, since a
/// catalog comes from the same place as its bundles. Each load is measured by the peak of this process's resident
/// memory.
/// </summary>
public sealed class InflatingBundleTests : IDisposable
{
    /// <summary>What one load may unpack, and room for what the engine makes of it.</summary>
    private const long k_MemoryBound = 640 * k_MiB;

    private readonly TestContent m_Content = Author();
    private readonly byte[] m_Sound;

    public InflatingBundleTests() =>
        m_Sound = File.ReadAllBytes(Path.Combine(m_Content.folder, "scene" + Catalog.k_BundleExtension));

    public void Dispose() => m_Content.Dispose();

    [Theory]
    [InlineData("every block to 128 MiB", 99, 128, 0, false)]
    [InlineData("blocks to more than a bundle may hold, packed as loosely as the game's own", 3, 96, 10, false)]
    [InlineData("blocks to what content may need", 4, 8, 1, true)]
    public void BlocksThatInflateBeyondWhatContentNeedsAreRefusedAsDamaged(
        string _, int blocks, int mebibytesEach, int paddingMebibytes, bool loads)
    {
        var (succeeded, error, rise) = LoadInflated(blocks, mebibytesEach * k_MiB, paddingMebibytes * k_MiB);

        Assert.True(rise < k_MemoryBound, $"The load took {rise / k_MiB} MiB.");
        Assert.Equal(loads, succeeded);
        if (!loads)
            Assert.Contains("would unpack to", error);
    }

    /// <summary>Any number of blocks, to any size up to the most a file in a bundle may have, packed in any way.</summary>
    [Fact]
    public void NoInflationTakesALoadPastTheBoundOfMemory()
    {
        var random = new Pcg(26);
        int cases = Math.Max(4, Mutations.count / 100);
        for (int i = 0; i < cases; i++)
        {
            int blocks = random.Range(1, 10);
            long each = k_MiB << random.Range(2, 8);
            long padding = random.Chance(0.5f) ? 0 : blocks * each / random.Range(8, 100);
            var (_, _, rise) = LoadInflated(blocks, each, padding);

            Assert.True(rise < k_MemoryBound,
                $"{blocks} blocks of {each / k_MiB} MiB, padded with {padding / k_MiB} MiB, took {rise / k_MiB} MiB.");
        }
    }

    /// <summary>
    /// A directory that misstates its files, in the ways that the sum of declared sizes or the archive reader itself
    /// would let past: each block inflated to 128 MiB and then an entry that nothing uses to mislead the sum, or more
    /// files than a bundle may hold, or a header that disagrees with the directory.
    /// </summary>
    [Theory]
    [InlineData("a size of -2^40 in a wide field")]
    [InlineData("a size of 2^62, beyond any file")]
    [InlineData("a header that declares another size than the directory")]
    [InlineData("one file more than a bundle may hold")]
    [InlineData("three million empty files")]
    [InlineData("an end record that gives fewer files than the directory holds")]
    [InlineData("a way of packing that the game does not read")]
    [InlineData("a name given twice")]
    [InlineData("nothing amiss")]
    public void ADirectoryThatMisstatesItsFilesIsRefusedBeforeAnythingIsUnpacked(string damage)
    {
        var files = EntriesOf(m_Sound);
        var blocks = files.Where(file => file.name.EndsWith(UnitAddress.k_BlocksExtension)).ToArray();
        var unused = Deflated("unused", [1, 2, 3]);
        long? declaredCount = null;
        int count = 0;
        switch (damage)
        {
            case "a size of -2^40 in a wide field":
                Inflate(files, blocks, 128 * k_MiB);
                files.Add(unused with { unpacked = -(1L << 40), isWide = true });
                break;
            case "a size of 2^62, beyond any file":
                files.Add(unused with { unpacked = 1L << 62, isWide = true });
                break;
            case "a header that declares another size than the directory":
                files[files.IndexOf(blocks[0])] = blocks[0] with { headerUnpacked = 128 * k_MiB };
                break;
            case "one file more than a bundle may hold":
                files.AddRange(Enumerable.Range(files.Count, BundleDirectory.k_MostFiles + 1 - files.Count)
                    .Select(i => Stored($"empty {i}", [])));
                break;
            case "three million empty files":
                count = 3_000_000;
                break;
            case "an end record that gives fewer files than the directory holds":
                declaredCount = files.Count - 1;
                break;
            case "a way of packing that the game does not read":
                files.Add(unused with { method = 14 });
                break;
            case "a name given twice":
                files.Add(files[0]);
                break;
        }

        count = Math.Max(count, files.Count);
        var (succeeded, error, rise) = Load(count, i => i < files.Count ? files[i] : Stored($"{i}", []), declaredCount);

        Assert.True(rise < k_MemoryBound, $"The load took {rise / k_MiB} MiB.");
        Assert.Equal(damage == "nothing amiss", succeeded);
        if (!succeeded)
            Assert.Contains("damaged", error);
    }

    /// <summary>
    /// Any number of files, any declared sizes (true, negative, huge, or other in a header than in the directory),
    /// blocks inflated to any size and padding that does not pack.
    /// </summary>
    [Fact]
    public void NoDirectoryTakesALoadPastTheBoundOfMemory()
    {
        var random = new Pcg(32);
        var sound = EntriesOf(m_Sound);
        var inflated = new Dictionary<(string, long), Entry>();
        int cases = Math.Max(10, Mutations.count / 50);
        for (int i = 0; i < cases; i++)
        {
            var files = sound.ToList();
            var blocks = files.Where(file => file.name.EndsWith(UnitAddress.k_BlocksExtension)).ToArray();
            long each = k_MiB << random.Range(0, 8);
            blocks = blocks[..random.Range(0, blocks.Length + 1)];
            Inflate(files, blocks, each, inflated);

            long declared = random.Range(0, 5) switch
            {
                0 => -(1L << random.Range(28, 63)),
                1 => 1L << random.Range(28, 63),
                2 => long.MaxValue,
                _ => 3,
            };
            bool isWide = declared is < 0 or > uint.MaxValue || random.Chance(0.5f);
            bool disagrees = declared != 3 && random.Chance(0.3f);
            files.Add(Deflated("misstated", [1, 2, 3]) with
            {
                unpacked = disagrees ? null : declared,
                headerUnpacked = disagrees ? declared : null,
                isWide = isWide,
            });
            if (random.Chance(0.5f))
                files.Add(Stored("padding", RandomNumberGenerator.GetBytes(random.Range(1, 64) * (int)k_MiB)));

            int count = files.Count + (random.Chance(0.5f) ? random.Range(0, 100) : 1 << random.Range(12, 22));
            var (_, _, rise) = Load(count, at => at < files.Count ? files[at] : Stored($"{at}", []));

            Assert.True(rise < k_MemoryBound,
                $"{count} files, {blocks.Length} blocks of {each / k_MiB} MiB and {declared} bytes declared "
                + $"{(disagrees ? "in a header" : "in the directory")} took {rise / k_MiB} MiB.");
        }
    }

    /// <summary>
    /// The heap that earlier work grew keeps its pages unless they are given back, and what follows would take them
    /// without a rise in the peak.
    /// </summary>
    [Fact]
    public void TheMeasureSeesARiseThatEarlierWorkWouldHide()
    {
        static List<byte[]> Hold(long bytes) => [.. Enumerable.Range(0, (int)(bytes / 128)).Select(_ => new byte[100])];

        GC.KeepAlive(Hold(1024 * k_MiB));
        long start = PeakMemory.Restart();
        var held = Hold(512 * k_MiB);
        long rise = PeakMemory.Now() - start;
        GC.KeepAlive(held);

        Assert.True(rise > 384 * k_MiB, $"Holding 512 MiB rose by {rise / k_MiB} MiB.");
    }

    /// <summary>A scene of several templates, each with an asset of its own: each unit has its blocks.</summary>
    private static TestContent Author()
    {
        var scene = Template.Create("scene");
        for (int i = 0; i < 8; i++)
        {
            var asset = new SpecimenAsset { name = $"asset {i}", bytes = [.. Enumerable.Repeat((byte)i, 100)] };
            Specimen.Author(asset).transform.SetParent(scene.transform);
        }

        return new TestContent(new ContentEntry("scene", scene, "scene", isScene: true));
    }

    /// <summary>Follows the bytes of each block with zeros, up to <paramref name="length"/>.</summary>
    /// <param name="made">Blocks already inflated, by name and length, which take some time to make.</param>
    private static void Inflate(
        List<Entry> files, Entry[] blocks, long length, Dictionary<(string, long), Entry>? made = null)
    {
        made ??= [];
        foreach (var block in blocks)
        {
            if (!made.TryGetValue((block.name, length), out var inflated))
            {
                using var bytes = new MemoryStream();
                using (var reading = new DeflateStream(new MemoryStream(block.packed), CompressionMode.Decompress))
                    reading.CopyTo(bytes);
                made[(block.name, length)] = inflated = Deflated(block.name, bytes.ToArray(), length - bytes.Length);
            }

            files[files.IndexOf(block)] = inflated;
        }
    }

    /// <summary>Writes the scene's bundle by hand, and loads the scene.</summary>
    private (bool succeeded, string? error, long rise) Load(
        int count, Func<int, Entry> entryAt, long? declaredCount = null)
    {
        Replace(m_Content.folder, "scene", stream => HandMadeArchive.Write(stream, count, entryAt, declaredCount));
        return LoadScene();
    }

    /// <summary>Inflates the scene's bundle, and loads the scene.</summary>
    private (bool succeeded, string? error, long rise) LoadInflated(int blocks, long each, long padding)
    {
        InflatedBundle.Write(m_Content.folder, "scene", m_Sound, blocks, each, padding);
        return LoadScene();
    }

    private (bool succeeded, string? error, long rise) LoadScene()
    {
        long start = PeakMemory.Restart();
        using var world = new TestWorld(options => options with { localContent = m_Content.folder });
        var load = world.Finish(ContentDelivery.LoadScene("scene"));
        long rise = PeakMemory.Now() - start;
        world.TakeErrors();
        return (load.succeeded, load.error, rise);
    }
}
