namespace Highseat.Desktop;

/// <summary>
/// Tells by the clock whether the sound card went short, from what was queued and when. The stream's room tells only
/// that its buffers were taken, and they are taken as well when the feeding thread was merely late, with the card still
/// playing what it holds: only once everything queued has had time to play out is the card short. The feeding thread's
/// alone, at each look for room, each buffer that it finds room for and each that it queues.
/// </summary>
internal sealed class PlayOut
{
    // A look this soon after the one before found room as it came; one later may have found it long after.
    private const double k_PromptSeconds = 0.003;

    private readonly TimeProvider m_Clock;
    private readonly long m_Origin;

    // When, in seconds of the clock, all that was queued has played, as far as the stream has taken it: the card plays
    // that and a little more of its own, so this is never later than the card's own end.
    private double m_PlayedOutAt = double.NegativeInfinity;
    private double m_LastLook;
    private bool m_IsPrompt;

    // When the stream last had room, for the buffer that is queued in it.
    private double m_RoomAt;

    // Buffers queued since the stream was made or last played out, and whether it has been seen to take one since. A
    // stream begins to play only once the sound server has what it waits for, so until then the clock tells nothing of
    // it.
    private int m_Queued;
    private bool m_IsTaking;

    // Whether each of the last two buffers queued was silent: a card that went short in them was not heard to.
    private (bool last, bool lastButOne) m_Silent = (true, true);

    public PlayOut(TimeProvider clock)
    {
        m_Clock = clock;
        m_Origin = clock.GetTimestamp();
        m_LastLook = Now();
    }

    /// <summary>Whether the last two buffers queued were silent, so that the stream holds only silence.</summary>
    public bool holdsSilence => m_Silent is (true, true);

    /// <summary>Whether this look came soon enough after the last one to find the stream's room as it came.</summary>
    public bool isPrompt => m_IsPrompt;

    /// <summary>A look for room begins.</summary>
    public void Look() => m_IsPrompt = Now() - m_LastLook <= k_PromptSeconds;

    /// <summary>
    /// The stream has room for a buffer of so many seconds, about to be queued: whether the card went short in the
    /// game's sound before it, with all that was queued played out.
    /// </summary>
    public bool WentShort(double bufferSeconds)
    {
        m_RoomAt = Now();
        if (!m_IsTaking && m_Queued >= 2)
        {
            // The first take: one buffer is left.
            m_IsTaking = true;
            m_PlayedOutAt = m_RoomAt + bufferSeconds;
        }

        return m_IsTaking && m_RoomAt > m_PlayedOutAt && !holdsSilence;
    }

    /// <summary>
    /// The stream played out, or was made anew, at the room just found: it begins again as a new one would, and the
    /// sound server, its own queue emptied, takes what it is given faster than it plays until that is full again.
    /// </summary>
    public void Restart()
    {
        m_PlayedOutAt = m_RoomAt;
        (m_Queued, m_IsTaking) = (0, false);
    }

    /// <summary>The buffer that the room was found for, of so many seconds, is queued.</summary>
    public void Queued(double bufferSeconds, bool silent)
    {
        m_Queued++;
        m_Silent = (silent, m_Silent.last);

        // A stream that had played out plays what it is given at once.
        m_PlayedOutAt = Math.Max(m_PlayedOutAt, m_RoomAt) + bufferSeconds;
    }

    /// <summary>
    /// The buffer just queued, of so many seconds, filled the queue, on a prompt look: the buffer ahead of it was begun
    /// since the last look, and the card is at least as far behind as that, whatever its clock and the system's drift
    /// apart by.
    /// </summary>
    public void FoundFull(double bufferSeconds) =>
        m_PlayedOutAt = Math.Max(m_PlayedOutAt, m_LastLook + 2 * bufferSeconds);

    /// <summary>The look is over, the stream's queue full.</summary>
    public void Looked() => m_LastLook = Now();

    private double Now() => m_Clock.GetElapsedTime(m_Origin).TotalSeconds;
}
