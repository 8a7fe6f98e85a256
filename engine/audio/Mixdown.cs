using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>
/// Makes the samples from what the game last handed over, on whichever one thread mixes: so the main thread can stall
/// in a frame while the sound that it had asked for plays on.
/// </summary>
internal static class Mixdown
{
    public const int k_MaxVoices = 96;

    // 60 dB above full scale, far above any mix that a gain of the game's gives. The limiter keeps a running sum of
    // its gains, which loses the least of them beside its rounding: below a thousandth, its ceiling would be overrun.
    private const float k_MostBeforeLimiter = 1000f;

    // What a voice reads from its clip before it is mixed in; it grows to the longest stretch asked for, and stays.
    private static Vector2[] s_Scratch = [];
    private static Limiter s_Limiter;

    /// <summary>From the game's main thread.</summary>
    public static Handover<VoiceOrder> orders { get; } = new(k_MaxVoices);

    /// <summary>To the game's main thread.</summary>
    public static Handover<VoiceReport> reports { get; } = new(k_MaxVoices);

    /// <summary>Forgets what the limiter holds back. Only on the thread that mixes.</summary>
    public static void ForgetHeldBack() => s_Limiter = default;

    /// <summary>
    /// Compiles the code that mixes, on the calling thread, and makes what it builds once. The thread that mixes ahead
    /// must never wait on the compiler while the card plays out the little that it holds: it would at the first mix of
    /// each kind of sound, and again where a long loop of one is recompiled as it runs, both in a scene's first
    /// seconds, as that scene's own code is compiled on every core. So the methods with such loops, and those that call
    /// into the runtime's generic code, are compiled whole at once, with that code in them
    /// (<see cref="MethodImplOptions.AggressiveOptimization"/>), and all of them here, with the clips' that they read.
    /// </summary>
    public static void Prepare()
    {
        Type[] mixing =
        [
            typeof(Mixdown), typeof(VoiceMix), typeof(Resampler), typeof(Limiter), typeof(EstimateKernel),
            typeof(Handover<VoiceOrder>), typeof(Handover<VoiceReport>), typeof(AudioClip),
        ];
        const BindingFlags k_Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
            BindingFlags.Public | BindingFlags.NonPublic;
        foreach (Type type in mixing)
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            RuntimeTypeHandle[] instantiation = [.. type.GenericTypeArguments.Select(argument => argument.TypeHandle)];
            foreach (MethodInfo method in type.GetMethods(k_Declared))
            {
                if (!method.ContainsGenericParameters)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            }
        }
    }

    /// <summary>Writes the next stretch: left and right alternating, never outside -1..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Mix(Span<float> samples)
    {
        orders.Take();
        ReadOnlySpan<VoiceOrder> given = orders.reading;

        samples.Clear();
        Span<Vector2> frames = MemoryMarshal.Cast<float, Vector2>(samples);
        foreach (ref readonly VoiceOrder order in given)
            order.heard.Mix(order, frames);

        // The limiter holds any finite mix to its ceiling, but a gain large enough makes the sum no number, or
        // infinite, which would stay in its state; and whatever it lets through is held to full scale at the last.
        Bound(samples, k_MostBeforeLimiter);
        s_Limiter.Apply(frames);
        Bound(samples, 1f);

        Span<VoiceReport> report = reports.writing;
        for (int i = 0; i < given.Length; i++)
            report[i] = given[i].heard.report;
        reports.Hand(given.Length);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Bound(Span<float> samples, float most)
    {
        foreach (ref float sample in samples)
            sample = float.IsNaN(sample) ? 0f : Math.Clamp(sample, -most, most);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Span<Vector2> GetScratch(int frames)
    {
        if (s_Scratch.Length < frames)
            s_Scratch = new Vector2[frames];

        return s_Scratch.AsSpan(0, frames);
    }
}
