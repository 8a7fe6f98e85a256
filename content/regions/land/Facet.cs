/*
 * Tells Ground whether a triangle lies under a place and how high it is there; Covers works only
 * with corners ordered so that the normal points up.
 */
namespace Highseat.Content;

/// <summary>One triangle of the ground, facing up.</summary>
internal sealed record Facet(Vector3 a, Vector3 b, Vector3 c)
{
    public Vector3 normal { get; } = Vector3.Normalize(Vector3.Cross(b - a, c - a));

    public Vector3 centre => (a + b + c) / 3f;

    public Vector3[] corners => [a, b, c];

    public bool Covers(Vector2 place) => IsInside(a, b, place) && IsInside(b, c, place) && IsInside(c, a, place);

    public float HeightAt(Vector2 place) => a.Y - Vector2.Dot(normal.xz, place - a.xz) / normal.Y;

    /// <summary>
    /// The slack below zero lets neighbours both cover their shared edge.
    /// </summary>
    private static bool IsInside(Vector3 from, Vector3 to, Vector2 place) =>
        (to.Z - from.Z) * (place.X - from.X) - (to.X - from.X) * (place.Y - from.Z) >= -1e-3f;
}
