namespace Highseat.Pilot;

/// <summary>
/// Figures of a stretch of the mix, left and right alternating at the mixer's rate, as a listener would judge them:
/// loudness, peaks, silences, repeats and how alike its shots are.
/// </summary>
internal static class MixMeasures
{
    /// <summary>Loudness is not read below this, in loudness units of full scale.</summary>
    public const double k_Unheard = -120.0;

    private const double k_Rate = Sound.k_SampleRate;

    // The least correlation of two calls that are one take heard twice; how far apart their fronts may be found, in
    // seconds; and how many frames make one when calls are compared so.
    private const double k_SameTake = 0.9, k_TakeReach = 0.25;
    private const int k_Coarse = 4;

    // Sixty decibels below full scale, in blocks of 10 ms.
    private const float k_Silence = 0.001f;
    private const double k_SilenceBlock = 0.01;

    // Shots are found by their first sample this loud, at least this far apart, and compared over this long.
    private const float k_ShotLevel = 0.6f;
    private const double k_ShotSpacing = 2.0;
    private const double k_ShotSeconds = 0.5;
    private const double k_ShotStart = 0.09;
    private const double k_ShotReach = 0.003;

    // Calls swell and come from animals that move, so they are lined up over a wider reach.
    private const float k_CallLevel = 0.25f;
    private const double k_CallSpacing = 1.5;
    private const double k_CallSeconds = 0.4;
    private const double k_CallReach = 0.02;

    // Repeats are sought in a copy of a quarter of the rate: far finer than any repeat can be heard.
    private const int k_RepeatDecimation = 4;

    // A repeat must be seen over this much of the stretch before it counts.
    private const double k_LeastOverlap = 10.0;

    /// <summary>Integrated loudness with its two gates, in loudness units of full scale.</summary>
    public static double Loudness(float[] mix)
    {
        double[] blocks = BlockPowers(KWeighted(mix), 0.4, 0.1);
        double[] audible = [.. blocks.Where(power => ToLoudness(power) > -70.0)];
        if (audible.Length == 0)
            return k_Unheard;

        double gate = ToLoudness(audible.Average()) - 10.0;
        double[] gated = [.. audible.Where(power => ToLoudness(power) > gate)];
        return ToLoudness(gated.Average());
    }

    /// <summary>The quietest and the loudest of the loudness of every window of that many seconds.</summary>
    public static (double quietest, double loudest) LoudnessRange(float[] mix, double windowSeconds)
    {
        double[] blocks = BlockPowers(KWeighted(mix), windowSeconds, 0.1);
        return blocks.Length == 0 ? (k_Unheard, k_Unheard) : (ToLoudness(blocks.Min()), ToLoudness(blocks.Max()));
    }

    /// <summary>The loudest sample, in decibels of full scale.</summary>
    public static double Peak(float[] mix) => ToDecibels(mix.Length == 0 ? 0f : mix.Max(MathF.Abs));

    /// <summary>
    /// The loudest that the wave rises between its samples too, as a converter would draw it: read at four times
    /// the rate through a windowed sinc, in decibels of true peak.
    /// </summary>
    public static double TruePeak(float[] mix)
    {
        const int factor = 4;
        const int reach = 16;
        var taps = new double[factor - 1, 2 * reach];
        for (int phase = 1; phase < factor; phase++)
        {
            for (int k = 0; k < 2 * reach; k++)
            {
                double t = k - reach + 1 - phase / (double)factor;
                double window = 0.5 * (1.0 + Math.Cos(Math.PI * t / reach));
                taps[phase - 1, k] = Math.Abs(t) < 1e-9 ? 1.0 : Math.Sin(Math.PI * t) / (Math.PI * t) * window;
            }
        }

        double peak = mix.Length == 0 ? 0.0 : mix.Max(MathF.Abs);
        int frames = mix.Length / 2;
        for (int channel = 0; channel < 2; channel++)
        {
            for (int n = reach; n + reach < frames; n++)
            {
                for (int phase = 0; phase < factor - 1; phase++)
                {
                    double sum = 0.0;
                    for (int k = 0; k < 2 * reach; k++)
                        sum += taps[phase, k] * mix[2 * (n - reach + 1 + k) + channel];
                    peak = Math.Max(peak, Math.Abs(sum));
                }
            }
        }

        return ToDecibels((float)peak);
    }

