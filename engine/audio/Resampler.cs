using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Highseat.Engine;

/// <summary>
/// Reads a clip between its samples through a windowed-sinc low-pass, so that a clip of a lower rate, or one played
/// at another pitch, brings no mirror images of its sound above its own highest frequency. The kernels are made once,
/// for a few widths, and nothing is allocated while mixing.
/// </summary>
internal sealed class Resampler
{
    // Taps of the narrowest kernel, a multiple of 8 for the vector loop.
    private const int k_Taps = 24;

    // Positions between two samples for which the narrowest kernel is worked out; the rest are rounded to them.
    // Rounding moves a sample by at most 1/1024 of a sample, which is 53 dB below the highest frequency kept.
    private const int k_Phases = 512;

    // Cycles a sample at the middle of the kernel's fall, and the shape of its window. The pass band reaches 0.37 of
    // the clip's rate (-0.2 dB); at its half, where the first mirror image would begin, the kernel is 43 dB down, and
    // from 0.52 on at least 61 dB.
    private const double k_Cutoff = 0.43;
    private const double k_WindowShape = 6.0;

    // A kernel widened by 1.25 still keeps its pass band below the output's half rate.
    private const float k_SafeSpeedUp = 1.25f;

    private static readonly Resampler[] s_Widths = [new(1), new(2), new(4), new(8)];

    // For each phase, the weights of the taps in a row; the stereo rows hold each weight twice, left and right.
    private readonly float[] m_Mono;
    private readonly float[] m_Stereo;

    private Resampler(int width)
    {
        taps = k_Taps * width;
        phases = k_Phases / width;
        m_Mono = new float[phases * taps];
        m_Stereo = new float[2 * phases * taps];
        for (int phase = 0; phase < phases; phase++)
        {
            Span<float> row = m_Mono.AsSpan(phase * taps, taps);
            double fraction = phase / (double)phases, sum = 0.0;
            for (int tap = 0; tap < taps; tap++)
            {
                // Clip frames from taps/2 - 1 before the place to taps/2 after it.
                double x = (tap - (taps / 2 - 1) - fraction) / width;
                row[tap] = (float)(Sinc(2.0 * k_Cutoff * x) * Window(x / (k_Taps / 2)));
                sum += row[tap];
            }

            // Each phase passes a steady level exactly as it is.
            for (int tap = 0; tap < taps; tap++)
            {
                row[tap] = (float)(row[tap] / sum);
                m_Stereo[2 * (phase * taps + tap)] = m_Stereo[2 * (phase * taps + tap) + 1] = row[tap];
            }
        }
    }

    private int taps { get; }

    private int phases { get; }

    // The kernel for reading this many clip frames for each frame of output.
    private static Resampler For(double step)
    {
        // Faster than that, the kernel narrows its band with the speed so that nothing folds back; past the widest,
        // the top octaves of a sound played many times too fast may fold back.
        foreach (Resampler kernel in s_Widths)
        {
            if (step <= k_SafeSpeedUp * kernel.taps / k_Taps)
                return kernel;
        }

        return s_Widths[^1];
    }

