/*
 * Starts a world on a sample scene, loads that scene again and lets tests open menu panels in it,
 * with the world disposed of at the end.
 */
using VeskFPS;
using VeskFPS.Constants;
using VeskFPS.Samples;

namespace Highseat.Tests;

/// <summary>The smallest sample scene, with its shipped pause menu, in play.</summary>
internal sealed class MenuScene : IDisposable
{
    private const string k_Scene = "yard";

    public MenuScene()
    {
        world.Step(2);
        Reload();
    }

    public TestWorld world { get; } = ShippedContent.StartWorld(k_Scene);

    /// <summary>
    /// Looked up on every read, because a reload replaces the scene's objects.
    /// </summary>
    public InGameMenu menu => Find<InGameMenu>();

    /// <summary>Time runs, the HUD shows and the character has the input.</summary>
    public bool isInPlay =>
        !VeskFpsTimeScale.isPaused && Scenes.Find<HudHider>() is not null && Scenes.Find<MenuLayer>() is null
        && FpsInput.currentContext == FpsInputContext.Character;

    /// <summary>
    /// Inactive objects count, so a panel that is closed can still be found and opened.
    /// </summary>
    public static T Find<T>() where T : class => Scenes.Find<T>(includeInactive: true)!;

    public static bool Shows(string text) => UiSight.Texts().Contains(text);

    public void Reload()
    {
        world.Finish(ContentDelivery.LoadScene(k_Scene));
        world.Step(2);
    }

    public T Open<T>() where T : MenuPanel
    {
        // The menu has to be up before it can switch panels.
        menu.Show();
        menu.ShowPanel(Find<T>());
        world.Step(2);
        return Find<T>();
    }

    public void Dispose() => world.Dispose();
}
