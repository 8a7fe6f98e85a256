/*
 * Checks where rectangles and text end up once the layout has run: anchored corners, moved
 * transforms, rows, columns, grids, and text that wraps or shrinks. Most tests build a small tree,
 * step the world one frame and compare screenArea, whereas the text tests read their label without
 * a step. Coordinates start at the bottom left with y upwards, and in the test font a letter is
 * half as wide as its size: 10 by 20 unless a tag changes it.
 */
namespace Highseat.Tests;

public sealed class UiLayoutTests : IDisposable
{
    private readonly TestScreen m_Screen = new();

    public void Dispose() => m_Screen.Dispose();

    [Theory]
    [InlineData(960, 540, 0.5f)]
    [InlineData(960, 720, 0.5f)]
    [InlineData(2560, 1080, 1f)]
    public void ACornerStaysInItsCornerOfAnyWindow(int width, int height, float scale)
    {
        var rect = m_Screen.Add<UiRect>("Corner", new(-40f, -40f, 200f, 100f));
        rect.anchorMin = rect.anchorMax = rect.pivot = Align.TopRight;
        Display.size = new Vector2Int(width, height);

        m_Screen.world.Step();

        // The scale is the smaller of width / 1920 and height / 1080, so 960 by 720 gives 0.5 and
        // not 0.67. The left edge lies 40 + 200 units in from the right: at 960 by 540 that is 960
        // - 120 = 840.
        Assert.Equal(
            new Rect(width - 240f * scale, height - 140f * scale, 200f * scale, 100f * scale), rect.screenArea);
    }

    [Fact]
    public void MovingTheTransformMovesTheRectangleEvenUnderAFlatParent()
    {
        var parent = m_Screen.Add<UiRect>("Flat", new(100f, 100f, 500f, 500f));
        // A z scale of 0 leaves the parent's matrix without an inverse, so the offset cannot be
        // had by simply inverting it.
        parent.transform.localScale = new Vector3(2f, 2f, 0f);
        var marker = m_Screen.Add<UiRect>("Marker", new(0f, 0f, 10f, 10f), parent);
        m_Screen.world.Step();

        marker.transform.position = new Vector3(300f, 400f, 0f);
        m_Screen.world.Step();

        // The parent starts at 100 and doubles: (300 - 100) / 2 = 100 and (400 - 100) / 2 = 150.
        // The marker's 10 units cover 20 pixels, so 319, 419 is just inside.
        Assert.Equal(new Vector2(100f, 150f), marker.offset);
        Assert.True(marker.Contains(new Vector2(319f, 419f)));
    }

    [Fact]
    public void ARowSkipsHiddenAndIgnoredChildrenAndSharesWhatIsLeft()
    {
        var row =
            m_Screen.Add<UiRow>("Row", new(0f, 0f, 500f, 100f), null, row => (row.spacing, row.padding) = (10f, 20f));
        var children = Enumerable.Range(0, 5)
            .Select(i => m_Screen.Add<UiRect>($"{i}", new(7f, 7f, 50f, 40f), row)).ToArray();
        children[1].sceneObject.active = false;
        children[2].sceneObject.Add<UiLayoutItem>().ignored = true;
        children[3].sceneObject.Add<UiLayoutItem>().grow = 1f;

        m_Screen.world.Step();

        // Three children take part. Of 500, the padding takes 40, the spacing 20 and their widths
        // 150, and the 290 left go to the one that grows: 50 + 290 = 340. The ignored child stays
        // at 7, 7.
        Assert.Equal(new Rect(20f, 30f, 50f, 40f), children[0].screenArea);
        Assert.Equal(new Rect(7f, 7f, 50f, 40f), children[2].screenArea);
        Assert.Equal(new Rect(80f, 30f, 340f, 40f), children[3].screenArea);
        Assert.Equal(430f, children[4].screenArea.x);
    }

    [Fact]
    public void AColumnFitsWrappedTextAndAGridInOneFrame()
    {
        var column = m_Screen.Add<UiColumn>("Column", new(0f, 0f, 100f, 0f));
        column.stretches = column.fitsContent = true;
        var text = m_Screen.AddText("one two three four", default, column);
        (text.wraps, text.sizing) = (true, TextSizing.Height);
        var grid = m_Screen.Add<UiGrid>(
            "Grid", default, column, grid => (grid.cellSize, grid.fitsContent) = (new(50f, 30f), true));
        var cells = Enumerable.Range(0, 3).Select(i => m_Screen.Add<UiRect>($"{i}", default, grid)).ToArray();

        m_Screen.world.Step();

        // At ten letters a line the text wraps to "one two" and "three four", 40 high. Three cells
        // make two rows of 30 under it, so the text starts at 60 and the grid's first row at 30.
        Assert.Equal(new Rect(0f, 60f, 100f, 40f), text.rect.screenArea);
        Assert.Equal([new(0f, 30f), new(50f, 30f), new(0f, 0f)], cells.Select(cell => cell.screenArea.min));
    }

    [Theory]
    [InlineData("a<size=40>b<size=10>c</size>d</size>e", "abcde", 65f, 40f)]
    [InlineData("<color=#FF0000><size=40>a</size></color>b", "ab", 30f, 40f)]
    [InlineData("at <color=orange>RANK 3</color>", "at RANK 3", 90f, 20f)]
    [InlineData("<color=rust>a</color>", "<color=rust>a</color>", 100f, 60f)]
    [InlineData("1 <b> 2</size>", "1 <b> 2</size>", 80f, 40f)]
    [InlineData("a<size=4", "a<size=4", 80f, 20f)]
    [InlineData("ab \ncd", "ab \ncd", 20f, 40f)]
    [InlineData("unbreakable", "unbreakable", 100f, 40f)]
    public void TextReadsTagsAndWraps(string text, string plain, float width, float height)
    {
        var label = m_Screen.AddText(text, new(0f, 0f, 100f, 100f));
        label.wraps = true;

        // Tags that are understood vanish from the plain text and sizes nest: 10 + 20 + 5 + 20 +
        // 10 = 65. An unknown colour, an unmatched tag or an unfinished one stays as text and
        // takes up room. A space at a line's end adds no width.
        Assert.Equal(plain, label.plainText);
        Assert.Equal(new Vector2(width, height), label.textSize);
    }

    [Theory]
    [InlineData(5f, 95f, 100f)]
    [InlineData(15f, 150f, 150f)]
    public void TextShrinksToFitButNotBelowItsLeastSize(float leastSize, float narrowest, float widest)
    {
        var label = m_Screen.AddText("twenty letters wide.", new(0f, 0f, 100f, 100f));
        label.leastFontSize = leastSize;

        // Twenty letters are 200 wide at size 20 and need size 10 to fit into 100. With a least
        // size of 15 they stop at 20 * 7.5 = 150 and stick out.
        Assert.InRange(label.textSize.X, narrowest, widest);
    }
}
