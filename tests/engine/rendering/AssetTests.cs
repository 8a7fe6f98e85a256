/*
 * Checks what assets guarantee outside of drawing: meshes survive being written and read, bad
 * indices are refused, pictures shrink by averaging and can drop their pixels, and a census counts
 * only live assets. Mesh tests go through a helper that writes to memory and reads the bytes into
 * a fresh mesh. No world is needed, as the tests work on the objects directly.
 */
using System.Runtime.CompilerServices;

namespace Highseat.Tests;

public sealed class AssetTests
{
    [Fact]
    public void AMeshComesBackFromItsFileAsItWas()
    {
        Mesh mesh = Studio.Square();
        mesh.normals = [Vector3.Right, Vector3.Up, Vector3.Forward, Vector3.Left];
        mesh.colours = [new(0, 1, 2, 3), new(255, 254, 128, 77), Colour.Red, Colour.Grey];
        mesh.uvs = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, new(0.25f, 3f)];
        mesh.sway = [0f, 1f, 0.5f, 0f];
        mesh.parts = [new(0, 3), new(3, 3)];
        mesh.boneWeights = [new(0), new(1), new(1, 0, 0.25f), new(0)];
        mesh.skeleton =
        [
            new("Head", 1, new Vector3(1f, 2f, 3f), Quaternion.FromEuler(10f, 20f, 30f)),
            new("Hips", -1, Vector3.Right, Quaternion.FromEuler(0f, 45f, 5f)),
        ];

        Mesh copy = ThroughFile(mesh);

        Assert.Equal(mesh.geometry.vertices, copy.geometry.vertices);
        Assert.Equal(mesh.indices, copy.indices);
        Assert.Equal(mesh.parts, copy.parts);
        Assert.Equal(mesh.boneWeights, copy.boneWeights);
        // Blanks the rotations so that names, parents and positions can be compared exactly.
        // Rotations may lose a little precision and are checked below with a tolerance.
        Assert.Equal(
            mesh.skeleton.Select(bone => bone with { rotation = default }),
            copy.skeleton.Select(bone => bone with { rotation = default }));
        for (int i = 0; i < mesh.skeleton.Length; i++)
        {
            Assert.Equal(1f, Quaternion.Dot(mesh.skeleton[i].rotation, copy.skeleton[i].rotation), 1e-5f);
            Vector3 expected = Vector3.Transform(Vector3.One, mesh.bindPoses[i]);
            Assert.True(Vector3.Distance(expected, Vector3.Transform(Vector3.One, copy.bindPoses[i])) < 1e-4f);
        }
    }

    [Fact]
    public void AModelThatPointsPastItsVerticesIsRefused()
    {
        Mesh mesh = Studio.Square();
        // The square has four vertices, so 3 is the last valid index and 4 is one too many.
        mesh.indices = [0, 1, 4];

        Assert.Throws<InvalidDataException>(() => ThroughFile(mesh));
    }

    [Fact]
    public void ShrinkingAPictureAveragesItsPixels()
    {
        Texture stripes = Texture.Paint(
            8, 4, uv => uv.Y < 0.5f ? Colour.Blue : (int)(uv.X * 8f) % 2 == 0 ? Colour.Red : Colour.Black);

        Texture small = stripes.Resized(2, 2);

        Assert.Equal(new PackedColour(0, 0, 255, 255), small.GetPixel(1, 0));
        // Each new pixel covers 4 by 2 old ones. Here half of them are red and half black, so red
        // becomes 255 / 2, rounded up to 128, while the opaque alpha stays at 255.
        Assert.Equal(new PackedColour(128, 0, 0, 255), small.GetPixel(1, 1));
    }

    [Fact]
    public void APictureWhosePixelsWereReleasedKeepsItsShapeAndRefusesToBeRead()
    {
        var picture = new Texture(2, 1, new byte[8]) { mipmaps = true };

        picture.ReleasePixels();

        Assert.Equal((2, 1, true), (picture.width, picture.height, picture.mipmaps));
        // A texture without pixels must not be mistaken for a render target.
        Assert.False(picture.isTarget);
        Assert.Throws<InvalidOperationException>(() => picture.GetPixel(0, 0));
        Assert.Throws<InvalidOperationException>(() => picture.Resized(1, 1));
    }

    [Fact]
    public void ACensusCountsWhatIsNeitherCollectedNorDestroyed()
    {
        var census = new AssetCensus();
        var (kept, destroyed) = (new Mesh(), new Mesh());
        census.Add(kept);
        census.Add(destroyed);
        // Adds the texture in a separate call, so that no reference to it remains in this method
        // when the collector runs.
        AddUnreferenced(census);

        destroyed.DestroyNow();
        GC.Collect();

        Assert.Equal(1, census.count);
        // Without this the runtime could collect the mesh before the count is read, as nothing
        // uses it later.
        GC.KeepAlive(kept);
    }

    /// <summary>
    /// Inlining would move the new texture into the caller, where a leftover reference could keep
    /// it alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AddUnreferenced(AssetCensus census) => census.Add(new Texture());

    private static Mesh ThroughFile(Mesh mesh)
    {
        var file = new MemoryStream();
        ((IFileBacked)mesh).WriteFile(file);
        // ToArray returns everything written, wherever the stream's position is, so no rewind is
        // needed.
        var copy = new Mesh();
        ((IFileBacked)copy).ReadFile(file.ToArray());
        return copy;
    }
}
