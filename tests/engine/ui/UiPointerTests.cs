/*
 * Checks what the pointer reaches and what it does there: clicks, drags, the wheel, and finding
 * controls through UiSight. Each test lays out controls on a TestScreen, moves or presses the
 * pointer at screen positions, and reads the clicks gathered in m_Clicks or the values of the
 * controls. Several numbers follow from the layout, so moving a rectangle means working them out
 * again.
 */
namespace Highseat.Tests;

public sealed class UiPointerTests : IDisposable
{
    private static readonly Rect s_Area = new(100f, 100f, 200f, 100f);

    private readonly TestScreen m_Screen = new();
    private readonly List<string> m_Clicks = [];

    public void Dispose() => m_Screen.Dispose();

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a picture above", true)]
    [InlineData("a flat scale", true)]
    [InlineData("a wall above", false)]
    [InlineData("a locked group", false)]
    [InlineData("a group that lets the pointer through", false)]
    [InlineData("a clip", false)]
    [InlineData("a captured cursor", false)]
    [InlineData("input switched off", false)]
    public void AButtonIsClickedUnlessSomethingStandsInTheWay(string obstacle, bool clicks)
    {
        // The group ends at 120 and the click falls at 150, so the button is hit outside its
        // parent. That is allowed until the clip is enabled, which cuts off what lies beyond the
        // group.
        var group = m_Screen.Add<UiGroup>("Group", new(0f, 0f, 120f, 120f));
        m_Screen.AddButton("Button", s_Area, m_Clicks, group);
        group.interactable = obstacle != "a locked group";
        group.blocksPointer = obstacle != "a group that lets the pointer through";
        group.transform.localScale = new Vector3(1f, 1f, obstacle == "a flat scale" ? 0f : 1f);
        group.sceneObject.Add<UiClip>().enabled = obstacle == "a clip";
        Input.cursorLocked = obstacle == "a captured cursor";
        Ui.takesInput = obstacle != "input switched off";
        if (obstacle.EndsWith("above", StringComparison.Ordinal))
            m_Screen.AddWall().blocksPointer = obstacle == "a wall above";

        m_Screen.Click(150f, 150f);

        Assert.Equal(clicks ? 1 : 0, m_Clicks.Count);
    }

    [Fact]
    public void APressIsHiddenFromTheGameOnlyWhenTheInterfaceTakesIt()
    {
        m_Screen.AddButton("Button", s_Area, m_Clicks);

        m_Screen.Point(150f, 150f, held: true);
        Assert.False(Input.WentDown(Key.Mouse0));
        // Letting go away from the button gives no click, although the press began on it.
        m_Screen.Point(900f, 900f, held: false);
        Assert.Empty(m_Clicks);

        m_Screen.Point(900f, 900f, held: true);
        Assert.True(Input.WentDown(Key.Mouse0));
    }

    [Fact]
    public void AListIsScrolledByDragWheelAndKeysAndADragCancelsTheClick()
    {
        var view = m_Screen.Add<UiScrollView>("View", new(0f, 0f, 200f, 200f));
        view.sceneObject.Add<UiClip>();
        view.content = m_Screen.Add<UiRect>("Content", new(0f, 0f, 200f, 1000f), view);
        for (int i = 0; i < 10; i++)
            m_Screen.AddButton($"{i}", new(0f, 100f * i, 200f, 100f), m_Clicks, view.content);

        // Three pixels still count as a click. The next drag, of 80, scrolls instead: the content
        // is 800 taller than the view, so it moves by at least 80 / 800 = 0.1.
        m_Screen.Drag(50f, 150f, 50f, 147f);
        Assert.Equal(["1"], m_Clicks);
        m_Screen.Drag(50f, 190f, 50f, 110f);
        Assert.Equal(["1"], m_Clicks);
        Assert.InRange(view.scroll.Y, 0.1f, 0.2f);

        m_Screen.Drag(50f, 10f, 50f, 1000f);
        // The drag pulls far past the end, and the second lets the list settle at 0 before it is
        // compared.
        m_Screen.world.Run(1f);
        Assert.Equal(0f, view.scroll.Y, 0.001f);
        Assert.False(UiSight.Find("5")?.isInSight);

        m_Screen.Press(Key.UpArrow, Key.UpArrow);
        Assert.Equal("3", Ui.selected?.name);
        // Button 3 ends at 400. To show it whole the 200 high view has to start at 200, and 200 /
        // 800 = 0.25.
        Assert.Equal(0.25f, view.scroll.Y, 0.001f);

        // The last drag left the pointer at y = 1000, so it has to come back over the list for the
        // wheel to reach it.
        m_Screen.Point(50f, 50f, held: false);
        InputFeed.TurnWheel(50f);
        m_Screen.world.Run(1f);
        Assert.Equal(1f, view.scroll.Y, 0.001f);
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsLimitsAndReportsChangesOnly()
    {
        var values = new List<float>();
        var slider = m_Screen.Add<UiSlider>("Slider", s_Area, null, slider => slider.maximum = 10f);
        slider.onValueChanged.AddListener(values.Add);

        m_Screen.Drag(150f, 150f, 900f, 0f);
        m_Screen.Press(Key.RightArrow, Key.LeftArrow);
        slider.value = float.NaN;

        // x = 150 is a quarter of the way along, hence 2.5, and 900 is held to 10. The right arrow
        // changes nothing there and reports nothing, the left one takes off 0.5, and NaN becomes
        // 0.
        Assert.Equal([2.5f, 10f, 9.5f, 0f], values);
    }

    [Fact]
    public void AProgressBarOnAButtonLeavesThePointerToTheButton()
    {
        var button = m_Screen.AddButton("Card", s_Area, m_Clicks);
        var bar = m_Screen.Add<UiSlider>("Bar", new(0f, 0f, 200f, 100f), button, bar => bar.interactable = false);

        m_Screen.Drag(150f, 150f, 152f, 150f);

        Assert.Equal(["Card"], m_Clicks);
        Assert.Equal(0f, bar.value);
    }

    [Fact]
    public void AControlIsFoundByCaptionOrNameAndKnownToBeCovered()
    {
        m_Screen.AddText("<color=#FFFFFF>OK</color>", s_Area, m_Screen.AddButton("Lower", s_Area, m_Clicks));
        m_Screen.AddWall();
        m_Screen.AddText("OK", s_Area, m_Screen.AddButton("Upper", s_Area with { x = 500f }, m_Clicks));

        Assert.True(UiSight.Find("Lower")?.isCovered);
        // Both buttons carry the caption "OK", one of them inside a colour tag. The covered one is
        // passed over, so the point is the middle of Upper: 500 + 100, 100 + 50.
        Assert.Equal(new Vector2(600f, 150f), UiSight.Find("OK")?.point);
        Assert.Null(UiSight.Find("Wall"));
    }
}
