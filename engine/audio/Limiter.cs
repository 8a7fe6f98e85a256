namespace Highseat.Engine;

/// <summary>Turns the mix down at once when it would clip, holds it there, and lets it back up slowly.</summary>
internal struct Limiter
{
    private const float k_Ceiling = 0.97f;

    // Longer than half a wave of the lowest note, so that the gain does not ripple with it.
    private const int k_HoldFrames = Sound.k_SampleRate / 50;

    // Per frame: the remembered peak falls to a third in 0.15 s.
    private const float k_Release = 1f - 1f / (0.15f * Sound.k_SampleRate);

    private float m_Peak;
    private int m_FramesToHold;

    public void Apply(Span<Vector2> frames)
    {
        foreach (ref Vector2 frame in frames)
        {
            if (m_FramesToHold > 0)
                m_FramesToHold--;
            else
                m_Peak *= k_Release;

            float level = MathF.Max(MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)), k_Ceiling);
            if (level > m_Peak)
            {
                m_Peak = level;
                m_FramesToHold = level > k_Ceiling ? k_HoldFrames : 0;
            }

            frame *= k_Ceiling / m_Peak;
        }
    }
}