    /// <summary>
    /// Seconds of the longest stretch in which nothing rose above sixty decibels below full scale, and the seconds that
    /// follow it to the end: all of it when there is none.
    /// </summary>
    public static (double seconds, double after) LongestSilence(float[] mix)
    {
        int block = (int)(k_SilenceBlock * k_Rate);
        double longest = 0.0, current = 0.0, end = 0.0;
        int start = 0;
        for (; start + block <= mix.Length / 2; start += block)
        {
            bool isSilent = true;
            for (int i = 2 * start; i < 2 * (start + block) && isSilent; i++)
                isSilent = MathF.Abs(mix[i]) < k_Silence;

            current = isSilent ? current + k_SilenceBlock : 0.0;
            if (current > longest)
                (longest, end) = (current, (start + block) / k_Rate);
        }

        return (longest, mix.Length / 2 / k_Rate - end);
    }

    /// <summary>
    /// How like itself the wave is a while later: the highest correlation of the stretch with itself delayed by
    /// some seconds within the range, and the first delay at which it is that high. A loop heard whole gives 1 at its
    /// length.
    /// </summary>
    public static (double correlation, double lag) StrongestRepeat(float[] mix, double leastLag, double mostLag)
    {
        double rate = k_Rate / k_RepeatDecimation;
        int count = mix.Length / (2 * k_RepeatDecimation);
        int size = 1;
        while (size < 2 * count)
            size *= 2;

        var real = new double[size];
        var imaginary = new double[size];
        for (int i = 0; i < count; i++)
        {
            double sum = 0.0;
            for (int j = 0; j < 2 * k_RepeatDecimation; j++)
                sum += mix[2 * k_RepeatDecimation * i + j];
            real[i] = sum / (2 * k_RepeatDecimation);
        }

        var energy = new double[count + 1];
        for (int i = 0; i < count; i++)
            energy[i + 1] = energy[i] + real[i] * real[i];

        // The wave's correlation with itself at every delay at once: the spectrum of its power.
        Transform(real, imaginary, inverse: false);
        for (int i = 0; i < size; i++)
            (real[i], imaginary[i]) = (real[i] * real[i] + imaginary[i] * imaginary[i], 0.0);
        Transform(real, imaginary, inverse: true);

        (double best, double bestLag) = (0.0, 0.0);
        int least = (int)(leastLag * rate);
        int most = Math.Min((int)(mostLag * rate), count - (int)(k_LeastOverlap * rate));
        for (int lag = least; lag <= most; lag++)
        {
            double scale = Math.Sqrt((energy[count - lag] - energy[0]) * (energy[count] - energy[lag]));
            double correlation = scale > 1e-12 ? real[lag] / size / scale : 0.0;
            if (correlation > best + 1e-3)
                (best, bestLag) = (correlation, lag / rate);
        }

        return (best, bestLag);
    }

    /// <summary>Where each shot begins, in frames: the first sample that loud after a while without one.</summary>
    public static int[] FindShots(float[] mix) => FindOnsets(mix, k_ShotLevel, k_ShotSpacing);

    /// <summary>
    /// Where the calls of the animals of an otherwise quiet stretch start: the first sample within 12 dB of the
    /// stretch's loudest, at least 1.5 s after the last.
    /// </summary>
    public static int[] FindCalls(float[] mix) =>
        FindOnsets(mix, k_CallLevel * (mix.Length == 0 ? 0f : mix.Max(MathF.Abs)), k_CallSpacing);

    /// <summary>
    /// The highest correlation between one call and the next over their first 400 ms, each pair lined up as well as it
    /// can be within 20 ms: near 1 for the very same take at the same pitch.
    /// </summary>
    public static double MostAlikeCalls(float[] mix, int[] calls)
    {
        double most = 0.0;
        for (int next = 1; next < calls.Length; next++)
            most = Math.Max(most, Alike(mix, calls[next - 1], calls[next], k_CallSeconds, k_CallReach));

        return most;
    }

    /// <summary>
    /// The share of calls that are so alike the one before, over their first 400 ms, that they are the same take at the
    /// same pitch: a third, for a fair draw from three takes. Each pair is lined up within a quarter of a second, for a
    /// call from further off crosses the level by which it is found later in its rise.
    /// </summary>
    public static double RepeatedCalls(float[] mix, int[] calls)
    {
        int repeats = 0;
        for (int next = 1; next < calls.Length; next++)
        {
            if (AlikeWithin(mix, calls[next - 1], calls[next], k_CallSeconds, k_TakeReach) >= k_SameTake)
                repeats++;
        }

        return calls.Length < 2 ? 0.0 : repeats / (double)(calls.Length - 1);
    }

