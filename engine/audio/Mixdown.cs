using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>
/// Makes the samples from what the game last handed over, on whichever one thread mixes: so the main thread can stall
/// in a frame while the sound that it had asked for plays on.
/// </summary>
internal static class Mixdown
{
    public const int k_MaxVoices = 96;

    // What a voice reads from its clip before it is mixed in; it grows to the longest stretch asked for, and stays.
    private static Vector2[] s_Scratch = [];
    private static Limiter s_Limiter;

    /// <summary>From the game's main thread.</summary>
    public static Handover<VoiceOrder> orders { get; } = new(k_MaxVoices);

    /// <summary>To the game's main thread.</summary>
    public static Handover<VoiceReport> reports { get; } = new(k_MaxVoices);

    /// <summary>Forgets what the limiter holds back. Only on the thread that mixes.</summary>
    public static void ForgetHeldBack() => s_Limiter = default;

    /// <summary>Writes the next stretch: left and right alternating, never outside -1..1.</summary>
    public static void Mix(Span<float> samples)
    {
        orders.Take();
        ReadOnlySpan<VoiceOrder> given = orders.reading;

        samples.Clear();
        Span<Vector2> frames = MemoryMarshal.Cast<float, Vector2>(samples);
        foreach (ref readonly VoiceOrder order in given)
            order.heard.Mix(order, frames);

        s_Limiter.Apply(frames);

        Span<VoiceReport> report = reports.writing;
        for (int i = 0; i < given.Length; i++)
            report[i] = given[i].heard.report;
        reports.Hand(given.Length);
    }

    public static Span<Vector2> GetScratch(int frames)
    {
        if (s_Scratch.Length < frames)
            s_Scratch = new Vector2[frames];

        return s_Scratch.AsSpan(0, frames);
    }
}
