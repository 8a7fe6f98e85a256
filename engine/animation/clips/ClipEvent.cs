namespace Highseat.Engine;

/// <summary>
/// A call by name that a clip makes on every script of the playing object that has such a method. The method takes
/// nothing, a float, an integer or a text.
/// </summary>
public sealed class ClipEvent
{
    /// <summary>When it happens: 0 at the clip's start, 1 at its end.</summary>
    [Designer] public float phase;

    /// <summary>The name of the method.</summary>
    [Designer] public string method = "";

    /// <summary>What a method that takes a float or an integer is given.</summary>
    [Designer] public float number;

    /// <summary>What a method that takes a text is given.</summary>
    [Designer] public string text = "";

    /// <summary>
    /// Whether playing from one time to another, both in clip lengths, passes the event. The starting time counts and
    /// the ending time does not, so that consecutive frames never report it twice.
    /// </summary>
    internal bool IsPassed(float from, float to, bool loops)
    {
        float start = from - phase;
        float end = to - phase;
        if (end < start)
            (start, end) = (-start, -end);

        return loops ? MathF.Ceiling(end) > MathF.Ceiling(start) : start <= 0f && end > 0f;
    }
}