    /// <summary>
    /// The highest correlation between one shot and the next, over their first half second and over their first 90 ms,
    /// each pair lined up as well as it can be within 3 ms.
    /// </summary>
    public static (double whole, double start) MostAlikeShots(float[] mix, int[] shots)
    {
        (double whole, double start) = (0.0, 0.0);
        for (int next = 1; next < shots.Length; next++)
        {
            whole = Math.Max(whole, Alike(mix, shots[next - 1], shots[next], k_ShotSeconds, k_ShotReach));
            start = Math.Max(start, Alike(mix, shots[next - 1], shots[next], k_ShotStart, k_ShotReach));
        }

        return (whole, start);
    }

    /// <summary>
    /// The least crest of any shot's first 90 ms: its peak over its mean level, in decibels. A front squashed flat
    /// has little; a crack before the blast, much.
    /// </summary>
    public static double LeastCrest(float[] mix, int[] shots)
    {
        double least = double.PositiveInfinity;
        foreach (int shot in shots)
        {
            float[] start = Mono(mix, shot, k_ShotStart);
            double power = start.Average(sample => (double)sample * sample);
            least = Math.Min(least, ToDecibels(start.Max(MathF.Abs)) - 10.0 * Math.Log10(Math.Max(power, 1e-20)));
        }

        return shots.Length == 0 ? 0.0 : least;
    }

    private static int[] FindOnsets(float[] mix, float level, double spacingSeconds)
    {
        var starts = new List<int>();
        int spacing = (int)(spacingSeconds * k_Rate);
        for (int frame = 0; level > 0f && frame < mix.Length / 2; frame++)
        {
            if (MathF.Max(MathF.Abs(mix[2 * frame]), MathF.Abs(mix[2 * frame + 1])) < level)
                continue;
            if (starts.Count > 0 && frame - starts[^1] < spacing)
                continue;

            // Its front rises from far below that.
            int start = frame;
            while (start > 0 && frame - start < 0.005 * k_Rate
                && MathF.Abs(mix[2 * (start - 1)] + mix[2 * start - 1]) > 0.1f * level)
                start--;

            starts.Add(start);
        }

        return [.. starts];
    }

    private static double Alike(float[] mix, int a, int b, double seconds, double reachSeconds)
    {
        float[] first = Mono(mix, a, seconds);
        int reach = (int)(reachSeconds * k_Rate);
        double best = 0.0;
        for (int shift = -reach; shift <= reach; shift++)
        {
            if (b + shift < 0)
                continue;

            float[] second = Mono(mix, b + shift, seconds);
            double cross = 0.0, one = 0.0, other = 0.0;
            for (int i = 0; i < first.Length; i++)
            {
                cross += first[i] * second[i];
                one += first[i] * first[i];
                other += second[i] * second[i];
            }

            if (one > 0.0 && other > 0.0)
                best = Math.Max(best, cross / Math.Sqrt(one * other));
        }

        return best;
    }

    /// <summary>
    /// The highest correlation of the stretch from one frame with that from another, moved by up to so many seconds
    /// either way; heard at a quarter of the rate, which leaves the shape of a call and makes a wide reach cheap.
    /// </summary>
    private static double AlikeWithin(float[] mix, int a, int b, double seconds, double reachSeconds)
    {
        int length = (int)(seconds * k_Rate / k_Coarse), reach = (int)(reachSeconds * k_Rate / k_Coarse);
        float[] first = Coarse(mix, a, length), second = Coarse(mix, b - reach * k_Coarse, length + 2 * reach);
        double one = first.Sum(sample => (double)sample * sample), other = 0.0, best = 0.0;
        for (int i = 0; i < length; i++)
            other += (double)second[i] * second[i];

        for (int shift = 0; shift <= 2 * reach; shift++)
        {
            double cross = 0.0;
            for (int i = 0; i < length; i++)
                cross += (double)first[i] * second[shift + i];
            if (one > 0.0 && other > 1e-12)
                best = Math.Max(best, cross / Math.Sqrt(one * other));
            if (shift < 2 * reach)
            {
                other += (double)second[shift + length] * second[shift + length]
                    - (double)second[shift] * second[shift];
            }
        }

        return best;
    }

    // Both channels, each k_Coarse frames averaged into one; silence before the start or after the end.
    private static float[] Coarse(float[] mix, int from, int count)
    {
        var coarse = new float[count];
        for (int i = 0; i < count; i++)
        {
            for (int j = 0; j < k_Coarse; j++)
            {
                long frame = from + (long)i * k_Coarse + j;
                if (frame >= 0 && 2 * frame + 1 < mix.Length)
                    coarse[i] += (mix[2 * frame] + mix[2 * frame + 1]) / (2f * k_Coarse);
            }
        }

        return coarse;
    }

