namespace Highseat.Engine;

/// <summary>What a camera starts its picture from.</summary>
public enum CameraBackground
{
    Sky,
    Colour,

    /// <summary>What earlier cameras drew; all that this one draws lies in front of it.</summary>
    DepthOnly,
}

/// <summary>Draws the scene as seen along its transform's forward direction, to the screen or into a texture.</summary>
public sealed class Camera : Component
{
    public const string k_MainTag = "MainCamera";

    // The field of view for which the distances of levels of detail are authored.
    private const float k_ReferenceFieldOfView = 50f;

    // At 1/2 a narrow view holds as much ground in fine detail as a wide one; at 1 things look as fine as close by.
    private const float k_DetailZoomPower = 0.7f;

    private static readonly List<Camera> s_Enabled = [];
    private static readonly List<Camera> s_Rehearsals = [];

    /// <summary>Degrees from the bottom of the picture to its top.</summary>
    [Designer] public float fieldOfView = 60f;

    /// <summary>Metres to the nearest thing drawn. Depth is as fine as this is large.</summary>
    [Designer] public float near = 0.1f;

    /// <summary>Metres to the farthest thing drawn.</summary>
    [Designer] public float far = 2000f;

    /// <summary>Cameras draw from the lowest depth to the highest, those with a target before all others.</summary>
    [Designer] public float depth;

    /// <summary>What shows where nothing is drawn.</summary>
    [Designer] public CameraBackground background;

    /// <summary>For <see cref="CameraBackground.Colour"/>. Its alpha reaches a target.</summary>
    [Designer] public Colour backgroundColour = Colour.Black;

    /// <summary>The layers that it draws.</summary>
    [Designer] public LayerMask layers = LayerMask.All;

    /// <summary>
    /// Layers drawn in front of all others and from 1 cm on, so that what is held never enters a wall.
    /// </summary>
    [Designer] public LayerMask firstPersonLayers;

    /// <summary>The field of view for those layers, or 0 for the camera's own.</summary>
    [Designer] public float firstPersonFieldOfView;

    /// <summary>Metres beyond which each layer is left out. A missing entry or 0 means <see cref="far"/>.</summary>
    [Designer] public float[] cullDistances = [];

    /// <summary>The texture to draw into, made by <see cref="Texture.Target"/>; none for the screen.</summary>
    [Designer] public Texture? target;

    /// <summary>Lights this picture in place of the scene's atmosphere. Keep that component disabled.</summary>
    [Designer] public Atmosphere? atmosphere;

    /// <summary>The first enabled camera tagged <see cref="k_MainTag"/>, or none.</summary>
    public static Camera? main
    {
        get
        {
            foreach (Camera camera in s_Enabled)
            {
                if (camera.sceneObject.tag == k_MainTag)
                    return camera;
            }

            return null;
        }
    }

    /// <summary>The size of its target, or else of the window.</summary>
    public Vector2 pixelSize =>
        target.Exists() ? new Vector2(target.width, target.height) : new Vector2(Display.width, Display.height);

    public float aspect => MathF.Max(pixelSize.X, 1f) / MathF.Max(pixelSize.Y, 1f);

    internal Matrix4x4 worldToClip => WorldToClip(fieldOfView, near, far);

    internal Viewpoint viewpoint
    {
        get
        {
            float zoom = HalfHeight(k_ReferenceFieldOfView) / HalfHeight(fieldOfView);
            float detailScale = 1f / (MathF.Pow(MathF.Max(zoom, 1f), k_DetailZoomPower) * Quality.current.detailRange);
            return new Viewpoint(new Frustum(worldToClip), transform.position, transform.rotation, detailScale, far);
        }
    }

    /// <summary>The cameras to be drawn once, unseen, in the next frame; emptied by that frame.</summary>
    internal static List<Camera> rehearsals => s_Rehearsals;

    /// <summary>
    /// Draws it once, unseen, in the next frame, on or off, telling no listener, so that the graphics driver has
    /// prepared all that its picture needs before it is first shown. A software driver takes hundreds of milliseconds
    /// for that. The rehearsal also draws what <see cref="Drawing.Prepare"/> was given, with each light and shadow
    /// that could fall on it.
    /// </summary>
    public void Rehearse()
    {
        if (!s_Rehearsals.Contains(this))
            s_Rehearsals.Add(this);
    }

    /// <summary>
    /// x and y from 0 to 1 across the picture from its bottom left; z in metres ahead, negative behind.
    /// </summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 local = Vector3.Transform(point - transform.position, transform.rotation.inverse);
        if (local.Z == 0f)
            return Vector3.Zero;

        float height = 2f * HalfHeight(fieldOfView) * local.Z;
        return new Vector3(0.5f + local.X / (height * aspect), 0.5f + local.Y / height, local.Z);
    }

    /// <summary>x and y in pixels from the bottom left; z in metres ahead, negative behind.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(pixelSize, 1f);

    /// <summary>
    /// The pixel of a point on <see cref="firstPersonLayers"/>, which may have their own field of view.
    /// </summary>
    public Vector2 HeldToScreen(Vector3 point)
    {
        float scale = firstPersonFieldOfView > 0f ? HalfHeight(fieldOfView) / HalfHeight(firstPersonFieldOfView) : 1f;
        return pixelSize / 2f + (WorldToScreen(point).xy - pixelSize / 2f) * scale;
    }

    /// <summary>The ray from the camera through a pixel, counted from the bottom left.</summary>
    public Ray ScreenToRay(Vector2 pixel)
    {
        Vector2 slope = (2f * pixel - pixelSize) * (HalfHeight(fieldOfView) / MathF.Max(pixelSize.Y, 1f));
        return new Ray(transform.position, transform.rotation * Vector3.Normalize(new Vector3(slope, 1f)));
    }

    /// <summary>Fills a list with the enabled cameras and returns it.</summary>
    internal static List<Camera> InDrawingOrder(List<Camera> cameras)
    {
        cameras.Clear();
        foreach (Camera camera in s_Enabled)
        {
            int index = cameras.Count;
            while (index > 0 && camera.DrawsBefore(cameras[index - 1]))
                index--;
            cameras.Insert(index, camera);
        }

        return cameras;
    }

    internal bool ShowsInWorld(int layer) => layers.Contains(layer) && !firstPersonLayers.Contains(layer);

    internal float ReachOf(int layer) =>
        layer < cullDistances.Length && cullDistances[layer] > 0f ? MathF.Min(cullDistances[layer], far) : far;

    internal Matrix4x4 WorldToClip(float degrees, float nearest, float farthest)
    {
        float scale = 1f / HalfHeight(degrees);
        var projection = new Matrix4x4
        {
            M11 = scale / aspect,
            M22 = scale,
            M33 = (farthest + nearest) / (farthest - nearest),
            M34 = 1f,
            M43 = -2f * farthest * nearest / (farthest - nearest),
        };
        return Matrix4x4.CreateTranslation(-transform.position)
            * Matrix4x4.CreateFromQuaternion(transform.rotation.inverse)
            * projection;
    }

    protected override void OnEnable() => s_Enabled.Add(this);

    protected override void OnDisable() => s_Enabled.Remove(this);

    /// <summary>Half the picture's height at 1 m.</summary>
    private static float HalfHeight(float degrees) =>
        MathF.Tan(float.DegreesToRadians(Math.Clamp(degrees, 0.1f, 179f)) * 0.5f);

    private bool DrawsBefore(Camera other) =>
        target.Exists() == other.target.Exists() ? depth < other.depth : target.Exists();
}
