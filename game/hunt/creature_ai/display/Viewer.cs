namespace ZelvikAI;

/// <summary>The camera that what hangs over creatures turns to.</summary>
internal static class Viewer
{
    /// <summary>The scale, for each metre of distance, at which a thing keeps its size on the screen.</summary>
    public const float k_ScalePerMetre = 0.085f;

    private static SceneObject? s_Other;

    public static Transform? Tagged(string CameraTag)
    {
        if (CameraTag == Camera.k_MainTag)
            return Camera.main?.transform;
        if (!s_Other.Exists() || s_Other.tag != CameraTag)
            s_Other = Scenes.FindTagged(CameraTag);

        return s_Other?.transform;
    }
}
