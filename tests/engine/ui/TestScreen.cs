namespace Highseat.Tests;

/// <summary>A canvas in a window of its own size, so that units are pixels, and a hand to work it.</summary>
internal sealed class TestScreen : IDisposable
{
    private static readonly Glyph s_Glyph = new(0, 0.5f, new(0f, 0f, 0.5f, 0.7f), new(0f, 0f, 8f, 8f));

    /// <summary>Every glyph is half a font size wide, and lines are one font size apart.</summary>
    private readonly Font m_Font = new()
    {
        texture = Texture.Target(8, 8),
        distanceRange = 4f,
        lineHeight = 1f,
        glyphs = [.. Enumerable.Range(' ', 95).Select(code => s_Glyph with { character = code })],
    };

    public TestScreen(bool touch = false)
    {
        world = new TestWorld(options => options with { usesTouch = touch });
        Display.size = new Vector2Int(1920, 1080);
        canvas = new SceneObject("Canvas").Add<UiCanvas>();
    }

    public TestWorld world { get; }

    public UiCanvas canvas { get; }

    /// <summary>Adds a piece by its lower left corner, from that of its parent.</summary>
    public T Add<T>(string name, Rect area, UiComponent? parent = null, Action<T>? configure = null)
        where T : UiComponent, new()
    {
        var child = (parent ?? canvas).sceneObject.AddChild(name);
        var rect = child.Add<UiRect>();
        rect.anchorMin = rect.anchorMax = rect.pivot = Align.BottomLeft;
        (rect.size, rect.offset) = (area.size, area.min);
        return rect as T ?? child.Add(configure);
    }

    public UiText AddText(string text, Rect area, UiComponent? parent = null) =>
        Add<UiText>("Text", area, parent, label => (label.text, label.font, label.fontSize) = (text, m_Font, 20f));

    /// <summary>A button that writes its name into a list when it is clicked.</summary>
    public UiButton AddButton(string name, Rect area, List<string> clicks, UiComponent? parent = null) =>
        Add<UiButton>(name, area, parent, button => button.onClick.AddListener(() => clicks.Add(name)));

    public UiImage AddWall() =>
        Add<UiImage>("Wall", new(0f, 0f, 1920f, 1080f), null, wall => wall.blocksPointer = true);

    public void Point(float x, float y, bool held)
    {
        Ui.Arrange();
        InputFeed.pointer = new Vector2(x, y);
        InputFeed.SetKey(Key.Mouse0, held);
        world.Step();
    }

    public void Click(float x, float y) => Drag(x, y, x, y);

    public void Drag(float x, float y, float toX, float toY)
    {
        Point(x, y, held: true);
        Point(toX, toY, held: true);
        Point(toX, toY, held: false);
    }

    public void Press(params Key[] keys)
    {
        Ui.Arrange();
        foreach (var key in keys)
            world.Press(key);
    }

    public void Dispose() => world.Dispose();
}