    /// <summary>
    /// Reads the clip's level, left (x) and right (y) in -1..1, at places a step apart, from the first on, into each
    /// frame. A clip at its own rate read from a whole frame is copied as it is.
    /// </summary>
    /// <param name="loops">Whether frames past either end come round from the other; otherwise they are silent.</param>
    /// <returns>The place after the last that was read.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double Read(AudioClip clip, double place, double step, bool loops, Span<Vector2> into)
    {
        ReadOnlySpan<short> samples = clip.samples;
        int frameCount = clip.frameCount;
        if (step == 1.0 && place == Math.Floor(place))
        {
            for (int i = 0; i < into.Length; i++, place += 1.0)
            {
                if (place >= frameCount)
                    place -= frameCount;
                into[i] = clip.RawFrameAt((int)place) * (1f / short.MaxValue);
            }

            return place;
        }

        Resampler kernel = For(step);
        int taps = kernel.taps, phases = kernel.phases, before = taps / 2 - 1, channels = clip.channels;
        ref short sample = ref MemoryMarshal.GetReference(samples);
        ref float mono = ref MemoryMarshal.GetArrayDataReference(kernel.m_Mono);
        ref float stereo = ref MemoryMarshal.GetArrayDataReference(kernel.m_Stereo);
        for (int i = 0; i < into.Length; i++, place += step)
        {
            if (place >= frameCount)
                place -= frameCount;

            int frame = (int)place;
            int phase = (int)((place - frame) * phases + 0.5);
            if (phase == phases)
                (frame, phase) = (frame + 1, 0);

            int first = frame - before;
            Vector2 sum;
            if (first < 0 || first + taps > frameCount)
                sum = ReadNearAnEnd(clip, first, kernel.m_Mono.AsSpan(phase * taps, taps), loops);
            else if (channels == 1)
                sum = new Vector2(Dot(ref Unsafe.Add(ref sample, first), ref Unsafe.Add(ref mono, phase * taps), taps));
            else
                sum = DotStereo(
                    ref Unsafe.Add(ref sample, 2 * first), ref Unsafe.Add(ref stereo, 2 * phase * taps), taps);

            into[i] = sum * (1f / short.MaxValue);
        }

        return place;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector2 ReadNearAnEnd(AudioClip clip, int first, ReadOnlySpan<float> weights, bool loops)
    {
        int frameCount = clip.frameCount;
        Vector2 sum = Vector2.Zero;
        for (int tap = 0; tap < weights.Length; tap++)
        {
            int frame = first + tap;
            if ((uint)frame >= (uint)frameCount)
            {
                if (!loops)
                    continue;

                frame %= frameCount;
                frame += frame < 0 ? frameCount : 0;
            }

            sum += weights[tap] * clip.RawFrameAt(frame);
        }

        return sum;
    }

    // The weights and the samples that they fall on, which are known to be there.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Dot(ref short sample, ref float weight, int taps)
    {
        Vector256<float> sum = Widen(Vector128.LoadUnsafe(ref sample)) * Vector256.LoadUnsafe(ref weight);
        for (nuint i = 8; i < (nuint)taps; i += 8)
            sum += Widen(Vector128.LoadUnsafe(ref sample, i)) * Vector256.LoadUnsafe(ref weight, i);

        return Vector256.Sum(sum);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector2 DotStereo(ref short sample, ref float weight, int taps)
    {
        Vector256<float> sum = Widen(Vector128.LoadUnsafe(ref sample)) * Vector256.LoadUnsafe(ref weight);
        for (nuint i = 8; i < 2 * (nuint)taps; i += 8)
            sum += Widen(Vector128.LoadUnsafe(ref sample, i)) * Vector256.LoadUnsafe(ref weight, i);

        // Left and right alternate in each lane pair.
        Vector128<float> half = sum.GetLower() + sum.GetUpper();
        return new Vector2(half[0] + half[2], half[1] + half[3]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Widen(Vector128<short> samples) => Vector256.ConvertToSingle(
        Vector256.Create(Vector128.WidenLower(samples), Vector128.WidenUpper(samples)));

    private static double Sinc(double x) => x == 0.0 ? 1.0 : Math.Sin(Math.PI * x) / (Math.PI * x);

    // Kaiser's window over -1..1.
    private static double Window(double x) =>
        Math.Abs(x) >= 1.0 ? 0.0 : BesselI0(k_WindowShape * Math.Sqrt(1.0 - x * x)) / BesselI0(k_WindowShape);

    private static double BesselI0(double x)
    {
        double sum = 1.0, term = 1.0;
        for (int k = 1; k < 32; k++)
        {
            term *= x * x / (4.0 * k * k);
            sum += term;
        }

        return sum;
    }
}
