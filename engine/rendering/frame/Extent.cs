/*
 * Grows a box from an inverted start, so the first point or sphere added sets both corners; begin
 * with Empty, since a default value counts as a box at the origin.
 */
namespace Highseat.Engine;

/// <summary>The box round the points and spheres added so far.</summary>
internal struct Extent
{
    public Vector3 min;
    public Vector3 max;

    public static Extent Empty => new() { min = new Vector3(float.MaxValue), max = new Vector3(float.MinValue) };

    /// <summary>
    /// One axis is enough, as Add widens all three together.
    /// </summary>
    public readonly bool isEmpty => min.X > max.X;

    public readonly Bounds bounds => isEmpty ? default : new Bounds(min, max);

    public void Add(Vector3 centre, float radius = 0f)
    {
        min = Vector3.Min(min, centre - new Vector3(radius));
        max = Vector3.Max(max, centre + new Vector3(radius));
    }

    public void Add(in Bounds box)
    {
        Add(box.min);
        Add(box.max);
    }
}
