namespace ZelvikAI;

/// <summary>The camera that what hangs over creatures turns to, and whose picture the player sees.</summary>
internal static class Viewer
{
    /// <summary>The scale, for each metre of distance, at which a thing keeps its size on the screen.</summary>
    public const float k_ScalePerMetre = 0.085f;

    // The share of the picture's width and height along each edge where a thing is no more than glimpsed.
    private const float k_EdgeMargin = 0.08f;

    private static SceneObject? s_Other;

    /// <summary>
    /// Whether the player's picture shows the point clear of its edges; so it does where there is no picture at all.
    /// </summary>
    public static bool Pictures(Vector3 point)
    {
        if (Camera.main is not { } camera)
            return true;

        Vector3 seen = camera.WorldToViewport(point);
        return seen.Z > camera.near
            && seen.X is >= k_EdgeMargin and <= 1f - k_EdgeMargin
            && seen.Y is >= k_EdgeMargin and <= 1f - k_EdgeMargin;
    }

    public static Transform? Tagged(string CameraTag)
    {
        if (CameraTag == Camera.k_MainTag)
            return Camera.main?.transform;
        if (!s_Other.Exists() || s_Other.tag != CameraTag)
            s_Other = Scenes.FindTagged(CameraTag);

        return s_Other?.transform;
    }
}
