namespace Highseat.Desktop;

/// <summary>
/// Tells when the sound card's widened buffers may be narrowed again: after a quiet stretch without a short, as the
/// load that widened them, as of a scene, is mostly over, and where the stream holds only silence, so that what it drops
/// as it is made anew goes unheard. The feeding thread's alone.
/// </summary>
internal sealed class Narrowing(TimeProvider clock, TimeSpan quietStretch)
{
    private readonly long m_Origin = clock.GetTimestamp();
    private readonly double m_QuietSeconds = quietStretch.TotalSeconds;

    // Seconds from the origin at which the stretch began: the feed's start, its last short or its last narrowing.
    private double m_QuietSince;

    /// <summary>Whether a stream that holds silence, or not, may be narrowed now.</summary>
    public bool IsDue(bool holdsSilence) => holdsSilence && Now() - m_QuietSince >= m_QuietSeconds;

    /// <summary>The card went short, or the stream was narrowed: the quiet stretch begins again.</summary>
    public void Restart() => m_QuietSince = Now();

    private double Now() => clock.GetElapsedTime(m_Origin).TotalSeconds;
}
