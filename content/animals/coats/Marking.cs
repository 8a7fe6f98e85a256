namespace Highseat.Content;

/// <summary>
/// A part of an animal's skin. Combine them: <c>a * b</c> is both, <c>a + b</c> either, <c>a - b</c> a without b.
/// </summary>
public sealed class Marking
{
    private readonly Func<HidePoint, float> m_Cover;

    internal Marking(Func<HidePoint, float> cover) => m_Cover = cover;

    public static Marking operator *(Marking a, Marking b) =>
        new(at => a.Cover(at) is > 0f and var cover ? cover * b.Cover(at) : 0f);

    /// <summary>The same part, more faintly.</summary>
    public static Marking operator *(Marking a, float strength) => new(at => a.Cover(at) * strength);

    public static Marking operator +(Marking a, Marking b) => new(at => MathF.Max(a.Cover(at), b.Cover(at)));

    public static Marking operator -(Marking a, Marking b) => a * new Marking(at => 1f - b.Cover(at));

    /// <summary>From 0 outside it to 1 inside.</summary>
    internal float Cover(HidePoint point) => m_Cover(point);
}
