using VeskFPS;
using VeskFPS.Samples;

namespace Highseat.Tests;

/// <summary>A readout too narrow for its number, edited as a person would: by clicks, keys and drags.</summary>
public sealed class SliderReadoutTests : IDisposable
{
    private readonly MenuScene m_Scene = new();
    private readonly MultiInputSlider m_Slider;

    public SliderReadoutTests()
    {
        m_Slider = m_Scene.Open<OptionsMenuAudio>().m_MusicVolumeSlider!;
        m_Slider.SetLimits(0, 99_999_999);
        m_Slider.value = 12_345_678;
        // Shrunk as far as it goes, any three neighbouring digits of the value take under 33 units, and four over 40.
        m_Slider.m_Readout.rect.width = 36f;
        m_Scene.world.Step();
    }

    private Rect readout => m_Slider.m_Readout.rect.screenArea;

    [Fact]
    public void TheShownDigitsFollowTheCaretBothWays()
    {
        Point(readout.centre, held: true);
        Point(readout.centre, held: false);
        Assert.True(m_Slider.readoutFocused);
        Assert.Equal("678", m_Slider.m_Readout.text);

        (Key key, string shown, int gap)[] steps =
        [
            (Key.Home, "123", 0), (Key.RightArrow, "123", 1), (Key.RightArrow, "123", 2),
            (Key.RightArrow, "123", 3), (Key.RightArrow, "234", 3), (Key.End, "678", 3), (Key.Backspace, "567", 3),
            (Key.LeftArrow, "567", 2), (Key.LeftArrow, "567", 1), (Key.LeftArrow, "567", 0),
            (Key.LeftArrow, "456", 0), (Key.Backspace, "456", 0),
        ];
        foreach (var (key, shown, gap) in steps)
        {
            m_Scene.world.Press(key);
            Assert.Equal((key, shown, gap), (key, m_Slider.m_Readout.text, GapUnderCaret()));
        }

        Assert.Equal("124567", m_Slider.readoutText);

        // The digits shrink to fit the readout, and the caret with them.
        float size = m_Slider.m_Readout.shownFontSize;
        Assert.InRange(size, 1f, m_Slider.m_Readout.fontSize - 1f);
        Assert.Equal(size, Caret().rect.height, 0.01f);
    }

    [Fact]
    public void ADragOutOfTheReadoutSelectsOneCharacterMoreEachTwentiethOfARealSecond()
    {
        Point(readout.centre, held: true);
        Point(readout.centre, held: false);
        m_Scene.world.Press(Key.Home);
        // The menu has stopped the game's time: only real time goes on.
        Assert.True(VeskFpsTimeScale.isPaused);

        Point(readout.centre, held: true);
        int anchor = m_Slider.selectionAnchorPosition;
        Point(readout.centre + new Vector2(readout.width / 2f + 12f, 0f), held: true);
        // The first step is at once, past the last digit shown; then one every third frame of a sixtieth.
        Assert.Equal(4, m_Slider.selectionFocusPosition);
        Assert.Equal([4, 4, 5, 5, 5, 6, 6, 6, 7, 7], FocusOverFrames(10));
        Assert.Equal(("567", anchor), (m_Slider.m_Readout.text, m_Slider.selectionAnchorPosition));

        Point(readout.centre, held: true);
        int inside = m_Slider.selectionFocusPosition;
        Assert.All(FocusOverFrames(10), focus => Assert.Equal(inside, focus));

        var outsideLeft = readout.centre - new Vector2(readout.width / 2f + 12f, 0f);
        Point(outsideLeft, held: true);
        int left = m_Slider.selectionFocusPosition;
        Assert.Equal([left, left, left - 1], FocusOverFrames(3));

        Point(outsideLeft, held: false);
        Assert.All(FocusOverFrames(10), focus => Assert.Equal(left - 1, focus));
    }

    public void Dispose() => m_Scene.Dispose();

    private UiImage Caret() => m_Slider.m_Readout.transform.parent!.children[0].Get<UiImage>()!;

    private void Point(Vector2 at, bool held)
    {
        InputFeed.pointer = at;
        InputFeed.SetKey(Key.Mouse0, held);
        m_Scene.world.Step();
    }

    private List<int> FocusOverFrames(int frames)
    {
        var seen = new List<int>();
        for (int i = 0; i < frames; i++)
        {
            m_Scene.world.Step();
            seen.Add(m_Slider.selectionFocusPosition);
        }

        return seen;
    }

    /// <summary>The gap between the shown characters that the caret is drawn in.</summary>
    private int GapUnderCaret()
    {
        var caret = Caret().rect;
        return m_Slider.m_Readout.IndexAt(m_Slider.m_Readout.rect.ScreenToLocal(caret.screenArea.centre).X);
    }
}
