namespace Highseat.Content;

/// <summary>A place along a <see cref="Stroke"/>: its radius there, and its width in x as a share of that.</summary>
public readonly record struct Station(Vector3 centre, float radius, float width, int bone);

/// <summary>
/// A roll of clay drawn through some stations. The stretch after a station belongs to that station's bone.
/// </summary>
public sealed class Stroke
{
    private readonly Station[] m_Stations;

    /// <param name="blend">How far the fillet reaches where the stroke meets the ones before it.</param>
    /// <param name="stations">One station makes a ball.</param>
    public Stroke(float blend, params Station[] stations)
    {
        this.blend = blend;
        m_Stations = stations.Length > 1 ? stations : [stations[0], stations[0]];
    }

    public float blend { get; }

    /// <summary>Takes clay away, for an eye socket.</summary>
    public bool carves { get; init; }

    public int segmentCount => m_Stations.Length - 1;

    public int Bone(int segment) => m_Stations[segment].bone;

    public float Radius(int segment) => (m_Stations[segment].radius + m_Stations[segment + 1].radius) / 2f;

    /// <summary>The corners of a box round a segment and its fillet.</summary>
    public (Vector3 min, Vector3 max) Reach(int segment)
    {
        Station a = m_Stations[segment], b = m_Stations[segment + 1];
        var margin = new Vector3(blend);
        return (Vector3.Min(a.centre - Extent(a), b.centre - Extent(b)) - margin,
            Vector3.Max(a.centre + Extent(a), b.centre + Extent(b)) + margin);

        static Vector3 Extent(Station station) => station.radius * new Vector3(station.width, 1f, 1f);
    }

    /// <summary>Roughly how far a point lies outside a segment; negative inside.</summary>
    public float Distance(int segment, Vector3 point)
    {
        ref readonly Station a = ref m_Stations[segment], b = ref m_Stations[segment + 1];
        Vector3 axis = b.centre - a.centre, offset = point - a.centre;
        float squaredLength = axis.LengthSquared() + 1e-12f;
        float t = Vector3.Dot(offset, axis) / squaredLength;

        // On a taper the nearest ball is not straight across, but towards the thick end.
        float taper = b.radius - a.radius;
        t += (offset - axis * t)
            .Length() * taper / MathF.Sqrt(squaredLength * MathF.Max(squaredLength - taper * taper, 1e-12f));
        t = Math.Clamp(t, 0f, 1f);

        float width = float.Lerp(a.width, b.width, t);
        offset -= axis * t;
        float plain = offset.Length() + 1e-9f;
        offset.X /= width;
        float squashed = offset.Length() + 1e-9f;
        return (squashed - float.Lerp(a.radius, b.radius, t)) * plain / squashed;
    }

    public float Distance(Vector3 point)
    {
        float nearest = float.MaxValue;
        for (int segment = 0; segment < segmentCount; segment++)
            nearest = MathF.Min(nearest, Distance(segment, point));
        return nearest;
    }

    /// <summary>The distance to the sculpture once this stroke, at its own distance, has been applied.</summary>
    public float Apply(float before, float own) => carves ? -Join(-before, own) : Join(before, own);

    private float Join(float a, float b)
    {
        float overlap = MathF.Max(blend - MathF.Abs(a - b), 0f) / blend;
        return MathF.Min(a, b) - overlap * overlap * blend / 4f;
    }
}
