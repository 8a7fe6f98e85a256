/*
 * Checks how templates are baked into bundles and catalogs and read back: packing repeats byte for
 * byte, faults in content are named, and damaged or foreign input ends in a ContentException.
 * Tests that need bad input take the bytes of Pack through Rewrite, which swaps the JSON in the
 * archive's first entry. The type registry is built from this test assembly and shared by the
 * tests. The last two tests look at cost instead: the bytes that one load allocates, and how many
 * streams a BlockReader opens.
 */
using System.IO.Compression;
using System.Text;

namespace Highseat.Tests;

public sealed class BundleTests
{
    private static readonly TypeRegistry s_Types = new([typeof(BundleTests).Assembly]);

    /// <summary>
    /// Each call authors a new specimen and asset, so anything that differs between equal objects,
    /// such as an identity or a random value, would show in the bytes.
    /// </summary>
    [Fact]
    public void TheSameContentGivesTheSameBytes() => Assert.Equal(Pack(), Pack());

    [Theory]
    [InlineData("a key that names nothing", "root (Specimen): next")]
    [InlineData("a reference into a scene", "root (Specimen): outsider")]
    [InlineData("a required reference left out", "root (Needy): partner")]
    [InlineData("a binding to no public method", "root (Specimen): onPoke")]
    public void TheBakeNamesTheObjectWith(string fault, string expected)
    {
        var scene = Template.Create("scene");
        var root = Specimen.Author(outsider: fault == "a reference into a scene" ? scene.AddChild("inside") : null);
        // "scene" is a key of the catalog baked below, so the other cases are free of this fault.
        root.next = fault == "a key that names nothing" ? "nowhere" : "scene";
        if (fault == "a required reference left out")
            root.sceneObject.Add<Needy>();
        if (fault == "a binding to no public method")
            root.onPoke.Bind(() => root.Keep("secret"));

        // A fault may surface while TestContent bakes or only in the check afterwards; throwing
        // what the check found lets one assertion cover both. The explicit void picks the Action
        // overload, since a lambda that only throws would fit others too.
        var exception = Assert.Throws<ContentException>(void () =>
        {
            using var content =
                new TestContent(new("scene", scene, "a", isScene: true), new("root", root.sceneObject, "b"));
            throw new ContentException(
                string.Join('\n', ContentCheck.FindFaults(content.catalog, content.types, content.folder)));
        });

        Assert.Contains(expected, exception.Message);
    }

    /// <summary>A catalog that the game could not read is refused as it is baked, rather than at every start.</summary>
    [Fact]
    public void NoCatalogIsBakedLongerThanCanBeRead()
    {
        var template = Specimen.Author().sceneObject;
        // The number in front keeps the keys distinct. Escaped, each '<' takes six characters, so
        // 3000 keys of 1000 come to some 18 million bytes.
        var entries = Enumerable.Range(0, 3000).Select(
            key => new ContentEntry($"{key}" + new string('<', 1000), template, "many"));

        using var folder = new TemporaryFolder();

        var exception = Assert.Throws<ContentException>(() => BundleWriter.WriteFolder([.. entries], s_Types, folder.path));

        Assert.StartsWith("The catalog takes ", exception.Message);
    }

    [Fact]
    public void OnlyOurOwnTypesCanBeNamed()
    {
        // The name put in is that of a real runtime type, so the refusal has to come from the
        // registry and not from a failed lookup.
        byte[] bundle = Rewrite(Pack(), json => Encoding.UTF8.GetBytes(
            Encoding.UTF8.GetString(json).Replace(typeof(Specimen).FullName!, "System.Diagnostics.Process")));

        var exception = Assert.Throws<ContentException>(() => BundleReader.ReadAlone(bundle, s_Types));

        Assert.Contains("System.Diagnostics.Process", exception.Message);
    }

    [Fact]
    public void ADamagedDescriptionOrCatalogIsReadOrRefused()
    {
        using var content = new TestContent(new ContentEntry("root", Specimen.Author().sceneObject, "bundle"));
        byte[] bundle = Pack();
        // The fixed seed makes a failing mutation come up again on the next run.
        var random = new Pcg(1);
        int refused = 0;

        for (int i = 0; i < Mutations.count; i++)
        {
            Attempt(() => BundleReader.ReadAlone(Rewrite(bundle, json => Mutations.Of(json, random)), s_Types));
            Attempt(() => Catalog.Parse(Mutations.Of(content.catalog.ToJson(), random)));
        }

        // Two attempts are made in each round. At least one must be refused and at least one read,
        // or the mutations would be too mild or too harsh to test anything.
        Assert.InRange(refused, 1, Mutations.count * 2 - 1);

        void Attempt(Action read)
        {
            if (Record.Exception(read) is not { } exception)
                return;

            // An exception of another type, such as an index out of range, fails the test.
            Assert.IsType<ContentException>(exception);
            refused++;
        }
    }

