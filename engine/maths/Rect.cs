namespace Highseat.Engine;

/// <summary>A rectangle along the axes, given by its lowest corner and its size.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public Vector2 size => new(width, height);
    public Vector2 centre => min + size * 0.5f;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public bool Contains(Vector2 point) => point.X >= x && point.Y >= y && point.X < x + width && point.Y < y + height;

    /// <summary>The area that both cover; it has no size when they lie apart.</summary>
    public Rect Intersection(Rect other)
    {
        var corner = Vector2.Max(min, other.min);
        return Between(corner, Vector2.Max(corner, Vector2.Min(max, other.max)));
    }
}
