using System.Runtime.CompilerServices;

namespace Highseat.Engine;

/// <summary>
/// Keeps the mix, and the wave between its samples, below a ceiling. It looks a few milliseconds ahead, so that the
/// gain has come down smoothly by the time a peak is heard, holds it there, and lets it back up slowly.
/// </summary>
internal struct Limiter
{
    /// <summary>
    /// The highest level that the wave may reach between samples: 1.2 dB below full scale, which holds the true peak
    /// at or below -1 dB with the small error of estimating it from four points between each two samples.
    /// </summary>
    public const float k_Ceiling = 0.871f;

    /// <summary>Frames by which the mix is heard late: the look-ahead and the estimate's reach (2.9 ms).</summary>
    public const int k_DelayFrames = k_LookAhead + k_EstimateReach - 1;

    // Frames over which the gain comes down before a peak.
    private const int k_LookAhead = 122;

    // Frames on each side of a place that the estimate between samples reads.
    private const int k_EstimateReach = EstimateKernel.k_Taps / 2;

    // Longer than half a wave of the lowest note, so that the gain does not ripple with it.
    private const int k_HoldFrames = Sound.k_SampleRate / 50;

    // Per frame: what is left of the gain's shortfall falls to a third in 0.15 s.
    private const float k_Release = 1f / (0.15f * Sound.k_SampleRate);

    private Frames m_Delayed;
    private Frames m_Recent;
    private Gains m_Smallest;
    private Indices m_SmallestAt;
    private Gains m_Held;
    private long m_Frame;
    private int m_SmallestFirst, m_SmallestCount;
    private double m_HeldSum;
    private float m_Released;
    private int m_FramesToHold;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(Span<Vector2> frames)
    {
        if (m_Frame == 0)
            Begin();

        foreach (ref Vector2 frame in frames)
        {
            int slot = (int)(m_Frame % Frames.k_Length);
            m_Recent[slot] = m_Recent[slot + Frames.k_Length] = frame;
            float gain = Release(k_Ceiling / MathF.Max(EstimatePeak(slot), k_Ceiling));

            // The least gain of the look-ahead, averaged over the same span: every gain in the average is at most
            // that which the frame now heard asked for, so it is at most that too, and it changes gently.
            float least = KeepSmallest(gain);
            int heldSlot = (int)(m_Frame % k_LookAhead);
            m_HeldSum += least - m_Held[heldSlot];
            m_Held[heldSlot] = least;

            Vector2 heard = m_Delayed[slot];
            m_Delayed[slot] = frame;
            frame = heard * (float)Math.Min(m_HeldSum / k_LookAhead, 1.0);
            m_Frame++;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Begin()
    {
        for (int i = 0; i < k_LookAhead; i++)
            m_Held[i] = 1f;

        m_HeldSum = k_LookAhead;
        m_Released = 1f;
    }

    // The gain, which may fall at once but rises only after a hold, and slowly.
    private float Release(float wanted)
    {
        if (wanted < m_Released)
        {
            m_Released = wanted;
            m_FramesToHold = k_HoldFrames;
        }
        else if (m_FramesToHold > 0)
        {
            m_FramesToHold--;
        }
        else
        {
            m_Released = MathF.Min(m_Released + (1f - m_Released) * k_Release + 1e-7f, wanted);
        }

        return m_Released;
    }

    // The least of the gains of the last look-ahead, kept in a queue whose gains rise from its front.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float KeepSmallest(float gain)
    {
        // The oldest goes first, so that the queue never holds more than the look-ahead.
        if (m_SmallestCount > 0 && m_SmallestAt[m_SmallestFirst] <= m_Frame - k_LookAhead)
            (m_SmallestFirst, m_SmallestCount) = ((m_SmallestFirst + 1) % k_LookAhead, m_SmallestCount - 1);

        while (m_SmallestCount > 0 && m_Smallest[(m_SmallestFirst + m_SmallestCount - 1) % k_LookAhead] >= gain)
            m_SmallestCount--;

        int last = (m_SmallestFirst + m_SmallestCount) % k_LookAhead;
        (m_Smallest[last], m_SmallestAt[last]) = (gain, m_Frame);
        m_SmallestCount++;
        return m_Smallest[m_SmallestFirst];
    }

    // The highest level of the wave from the frame half the estimate's span back to the next, at the samples and
    // at three places between: the recent frames are kept twice over, so that the span is always in one piece.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private readonly float EstimatePeak(int newest)
    {
        ReadOnlySpan<Vector2> recent = m_Recent;
        int oldest = newest + Frames.k_Length - EstimateKernel.k_Taps + 1;
        ReadOnlySpan<Vector2> span = recent.Slice(oldest, EstimateKernel.k_Taps);
        Vector2 at = Vector2.Abs(span[k_EstimateReach - 1]);
        float peak = MathF.Max(at.X, at.Y);
        for (int phase = 1; phase < EstimateKernel.k_Phases; phase++)
        {
            ReadOnlySpan<float> weights = EstimateKernel.Row(phase);
            Vector2 sum = Vector2.Zero;
            for (int tap = 0; tap < EstimateKernel.k_Taps; tap++)
                sum += weights[tap] * span[tap];

            sum = Vector2.Abs(sum);
            peak = MathF.Max(peak, MathF.Max(sum.X, sum.Y));
        }

        return peak;
    }

    // Twice the longest span that is read, so that the latest always ends a whole one.
    [InlineArray(2 * k_Length)]
    private struct Frames
    {
        public const int k_Length = k_DelayFrames;

        private Vector2 m_First;
    }

    [InlineArray(k_LookAhead)]
    private struct Gains
    {
        private float m_First;
    }

    [InlineArray(k_LookAhead)]
    private struct Indices
    {
        private long m_First;
    }
}

/// <summary>Weights that give the wave at quarters of the way between two samples, from those around them.</summary>
internal static class EstimateKernel
{
    public const int k_Taps = 12;
    public const int k_Phases = 4;

    private static readonly float[] s_Weights = Make();

    /// <summary>The weights, oldest frame first, for the place a share phase/4 after the middle frame.</summary>
    public static ReadOnlySpan<float> Row(int phase) => s_Weights.AsSpan(phase * k_Taps, k_Taps);

    private static float[] Make()
    {
        var weights = new float[k_Phases * k_Taps];
        for (int phase = 0; phase < k_Phases; phase++)
        {
            Span<float> row = weights.AsSpan(phase * k_Taps, k_Taps);
            for (int tap = 0; tap < k_Taps; tap++)
            {
                double x = tap - (k_Taps / 2 - 1) - phase / (double)k_Phases;
                double window = Math.Cos(Math.PI * x / (k_Taps + 1));
                row[tap] = (float)((x == 0.0 ? 1.0 : Math.Sin(Math.PI * x) / (Math.PI * x)) * window * window);
            }

            // A steady level between samples is that level.
            float sum = 0f;
            foreach (float weight in row)
                sum += weight;
            foreach (ref float weight in row)
                weight /= sum;
        }

        return weights;
    }
}
