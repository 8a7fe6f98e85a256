namespace Highseat.Desktop;

/// <summary>
/// Tells when the sound card's buffers are to be widened, at a short: one alone, as of a hitch while the game starts,
/// leaves them as they are; a second within a quiet stretch's time of the one before tells of a load that would go on
/// costing the card. The feeding thread's alone.
/// </summary>
internal sealed class Widening(TimeProvider clock, TimeSpan quietStretch)
{
    private readonly long m_Origin = clock.GetTimestamp();
    private readonly double m_QuietSeconds = quietStretch.TotalSeconds;
    private double m_LastShort = double.NegativeInfinity;

    /// <summary>The card went short: whether it went short before, within a quiet stretch's time.</summary>
    public bool Short()
    {
        double now = clock.GetElapsedTime(m_Origin).TotalSeconds;
        bool isSoon = now - m_LastShort < m_QuietSeconds;
        m_LastShort = now;
        return isSoon;
    }
}
