using VeskFPS.Samples;

namespace Highseat.Content;

/// <summary>
/// What the title menu and the pause menu share: a strip on the left, a panel on the right, and pop-ups over both.
/// </summary>
internal sealed class MenuFrame<TMenu> where TMenu : BaseMenu, new()
{
    public const float k_Margin = 80f;

    private const int k_CanvasOrder = 20;
    private const int k_Voices = 3;
    private const float k_StripWidth = 440f;
    private const float k_PanelWidth = 1200f;
    private const float k_HeaderHeight = 128f;

    private readonly UiRect m_Strips;
    private readonly UiRect m_Panels;

    public MenuFrame(SceneObject scene, string name)
    {
        var canvas = scene.Canvas(name, k_CanvasOrder);
        menu = canvas.sceneObject.Add<TMenu>();

        var root = canvas.Box("Menu").Fill();
        for (int voice = 0; voice < k_Voices; voice++)
            root.sceneObject.Add<SoundSource>(source => source.group = Mix.Interface);
        root.sceneObject.Add<MenuAudioPlayer>();

        background = root.Piece<InGameMenuBackground>("Background").Fill().With(catcher => catcher.navigable = false);
        background.Image("Shade", Plates.FadeRight, Theme.Night.WithAlpha(0.85f)).AlongLeft(1100f);

        // Whatever the window's shape, the menu keeps the layout's own size, in the middle of the left edge.
        stage = root.Box("Stage").Sized(UiCanvas.ReferenceSize.X, UiCanvas.ReferenceSize.Y).At(Align.Left);
        m_Strips = stage.Box("Strips").AlongLeft(k_StripWidth, new Edges(k_Margin, k_Margin));
        m_Panels = stage.Box("Panels").AlongRight(k_PanelWidth, new Edges(k_Margin, k_Margin));

        // Only one strip and one panel show at a time, so each side is one column.
        var left = m_Strips.sceneObject.Add<MultiInputWidgetList>();
        left.m_NavigateRight = m_Panels.sceneObject.Add<MultiInputWidgetList>(right => right.m_NavigateLeft = left);

        var surround = root.Scrim("Surround");
        surround.sceneObject.Add<UiButton>(button => button.navigable = false)
            .Calls(() => menu.OnPopupSurroundPressed());
        menu.m_PopupSurround = surround.sceneObject;
        popups = root.Box("Pop-ups").Fill();
    }

    public TMenu menu { get; }

    /// <summary>Covers the screen behind the strip.</summary>
    public InGameMenuBackground background { get; }

    /// <summary>Holds the strips and the panels.</summary>
    public UiRect stage { get; }

    public UiRect popups { get; }

    /// <param name="column">Add the buttons to it.</param>
    public T Strip<T>(string heading, out UiColumn column) where T : MenuNavControls, new()
    {
        column = m_Strips.Column($"{heading} Strip", Spacing.k_Near, Align.Top).Fill(new Edges(0f, 200f, 0f, 0f));
        column.Label("Heading", heading, TextStyle.Title, Align.Left).Shadowed();
        return column.sceneObject.Add<T>();
    }

    /// <summary>A titled panel with a list that scrolls. Backing out of it closes it.</summary>
    /// <param name="rows">Add the widgets to it.</param>
    public T Panel<T>(string title, Sprite icon, out UiRect rows) where T : MenuPanel, new()
    {
        var surface = m_Panels.Panel($"{title} Panel").Fill();
        surface.Medallion("Crest", icon, 72f).At(Align.TopLeft, Spacing.k_Margin + 4f, -36f);
        surface.Label("Title", title, TextStyle.Title, Align.Left).Sized(900f, 72f).At(Align.TopLeft, 136f, -36f);

        var list = surface.ScrollList("List", Spacing.k_Tight).Fill(new Edges(32f, k_HeaderHeight, 20f, 32f));
        list.sceneObject.Add<MultiInputWidgetScrollViewLayout>();
        rows = list.content;

        // Like the menu's background, so that a click between the rows keeps the selection.
        surface.sceneObject.Add<InGameMenuBackground>(catcher => catcher.navigable = false);
        var panel = surface.sceneObject.Add<T>();
        panel.m_OnBackButtonPressed.Bind(() => menu.HidePanel());
        surface.CloseButton().Calls(() => panel.Back()).navigable = false;
        return panel;
    }

    public MultiInputButton PanelButton(UiColumn strip, string caption, Sprite icon, MenuPanel panel) =>
        strip.StripButton(caption, icon).Calls(() => menu.ShowPanel(panel));

    /// <summary>Adds a button that leads from one strip to another, and to that one a button that leads back.</summary>
    public void Lead(MenuNavControls from, string caption, Sprite icon, MenuNavControls to)
    {
        from.Get<UiColumn>()!.StripButton(caption, icon)
            .Calls(() => menu.HidePanel())
            .Calls(() => menu.ShowNavControls(to));
        to.m_OnBackButtonPressed.Bind(() => menu.HidePanel());
        to.m_OnBackButtonPressed.Bind(() => menu.ShowNavControls(from));
        to.Get<UiColumn>()!.StripButton("BACK", Icons.Back).Calls(() => to.Back());
    }

    /// <summary>Makes each strip and panel start on its first widget. Call it last.</summary>
    public void Finish()
    {
        foreach (var layer in menu.GetAllInChildren<MenuLayer>())
            layer.startingSelection ??= layer.GetInChildren<MultiInputWidget>();
    }
}
