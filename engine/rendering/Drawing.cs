namespace Highseat.Engine;

/// <summary>
/// The drawing stage of the frame. All that the game can observe of it happens without a painter too.
/// </summary>
public static class Drawing
{
    /// <summary>A lens draws the world a second time; the view round it, which nobody watches, pays.</summary>
    private const float k_DetailAroundLens = 0.45f;

    private static readonly List<Camera> s_Cameras = [];
    private static readonly List<Visual> s_Prepared = [];
    private static View? s_View;

    /// <summary>Raised after each camera has drawn, before the next one looks at the scene.</summary>
    public static event Action<Camera>? onCameraDrawn;

    public static IPainter? painter { get; set; }

    /// <summary>The visuals whose materials every rehearsal draws; see <see cref="Prepare"/>.</summary>
    internal static List<Visual> prepared => s_Prepared;

    /// <summary>
    /// Has every later rehearsal (<see cref="Camera.Rehearse"/>) also draw a speck of each material of the visuals in
    /// an object, a template or an inactive one too, so that what shows only at some moment of play, such as the
    /// effects of a shot, does not stall that moment while the graphics driver prepares for it. A destroyed object
    /// drops out.
    /// </summary>
    public static void Prepare(SceneObject root)
    {
        foreach (Visual visual in root.GetAllInChildren<Visual>(includeInactive: true))
        {
            if (!s_Prepared.Contains(visual))
                s_Prepared.Add(visual);
        }
    }

    /// <summary>
    /// Lets go of the prepared visuals that have been destroyed, as a scene closes: they would keep the whole of it alive
    /// until the next rehearsal, past the collection that should have taken it.
    /// </summary>
    internal static void ForgetDestroyed() => s_Prepared.RemoveAll(static visual => !visual.Exists());

    /// <summary>
    /// Lets go of all that the last frame drew, as the scenes close: its cameras, and the view with its lights and
    /// items, which would keep the closed scenes alive until the next frame, past the collection that should take them.
    /// </summary>
    internal static void ForgetClosed()
    {
        ForgetDestroyed();
        s_Cameras.Clear();
        s_View?.Forget();
    }

    /// <summary>The screen as it would look now; none without a window.</summary>
    public static Texture? Capture(bool withInterface = true)
    {
        if (painter is not { } target)
            return null;

        target.BeginFrame();
        foreach (Camera camera in Camera.InDrawingOrder([]))
        {
            if (!camera.target.Exists())
                Paint(camera, target, detail: 1f);
        }

        target.EndFrame(withInterface);
        return target.ReadPicture();
    }

    internal static void DrawFrame()
    {
        painter?.BeginFrame();
        Rehearse();
        float detail = 1f;
        foreach (Camera camera in Camera.InDrawingOrder(s_Cameras))
        {
            // An earlier camera's listener may have switched this one off.
            if (!camera.isRunning)
                continue;

            Visual.MarkSeenBy(camera);
            if (painter is not null && !IsPaintedOver(camera))
                Paint(camera, painter, detail);
            if (camera.target.Exists() && camera.background == CameraBackground.Sky)
                detail = k_DetailAroundLens;
            ReportDrawn(camera);
        }

        painter?.EndFrame(withInterface: true);
        Visual.ReportVisibility();
        DebugLines.Age(Clock.frameTime);
    }

    /// <summary>
    /// Paints the cameras that asked for it: into targets that nobody looks at until they draw again, or into a screen
    /// that the frame paints afresh.
    /// </summary>
    private static void Rehearse()
    {
        if (Camera.rehearsals.Count == 0)
            return;

        ForgetDestroyed();
        foreach (Camera camera in Camera.rehearsals)
        {
            if (painter is not null && camera.Exists())
                Paint(camera, painter, detail: 1f, isRehearsal: true);
        }

        Camera.rehearsals.Clear();
    }

    /// <summary>Whether a later camera fills the screen anew.</summary>
    private static bool IsPaintedOver(Camera camera)
    {
        for (int i = s_Cameras.IndexOf(camera) + 1; i < s_Cameras.Count && !camera.target.Exists(); i++)
        {
            if (s_Cameras[i] is { isRunning: true, background: not CameraBackground.DepthOnly } later
                && !later.target.Exists())
                return true;
        }

        return false;
    }

    private static void Paint(Camera camera, IPainter target, float detail, bool isRehearsal = false)
    {
        s_View ??= new View();
        s_View.Collect(camera, detail, isRehearsal);
        target.Paint(s_View);
    }

    private static void ReportDrawn(Camera camera)
    {
        foreach (Action<Camera> listener in Delegate.EnumerateInvocationList(onCameraDrawn))
            Guard.Run(camera, listener, static (camera, listener) => listener(camera));
    }
}