    /// <summary>
    /// A unit's blocks are garbage once its fields have been copied from them, in the large objects' heap, which only
    /// a collection of the whole heap takes: read for each unit anew, they doubled what reading a scene added.
    /// </summary>
    [Fact]
    public void ALoadAllocatesTheBlocksOfItsUnitsOnceOver()
    {
        const int k_Units = 8, k_Bytes = 1 << 20;
        var gallery = Template.Create("gallery").Add<Gallery>();
        gallery.assets = [.. Enumerable.Range(0, k_Units).Select(_ => new SpecimenAsset { bytes = new byte[k_Bytes] })];

        // As little packed as pictures and sounds are.
        var random = new Random(1);
        foreach (var asset in gallery.assets)
            random.NextBytes(asset.bytes);
        byte[] bundle = BundleWriter.PackAlone(gallery.sceneObject, s_Types);

        // The counter covers this thread alone, so tests running beside this one do not add to it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var read = ((SceneObject)BundleReader.ReadAlone(bundle, s_Types)).Get<Gallery>()!;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(read.assets, asset => Assert.Equal(k_Bytes, asset.bytes.Length));
        // The fields themselves need 8 MiB and the bound is 12 MiB. Blocks allocated anew for each
        // unit would add another 8 MiB and pass it.
        Assert.True(allocated < k_Units * k_Bytes * 3 / 2,
            $"Reading {k_Units} units of {k_Bytes} bytes each allocated {allocated} bytes.");
    }

    [Fact]
    public void BlocksAreReadForwardsFromOneOpeningAndBehindFromAnother()
    {
        // The values wrap at 256 and repeat only every 256 bytes, so a read from a slightly wrong
        // place does not match.
        byte[] file = [.. Enumerable.Range(0, 2000).Select(i => (byte)(i * 7))];
        int openings = 0;
        using var blocks = new BlockReader(file.Length, () =>
        {
            openings++;
            return new MemoryStream(file);
        });

        // At, length, and the openings so far: the fourth lies behind the third, and the gap before the third is
        // longer than what is skipped at once.
        (int at, int length, int opened)[] reads = [(0, 10, 1), (10, 5, 1), (1500, 500, 1), (20, 600, 2), (620, 0, 2)];
        foreach (var (at, length, opened) in reads)
        {
            byte[] read = new byte[length];
            blocks.Read(at, read);
            Assert.Equal(file[at..(at + length)], read);
            Assert.Equal(opened, openings);
        }

        // 1990 + 11 is 2001, one byte past the end.
        Assert.Throws<InvalidDataException>(() => blocks.Read(1990, new byte[11]));
        Assert.Throws<InvalidDataException>(() => blocks.Read(-1, new byte[1]));
    }

    private static byte[] Pack() => BundleWriter.PackAlone(Specimen.Author(new SpecimenAsset()).sceneObject, s_Types);

    /// <summary>Changes the first description inside a bundle, which stays a sound archive.</summary>
    private static byte[] Rewrite(byte[] bundle, Func<byte[], byte[]> change)
    {
        // A stream made over the array itself could not grow, and the changed JSON may be longer.
        using var bytes = new MemoryStream();
        bytes.Write(bundle);
        // Disposing of the archive writes the changed entry and its new checksum, so it has to
        // come before ToArray, which still works on the closed stream.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Update))
        {
            using var entry = archive.Entries[0].Open();
            byte[] json = new byte[entry.Length];
            entry.ReadExactly(json);
            // Emptying the entry also takes the position back to the start; without it the new
            // JSON would follow the old.
            entry.SetLength(0);
            entry.Write(change(json));
        }

        return bytes.ToArray();
    }

    private sealed class Needy : Component
    {
        [Designer] public Transform partner = null!;
    }

    private sealed class Gallery : Component
    {
        [Designer] public SpecimenAsset[] assets = [];
    }
}
