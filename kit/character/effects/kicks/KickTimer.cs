namespace VeskFPS;

/// <summary>Times one kick: an optional lead-in to its peak, and then its return.</summary>
internal struct KickTimer()
{
    public const float k_ShortestLeadIn = 0.001f;

    /// <summary>Seconds in the present phase.</summary>
    public float elapsed = 1f;

    private bool m_LeadingIn;

    public void Start(float leadIn) => (elapsed, m_LeadingIn) = (0f, leadIn > k_ShortestLeadIn);

    /// <summary>Answers whether the kick is still on its way in, and then how far, eased.</summary>
    public bool Advance(float leadIn, out float rise)
    {
        elapsed += Clock.frameTime;
        rise = 1f;
        if (!m_LeadingIn)
            return false;

        if (elapsed > leadIn)
            (elapsed, m_LeadingIn) = (0f, false);
        else
            rise = EasingFunctions.EaseOutQuadratic(elapsed / leadIn);
        return true;
    }
}
