using VeskFPS;
using VeskFPS.ModularFirearms;

/// <summary>
/// Puts a box on each <see cref="Target"/> in view, and an arrow at the screen's edge for each out of it.
/// </summary>
public sealed class OffScreenIndicator : Component
{
    /// <summary>The share of the screen's half width and half height that the arrows stay within.</summary>
    [Designer] internal float screenBoundOffset = 0.9f;

    /// <summary>Canvas units round the aim point that no mark may cover, so that what is aimed at is seen.</summary>
    [Designer] internal float aimClearance = 40f;

    /// <summary>Canvas units that marks keep inside the screen's edges, or a scope's picture.</summary>
    [Designer] internal float viewMargin = 12f;

    /// <summary>
    /// The share of a scope's picture, across, that a box may take before the animal is plain enough without it.
    /// </summary>
    [Designer] internal float largestShare = 0.8f;

    /// <summary>Canvas units from an arrow's middle to its tip.</summary>
    private const float k_ArrowReach = 28f;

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
        View view = ViewOf(mainCamera);
        foreach (Target target in targets)
            Draw(target, mainCamera, view);

        KeepDistancesApart();
    }

    /// <summary>
    /// What the player sees the world through, in window pixels: the picture of the scope that is up, or the screen.
    /// </summary>
    internal static View ViewOf(Camera camera)
    {
        var screen = new Rect(0f, 0f, Display.width, Display.height);
        if (RenderTextureScope.lookedThrough?.TryGetPicture(camera, out Vector2 centre, out float radius) == true)
            return new View(screen, centre, radius);
        if (HudScope.picture is { } picture)
            return new View(screen, picture.centre, MathF.Min(picture.width, picture.height) / 2f);

        return new View(screen, screen.centre, 0f);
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

    private void Draw(Target target, Camera camera, View view)
    {
        Vector3 position = OffScreenIndicatorCore.GetScreenPosition(camera, target.transform.position);
        bool isInView = OffScreenIndicatorCore.IsTargetVisible(position) && view.Holds(position.xy);
        IndicatorType type = !isInView ? IndicatorType.ARROW
            : target.boxIndicatorType == BoxIndicatorType.BOX_HEAD ? IndicatorType.BOX_HEAD
            : IndicatorType.BOX_BODY;
        bool isWanted = isInView ? target.needBoxIndicator : target.needArrowIndicator;
        if (!isWanted || IndicatorFor(target, type) is not { } indicator)
            return;

        float angle = 0f;
        if (!isInView)
            PlaceArrow(ref position, ref angle, view, indicator.pixelsPerUnit);

        indicator.transform.SetPose(
            position with { Z = 0f }, Quaternion.FromEuler(0f, 0f, angle * Maths.k_RadiansToDegrees));
        indicator.SetImageColor(target.targetColor);
        float distance = target.GetDistanceFromCamera(camera.transform.position);
        indicator.SetDistanceText(target.needDistanceText ? distance : float.MinValue);
        indicator.SetTextRotation(Quaternion.Identity);
        indicator.showsDistance = target.needDistanceText;
        Rect label = indicator.distanceArea;
        indicator.isSeen = isInView
            ? FitBox(indicator, target, camera, position, view, ref label)
            : !indicator.showsDistance || view.Holds(label, viewMargin * indicator.pixelsPerUnit);
        if (indicator.isSeen && indicator.showsDistance)
            labelled.Add(new Labelled(indicator, distance, label));
    }

    /// <summary>
    /// On the screen's bounds, or just inside a scope's round picture, on the line from its middle to the target.
    /// </summary>
    private void PlaceArrow(ref Vector3 position, ref float angle, View view, float pixelsPerUnit)
    {
        if (!view.isRound)
        {
            OffScreenIndicatorCore.GetArrowIndicatorPositionAndAngle(
                ref position, ref angle, screenCentre, screenBounds);
            return;
        }

        Vector2 offset = (position.xy - view.centre) * Maths.Sign(position.Z);
        angle = MathF.Atan2(offset.Y, offset.X);
        (float sine, float cosine) = MathF.SinCos(angle);
        float reach = view.radius - (viewMargin + k_ArrowReach) * pixelsPerUnit;
        position = new Vector3(view.centre + new Vector2(cosine, sine) * reach, 0f);
    }

    /// <summary>
    /// Frames the target by its size as it looks, zoom and lens included, clear of the aim point, with its distance
    /// under it or, where that would cover the aim point or leave the view, over it. False when no box fits.
    /// </summary>
    /// <param name="label">The pixels of the letters of its distance, which it moves with them.</param>
    private bool FitBox(Indicator box, Target target, Camera camera, Vector3 position, View view, ref Rect label)
    {
        float perUnit = box.pixelsPerUnit, clearance = aimClearance * perUnit, margin = viewMargin * perUnit;
        Vector3 top = target.transform.position + camera.transform.up * target.span;
        float half = MathF.Max(
            Vector2.Distance(OffScreenIndicatorCore.GetScreenPosition(camera, top).xy, position.xy),
            box.leastSide / 2f);

        // The frame may hold the aim point with room about it, but none of its edges may run across it.
        Vector2 fromAim = position.xy - new Vector2(Display.width, Display.height) / 2f;
        float reach = MathF.Max(MathF.Abs(fromAim.X), MathF.Abs(fromAim.Y));
        if (reach < half)
            half = MathF.Max(half, reach + clearance);
        else if (reach < half + clearance)
            return false;

        float largest = (view.isRound ? 2f * view.radius : view.screen.height) * largestShare;
        var frame = new Rect(position.xy - new Vector2(half), new Vector2(2f * half));
        if (2f * half > largest || !view.Holds(frame, margin))
            return false;

        box.SetSide(2f * half);
        if (!box.showsDistance)
            return true;

        // Worked out here, since the layout of this frame comes after.
        var aim = new Rect(-fromAim + position.xy - new Vector2(clearance), new Vector2(2f * clearance));
        float gap = half + box.labelGap * perUnit;
        foreach (bool below in (ReadOnlySpan<bool>)[true, false])
        {
            float y = below ? position.Y - gap - label.height : position.Y + gap;
            var place = new Rect(position.X - label.width / 2f, y, label.width, label.height);
            if (view.Holds(place, margin) && place.Intersection(aim) is not { width: > 0f, height: > 0f })
            {
                box.PlaceDistance(below);
                label = place;
                return true;
            }
        }

        box.showsDistance = false;
        return true;
    }

    private readonly record struct Labelled(Indicator mark, float distance, Rect area);

    /// <param name="radius">Of the round picture of a scope, in window pixels; 0 for the plain screen.</param>
    internal readonly record struct View(Rect screen, Vector2 centre, float radius)
    {
        public bool isRound => radius > 0f;

        public bool Holds(Vector2 point) =>
            isRound ? Vector2.Distance(point, centre) < radius : screen.Contains(point);

        /// <summary>Whether all of an area lies a margin inside.</summary>
        public bool Holds(Rect area, float margin)
        {
            if (!isRound)
            {
                return area.x >= margin && area.y >= margin
                    && area.max.X <= screen.width - margin && area.max.Y <= screen.height - margin;
            }

            Vector2 far = Vector2.Max(Vector2.Abs(area.min - centre), Vector2.Abs(area.max - centre));
            return far.Length() <= radius - margin;
        }
    }
}
