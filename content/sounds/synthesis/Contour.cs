using System.Runtime.CompilerServices;

namespace Highseat.Content;

/// <summary>
/// A value that glides through evenly spaced points over the length of a sound: <c>[200, 340, 180]</c> rises and
/// falls. A single number is a level contour.
/// </summary>
[CollectionBuilder(typeof(Contour), nameof(Create))]
public sealed class Contour
{
    private readonly float[] m_Points;

    private Contour(float[] points) => m_Points = points;

    public static Contour Create(ReadOnlySpan<float> points) => new(points.ToArray());

    public static implicit operator Contour(float value) => new([value]);

    public static Contour operator *(Contour contour, float factor) =>
        new([.. contour.m_Points.Select(point => point * factor)]);

    /// <summary>Strays at random between two values, turning about so many times a second.</summary>
    public static Contour Wander(float seconds, float turnsPerSecond, float low, float high, Pcg random)
    {
        var points = new float[2 + (int)(seconds * turnsPerSecond)];
        for (int i = 0; i < points.Length; i++)
            points[i] = random.Range(low, high);

        return new Contour(points);
    }

    public bool isLevel => m_Points.Length == 1;

    /// <summary>The value at a fraction, 0..1, of the way through.</summary>
    public float At(float progress)
    {
        if (isLevel)
            return m_Points[0];

        float place = progress * (m_Points.Length - 1);
        int index = Math.Min((int)place, m_Points.Length - 2);
        float fraction = place - index;

        // Half eased: a straight line leaves corners, and a full ease turns a long glide into steps.
        float eased = 0.5f * (fraction + fraction * fraction * (3f - 2f * fraction));
        return float.Lerp(m_Points[index], m_Points[index + 1], eased);
    }

    /// <summary>The same shape with every point passed through a function.</summary>
    public Contour Map(Func<float, float> change) => new([.. m_Points.Select(change)]);

    public IEnumerator<float> GetEnumerator() => m_Points.AsEnumerable().GetEnumerator();
}
