using VeskSaveGames.SceneManagement;

namespace VeskFPS.Samples;

/// <summary>A row that starts a level.</summary>
public sealed class MultiInputLevelSelect : MultiInputPressableWidget
{
    /// <summary>Shows the picture.</summary>
    [Designer] internal UiImage? m_ScreenshotImage;

    /// <summary>The level's picture.</summary>
    [Designer] internal Sprite? m_Screenshot;

    public enum SceneLoadMode
    {
        Index,
        Name,
    }

    /// <summary>The scene's name.</summary>
    public string level { get; set; } = "";

    public Sprite? screenshot
    {
        get => m_Screenshot;
        set
        {
            m_Screenshot = value;
            m_ScreenshotImage?.sprite = value;
        }
    }

    /// <summary>Without a description it shrinks to the style's small height.</summary>
    protected override bool customHeight => description.Length > 0;

    public override void Press()
    {
        PlayAudio(MenuAudio.ClickValid);
        VeskSceneManager.LoadScene(level);
    }
}
