using VeskSaveGames.Serialization;

namespace VeskSaveGames;

/// <summary>Marks the main scene: the one that a save names and a load brings back. Put it on the first root.</summary>
public class SceneSaveInfo : VeskSerializedScene
{
    /// <summary>The title of this scene's saves.</summary>
    [Designer] internal string m_DisplayName = "Unnamed Scene";

    /// <summary>A picture for this scene's saves.</summary>
    [Designer] internal Texture? m_ThumbnailTexture;

    public static SceneSaveInfo? currentActiveScene { get; private set; }

    public override bool isMainScene => true;

    public string displayName => m_DisplayName;

    public Texture? thumbnailTexture => m_ThumbnailTexture;

    protected override void OnValidate()
    {
        base.OnValidate();

        // A save writes these pixels into its file, also after they have been drawn.
        if (m_ThumbnailTexture.Exists())
            m_ThumbnailTexture.keepsPixels = true;
    }

    protected override void OnCreate()
    {
        if (currentActiveScene is null)
            currentActiveScene = this;
        else
            Log.Error("Multiple SceneSaveInfo objects detected. This isn't allowed.", this);
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        if (currentActiveScene == this)
            currentActiveScene = null;
        base.OnDestroy();
    }
}
