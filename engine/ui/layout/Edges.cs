namespace Highseat.Engine;

/// <summary>A distance for each side of a rectangle.</summary>
public readonly record struct Edges(float left, float top, float right, float bottom)
{
    public Edges(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 bottomLeft => new(left, bottom);

    public Vector2 topRight => new(right, top);

    /// <summary>The width and the height that the four sides take together.</summary>
    public Vector2 total => bottomLeft + topRight;

    public static implicit operator Edges(float all) => new(all, all);
}
