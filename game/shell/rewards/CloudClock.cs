/// <summary>A time service that answers with JSON.</summary>
public sealed record CloudClock
{
    /// <summary>What the log calls it.</summary>
    [Designer] public string name = "";

    /// <summary>Its address.</summary>
    [Designer] public string url = "";

    /// <summary>The form in which it writes the time.</summary>
    [Designer] public string timeFormat = "yyyy-MM-dd'T'HH:mm:ss.ffffffzzz";
}
