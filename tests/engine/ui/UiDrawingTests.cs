/*
 * Checks what the UI hands over for drawing: vertex positions, texture coordinates, colours,
 * batches and clips, and also which texts count as readable. Each test builds a small tree on a
 * TestScreen, where canvas units are pixels measured from the lower left. Draw steps one frame and
 * copies the vertices, and Extent reduces them to a rectangle in whole pixels.
 */
namespace Highseat.Tests;

public sealed class UiDrawingTests : IDisposable
{
    private readonly TestScreen m_Screen = new();

    public void Dispose() => m_Screen.Dispose();

    /// <summary>
    /// A quarter of a 100 by 100 image is a strip 25 wide or high, and for the clockwise fill it is
    /// the upper right quadrant, swept from twelve to three o'clock.
    /// </summary>
    [Theory]
    [InlineData(FillKind.Rightwards, 0f, 0f, 25f, 100f)]
    [InlineData(FillKind.Leftwards, 75f, 0f, 25f, 100f)]
    [InlineData(FillKind.Upwards, 0f, 0f, 100f, 25f)]
    [InlineData(FillKind.Clockwise, 50f, 50f, 50f, 50f)]
    public void AQuarterFillCutsThePictureWithoutSqueezingIt(FillKind kind, float x, float y, float width, float height)
    {
        var image = m_Screen.Add<UiImage>("Bar", new(0f, 0f, 100f, 100f));
        (image.sprite, image.fillKind, image.fill) = (new Sprite(Texture.Target(10, 10)), kind, 0.25f);

        var vertices = Draw();

        Assert.Equal(new Rect(x, y, width, height), Extent(vertices));
        // A cut picture keeps its scale, so the edge at x = 25 has u = 0.25; a squeezed one would
        // reach 1 there. In the next check v runs downwards while y runs up.
        Assert.All(vertices, vertex => Assert.Equal(vertex.position.X / 100f, vertex.uv.X, 0.001f));
        Assert.All(vertices, vertex => Assert.Equal(1f - vertex.position.Y / 100f, vertex.uv.Y, 0.001f));
    }

    [Theory]
    [InlineData(200f, 10f)]
    [InlineData(8f, 4f)]
    public void SlicedCornersKeepTheirSizeUntilTheyWouldOverlap(float width, float corner)
    {
        m_Screen.Add<UiImage>("Plate", new(0f, 0f, width, 100f)).sprite = new Sprite(Texture.Target(30, 30))
        {
            border = 10f,
        };

        // At width 8 the two borders of 10 would need 20, so they shrink by 8 / 20 to 4. The rows
        // are measured, not the columns, which shows that the height of a corner shrinks along
        // with its width.
        Assert.Equal([0f, corner, 100f - corner, 100f], Draw().Select(vertex => vertex.position.Y).Distinct().Order());
    }

    [Fact]
    public void HigherCanvasesComeLastAndGroupsAndClipsReachDown()
    {
        // Made after the screen's own canvas, so only its lower order can put its image into the
        // first batch.
        var under = new SceneObject("Under").Add<UiCanvas>(canvas => canvas.order = -1);
        m_Screen.Add<UiImage>("Sky", new(0f, 0f, 10f, 10f), under);
        var group = m_Screen.Add<UiGroup>("Group", new(10f, 10f, 50f, 50f), null, group => group.alpha = 0.5f);
        group.sceneObject.Add<UiClip>();
        m_Screen.AddText("<color=#FF000080>a</color>", new(0f, 0f, 100f, 100f), group);

        var vertices = Draw();

        Assert.Equal([false, true], Ui.Draw().batches.ToArray().Select(batch => batch.isDistanceField));
        Assert.Equal(new Rect(10f, 10f, 50f, 50f), Ui.Draw().batches[1].clip);
        // The last vertex belongs to the text, and its alpha is the tag's 0x80, or 128, halved by
        // the group to 64.
        Assert.Equal(new Colour(1f, 0f, 0f, 64f / 255f), vertices[^1].colour);
    }

    [Fact]
    public void ACanvasInTheWorldShrinksWithDistanceAndIsGoneBehindTheCamera()
    {
        new SceneObject("Camera") { tag = Camera.k_MainTag }.Add<Camera>();
        var sign = new SceneObject("Sign").Add<UiCanvas>(canvas => canvas.inWorld = true);
        sign.transform.localScale = new Vector3(0.01f);
        m_Screen.Add<UiImage>("Bar", new(0f, 0f, 100f, 100f), sign);

        // The tolerance of one pixel is needed because Extent rounds. The arguments run from left
        // to right, so the sign is left at distance 10 for the next check.
        Assert.Equal(WidthAt(5f) / 2f, WidthAt(10f), 1f);
        Assert.Equal(new Vector2(960f, 540f), Extent(Draw()).centre);
        sign.transform.position = new Vector3(0f, 0f, -5f);
        Assert.Empty(Draw());

        float WidthAt(float distance)
        {
            sign.transform.position = new Vector3(0f, 0f, distance);
            return Extent(Draw()).width;
        }
    }

    /// <summary>
    /// Each text but one fails for its own reason: a wall added later covers it, it ends at x =
    /// -300, or its group has zero alpha. The one reported comes without its markup.
    /// </summary>
    [Fact]
    public void OnlyTextsThatCanBeReadAreReported()
    {
        var area = new Rect(100f, 100f, 200f, 50f);
        m_Screen.AddText("walled in", area);
        m_Screen.AddWall();
        m_Screen.AddText("<size=30>shown</size>", area);
        m_Screen.AddText("off screen", area with { x = -500f });
        m_Screen.AddText("faded", area, m_Screen.Add<UiGroup>("Group", area, null, group => group.alpha = 0f));

        Assert.Equal(["shown"], UiSight.Texts());
    }

    [Fact]
    public void AnUnchangedScreenAllocatesNothing()
    {
        var column = m_Screen.Add<UiColumn>("Column", new(0f, 0f, 300f, 300f));
        var button = m_Screen.AddButton("Button", new(0f, 0f, 300f, 300f), [], column);
        button.sceneObject.Add<UiShortcut>().keys = [Key.F1];
        m_Screen.AddText("Some <color=#00FF00>text</color>", new(0f, 0f, 300f, 50f), button).shadow = Colour.Black;
        // The click and the draw come before the first reading so that one-time allocations are
        // already done and only repeated ones would be counted.
        m_Screen.Click(150f, 150f);
        Ui.Draw();

        long before = GC.GetAllocatedBytesForCurrentThread();
        m_Screen.world.Step(10);
        // Calls Ui.Draw directly, since the Draw helper allocates an array. The count covers this
        // thread alone.
        Ui.Draw();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Needs at least one vertex, because Aggregate without a seed throws on an empty sequence.
    /// </summary>
    private static Rect Extent(UiVertex[] vertices)
    {
        var points = vertices.Select(vertex => Vector2.Round(vertex.position)).ToList();
        return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    private UiVertex[] Draw()
    {
        m_Screen.world.Step();
        return Ui.Draw().vertices.ToArray();
    }
}