    private static float[] Mono(float[] mix, int from, double seconds)
    {
        var mono = new float[(int)(seconds * k_Rate)];
        for (int i = 0; i < mono.Length && 2 * (from + i) + 1 < mix.Length; i++)
            mono[i] = 0.5f * (mix[2 * (from + i)] + mix[2 * (from + i) + 1]);

        return mono;
    }

    /// <summary>Both channels through the ear's weighting: a shelf lifts the highs, and the lows are cut.</summary>
    private static double[] KWeighted(float[] mix)
    {
        var weighted = new double[mix.Length];
        for (int channel = 0; channel < 2; channel++)
        {
            var shelf = Biquad.HighShelf(1681.974450955533, 3.999843853973347, 0.7071752369554196);
            var cut = Biquad.HighPass(38.13547087602444, 0.5003270373238773);
            for (int i = channel; i < mix.Length; i += 2)
                weighted[i] = cut.Next(shelf.Next(mix[i]));
        }

        return weighted;
    }

    /// <summary>The summed mean square of both channels over windows of that length, a hop apart.</summary>
    private static double[] BlockPowers(double[] weighted, double windowSeconds, double hopSeconds)
    {
        int window = (int)(windowSeconds * k_Rate), hop = (int)(hopSeconds * k_Rate);
        int frames = weighted.Length / 2;
        var running = new double[frames + 1];
        for (int i = 0; i < frames; i++)
            running[i + 1] = running[i] + weighted[2 * i] * weighted[2 * i] + weighted[2 * i + 1] * weighted[2 * i + 1];

        var powers = new List<double>();
        for (int start = 0; start + window <= frames; start += hop)
            powers.Add((running[start + window] - running[start]) / window);

        return [.. powers];
    }

    private static double ToLoudness(double power) => power > 0.0 ? -0.691 + 10.0 * Math.Log10(power) : k_Unheard;

    private static double ToDecibels(float amplitude) => 20.0 * Math.Log10(Math.Max(amplitude, 1e-10f));

    /// <summary>A fast Fourier transform in place; the inverse leaves out the division by the size.</summary>
    private static void Transform(double[] real, double[] imaginary, bool inverse)
    {
        int size = real.Length;
        for (int i = 1, j = 0; i < size; i++)
        {
            int bit = size >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (real[i], real[j], imaginary[i], imaginary[j]) = (real[j], real[i], imaginary[j], imaginary[i]);
        }

        for (int length = 2; length <= size; length <<= 1)
        {
            double angle = (inverse ? 2.0 : -2.0) * Math.PI / length;
            for (int start = 0; start < size; start += length)
            {
                for (int k = 0; k < length / 2; k++)
                {
                    (double c, double s) = (Math.Cos(angle * k), Math.Sin(angle * k));
                    int even = start + k, odd = even + length / 2;
                    double re = real[odd] * c - imaginary[odd] * s, im = real[odd] * s + imaginary[odd] * c;
                    (real[odd], imaginary[odd]) = (real[even] - re, imaginary[even] - im);
                    (real[even], imaginary[even]) = (real[even] + re, imaginary[even] + im);
                }
            }
        }
    }

    /// <summary>A filter of two poles and two zeros, with the coefficients divided through by the first.</summary>
    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double m_In1, m_In2, m_Out1, m_Out2;

        // The weighting's two stages are set by their centre, gain and sharpness, and so hold at any rate.
        public static Biquad HighShelf(double hertz, double decibels, double q)
        {
            double k = Math.Tan(Math.PI * hertz / k_Rate), high = Math.Pow(10.0, decibels / 20.0);
            double band = Math.Pow(high, 0.4996667741545416), a0 = 1.0 + k / q + k * k;
            return new Biquad(
                (high + band * k / q + k * k) / a0,
                2.0 * (k * k - high) / a0,
                (high - band * k / q + k * k) / a0,
                2.0 * (k * k - 1.0) / a0,
                (1.0 - k / q + k * k) / a0);
        }

        public static Biquad HighPass(double hertz, double q)
        {
            double k = Math.Tan(Math.PI * hertz / k_Rate), a0 = 1.0 + k / q + k * k;
            return new Biquad(1.0, -2.0, 1.0, 2.0 * (k * k - 1.0) / a0, (1.0 - k / q + k * k) / a0);
        }

        public double Next(double input)
        {
            double output = b0 * input + b1 * m_In1 + b2 * m_In2 - a1 * m_Out1 - a2 * m_Out2;
            (m_In2, m_In1, m_Out2, m_Out1) = (m_In1, input, m_Out1, output);
            return output;
        }
    }
}
