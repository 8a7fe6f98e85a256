namespace Highseat.Engine;

/// <summary>
/// Gives its object a rectangle, anchored in its parent's. The transform stands on the pivot: either
/// <see cref="offset"/> or the transform's position may be set, and the other follows.
/// </summary>
public sealed class UiRect : UiComponent, IAnimatable
{
    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    [Designer] public Vector2 anchorMin = Align.Centre;

    /// <summary>The upper right anchor, as a share of the parent's rectangle.</summary>
    [Designer] public Vector2 anchorMax = Align.Centre;

    /// <summary>The point that the rectangle is placed by and turns and scales about, as a share of itself.</summary>
    [Designer] public Vector2 pivot = Align.Centre;

    /// <summary>The size beyond what the anchors span; with both anchors in one place, simply the size.</summary>
    [Designer] public Vector2 size = new(100f, 100f);

    [Designer] private Vector2 m_Offset;

    /// <summary>Where this rectangle last put the transform. Any other position was set by someone else.</summary>
    [Designer] private Vector2 m_Placed;

    private Transform? m_Parent;
    private UiRect? m_ParentRect;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 offset
    {
        get
        {
            Place();
            return m_Offset;
        }
        set
        {
            m_Offset = value;
            MoveTransform(AnchorIn(parentArea) + value);
        }
    }

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect area => AreaIn(parentArea);

    /// <summary>The real width, whatever the anchors.</summary>
    public float width
    {
        get => area.width;
        set => size.X = value - parentArea.width * (anchorMax.X - anchorMin.X);
    }

    /// <summary>The real height, whatever the anchors.</summary>
    public float height
    {
        get => area.height;
        set => size.Y = value - parentArea.height * (anchorMax.Y - anchorMin.Y);
    }

    /// <summary>The window pixels that the rectangle covers on a screen canvas.</summary>
    public Rect screenArea => Cover(area, ToScreen());

    private Rect parentArea => parentRect is { } parent ? parent.area : default;

    private UiRect? parentRect
    {
        get
        {
            if (transform.parent != m_Parent || m_ParentRect is null)
                (m_Parent, m_ParentRect) = (transform.parent, transform.parent?.Get<UiRect>());
            return m_ParentRect;
        }
    }

    /// <summary>
    /// A window pixel in the space of <see cref="area"/>. Zero when the rectangle is scaled to nothing.
    /// </summary>
    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToScreen(), out var toLocal) ? Vector2.Transform(point, toLocal) : Vector2.Zero;

    public bool Contains(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen(), out var toLocal) && area.Contains(Vector2.Transform(screenPoint, toLocal));

    Vector4? IAnimatable.ReadAnimated(AnimatedProperty property) =>
        property == AnimatedProperty.Offset ? new Vector4(offset, 0f, 0f) : null;

    void IAnimatable.WriteAnimated(AnimatedProperty property, Vector4 value) => offset = value.AsVector2();

    /// <summary>The upright rectangle round a transformed one.</summary>
    internal static Rect Cover(Rect area, in Matrix3x2 matrix)
    {
        var reach = Vector2.Abs(matrix.X) * area.width + Vector2.Abs(matrix.Y) * area.height;
        return new Rect(Vector2.Transform(area.centre, matrix) - reach / 2f, reach);
    }

    /// <summary>A transform seen from the front. Depth plays no part, so a z scale of 0 does no harm.</summary>
    internal static Matrix3x2 Flatten(Transform transform)
    {
        var right = transform.localRotation * Vector3.UnitX * transform.localScale.X;
        var up = transform.localRotation * Vector3.UnitY * transform.localScale.Y;
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, transform.localPosition.X, transform.localPosition.Y);
    }

    internal Rect AreaIn(Rect parent)
    {
        var extent = parent.size * (anchorMax - anchorMin) + size;
        return new Rect(-pivot * extent, extent);
    }

    /// <summary>Brings the transform and the offset into agreement.</summary>
    internal void Place(Rect parent)
    {
        var position = transform.localPosition.xy;
        if (position != m_Placed)
            m_Offset = position - AnchorIn(parent);
        MoveTransform(AnchorIn(parent) + m_Offset);
    }

    internal void Place() => Place(parentArea);

    private Vector2 AnchorIn(Rect parent) => parent.min + parent.size * (anchorMin + (anchorMax - anchorMin) * pivot);

    private void MoveTransform(Vector2 position)
    {
        m_Placed = position;
        transform.localPosition = new Vector3(position, transform.localPosition.Z);
    }

    private Matrix3x2 ToScreen()
    {
        var matrix = Matrix3x2.Identity;
        for (var step = transform; step is not null; step = step.parent)
        {
            step.Get<UiRect>()?.Place();
            matrix *= Flatten(step);
        }

        return matrix;
    }
}
