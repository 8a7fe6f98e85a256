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

    /// <summary>Inflates the scene's bundle, and loads the scene.</summary>
    private (bool succeeded, string? error, long rise) LoadInflated(int blocks, long each, long padding)
    {
        InflatedBundle.Write(m_Content.folder, "scene", m_Sound, blocks, each, padding);

        long start = PeakMemory.Restart();
        using var world = new TestWorld(options => options with { localContent = m_Content.folder });
        var load = world.Finish(ContentDelivery.LoadScene("scene"));
        long rise = PeakMemory.Now() - start;
        world.TakeErrors();
        return (load.succeeded, load.error, rise);
    }
}
