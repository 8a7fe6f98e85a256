namespace Highseat.Engine;

/// <summary>Turns a held key into steps: one at once, and after a pause a steady run of them.</summary>
internal struct KeyRepeat
{
    private const float k_Pause = 0.4f;
    private const float k_Interval = 0.07f;

    private int? m_Held;
    private float m_NextTime;

    /// <summary>Call once a frame with a number for what is held, or none.</summary>
    public bool Fires(int? held)
    {
        bool isNew = held != m_Held;
        m_Held = held;
        if (held is null || (!isNew && Clock.unscaledTime < m_NextTime))
            return false;

        m_NextTime = Clock.unscaledTime + (isNew ? k_Pause : k_Interval);
        return true;
    }
}
