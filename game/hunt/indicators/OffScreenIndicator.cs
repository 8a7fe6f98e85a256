/// <summary>
/// Puts a box on each <see cref="Target"/> in view, and an arrow at the screen's edge for each out of it.
/// </summary>
public sealed class OffScreenIndicator : Component
{
    /// <summary>The share of the screen's half width and half height that the arrows stay within.</summary>
    [Designer] internal float screenBoundOffset = 0.9f;

    private readonly List<Target> targets = [];

    private static readonly Comparison<Labelled> s_NearestFirst = (a, b) => a.distance.CompareTo(b.distance);

    // This frame's marks that show a distance, with the pixels of its letters.
    private readonly List<Labelled> labelled = [];
    private Camera? mainCamera;

    /// <summary>
    /// Raised when a target is enabled or disabled. One enabled before this was created goes unmarked.
    /// </summary>
    public static event Action<Target, bool>? TargetStateChanged;

    public enum BoxIndicatorType
    {
        BOX_HEAD,
        BOX_BODY,
    }

    // Not kept, since the window can be resized.
    private static Vector3 screenCentre => new Vector3(Display.width, Display.height, 0f) / 2f;

    private Vector3 screenBounds => screenCentre * screenBoundOffset;

    public void OnChangeCamera() => mainCamera = Camera.main;

    internal static void Report(Target target, bool active) => TargetStateChanged?.Invoke(target, active);

    protected override void OnCreate()
    {
        OnChangeCamera();
        TargetStateChanged += OnTargetStateChanged;
        Drawing.onCameraDrawn += OnCameraDrawn;
    }

    protected override void OnLateFrame() => DrawIndicators();

    protected override void OnDestroy()
    {
        TargetStateChanged -= OnTargetStateChanged;
        Drawing.onCameraDrawn -= OnCameraDrawn;
    }

    /// <summary>
    /// The target's own mark if it is of that type, else one from the pool, which may have none left.
    /// </summary>
    private static Indicator? IndicatorFor(Target target, IndicatorType type)
    {
        if (target.indicator?.indicatorType == type)
            return target.indicator;

        target.indicator?.Activate(false);
        IndicatorPool? pool = type switch
        {
            IndicatorType.BOX_HEAD => BoxHeadObjectPool.current,
            IndicatorType.BOX_BODY => BoxBodyObjectPool.current,
            _ => ArrowObjectPool.current,
        };
        target.indicator = pool?.GetPooledObject();
        target.indicator?.Activate(true);
        return target.indicator;
    }

    private void OnCameraDrawn(Camera camera) => OnChangeCamera();

    private void OnTargetStateChanged(Target target, bool active)
    {
        if (active)
        {
            targets.Add(target);
            return;
        }

        target.indicator?.Activate(false);
        target.indicator = null;
        targets.Remove(target);
    }

    private void DrawIndicators()
    {
        if (!mainCamera.Exists())
        {
            OnChangeCamera();
            return;
        }

        labelled.Clear();
        foreach (Target target in targets)
            Draw(target, mainCamera);

        KeepDistancesApart();
    }

    /// <summary>
    /// Of two distances that would run into each other, the nearer target's is the one read; the other waits until
    /// the two part. Widened by their height, so that two labels side by side do not read as one.
    /// </summary>
    private void KeepDistancesApart()
    {
        labelled.Sort(s_NearestFirst);
        for (int i = 0; i < labelled.Count; i++)
        {
            Rect area = labelled[i].area;
            area = new Rect(area.x - area.height / 2f, area.y, area.width + area.height, area.height);
            bool isClear = true;
            for (int nearer = 0; nearer < i && isClear; nearer++)
                isClear = !labelled[nearer].mark.showsDistance
                    || area.Intersection(labelled[nearer].area) is not { width: > 0f, height: > 0f };

            labelled[i].mark.showsDistance = isClear;
        }
    }

    private void Draw(Target target, Camera camera)
    {
        Vector3 position = OffScreenIndicatorCore.GetScreenPosition(camera, target.transform.position);
        bool isVisible = OffScreenIndicatorCore.IsTargetVisible(position);
        IndicatorType type = !isVisible ? IndicatorType.ARROW
            : target.boxIndicatorType == BoxIndicatorType.BOX_HEAD ? IndicatorType.BOX_HEAD
            : IndicatorType.BOX_BODY;
        bool isWanted = isVisible ? target.needBoxIndicator : target.needArrowIndicator;
        if (!isWanted || IndicatorFor(target, type) is not { } indicator)
            return;

        float angle = 0f;
        if (!isVisible)
            OffScreenIndicatorCore.GetArrowIndicatorPositionAndAngle(
                ref position, ref angle, screenCentre, screenBounds);

        indicator.transform.SetPose(
            position with { Z = 0f }, Quaternion.FromEuler(0f, 0f, angle * Maths.k_RadiansToDegrees));
        indicator.SetImageColor(target.targetColor);
        float distance = target.GetDistanceFromCamera(camera.transform.position);
        indicator.SetDistanceText(target.needDistanceText ? distance : float.MinValue);
        indicator.SetTextRotation(Quaternion.Identity);
        if (target.needDistanceText)
            labelled.Add(new Labelled(indicator, distance, indicator.distanceArea));
    }

    private readonly record struct Labelled(Indicator mark, float distance, Rect area);
}
