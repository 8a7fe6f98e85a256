using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>Everything that is playing, mixed on demand. Main thread only.</summary>
public static class Sound
{
    /// <summary>Frames a second of the output.</summary>
    public const int k_SampleRate = 44100;

    private const int k_MaxVoices = 96;

    private static readonly List<Voice> s_Voices = [];

    // Seconds of the clock for which no mix has been taken. A sound card takes some every frame; past this, what the
    // limiter holds back was mixed for a listener long gone, and would be heard as a stale scrap at the next take.
    private const float k_StaleSeconds = 0.25f;

    private static float s_SecondsUntaken;

    // 60 dB above full scale, far above any mix that a gain of the game's gives. The limiter keeps a running sum of
    // its gains, which loses the least of them beside its rounding: below a thousandth, its ceiling would be overrun.
    private const float k_MostBeforeLimiter = 1000f;

    // What a voice reads from its clip before it is mixed in; it grows to the longest stretch asked for, and stays.
    private static Vector2[] s_Scratch = [];
    private static Limiter s_Limiter;
    private static Vector3 s_EarPosition;
    private static Vector3 s_EarRight = Vector3.UnitX;

    /// <summary>
    /// Where a sound goes that names no group, so that no sound can escape the volumes that govern the groups. None
    /// sends such a sound straight to the output.
    /// </summary>
    public static SoundGroup? defaultGroup { get; set; }

    /// <summary>
    /// Holds every sound whose source does not ignore it, also across scenes. Loops begun meanwhile wait for its end;
    /// other sounds begun meanwhile pass unheard.
    /// </summary>
    public static bool paused { get; set; }

    /// <summary>Plays a clip once at a place in the world, with no source.</summary>
    public static void PlayAt(AudioClip? clip, Vector3 position, float volume = 1f, SoundGroup? group = null)
    {
        if (!clip.Exists())
            return;

        var emission = new Emission
        {
            group = group,
            volume = 1f,
            pitch = 1f,
            position = position,
            positional = 1f,
            nearDistance = Emission.k_DefaultNearDistance,
            farDistance = Emission.k_DefaultFarDistance,
        };
        TakeVoice().StartOneShot(null, emission, clip, volume);
    }

    /// <summary>Writes the next stretch of the mix: left and right alternating, never outside -1..1.</summary>
    public static void Fill(Span<float> samples)
    {
        // Without a listener, as between two cameras, the ears stay where they were.
        if (SoundListener.current is { } listener)
        {
            s_EarPosition = listener.transform.position;
            s_EarRight = listener.transform.right;
        }

        if (s_SecondsUntaken > k_StaleSeconds)
            s_Limiter = default;
        s_SecondsUntaken = 0f;

        samples.Clear();
        Span<Vector2> frames = MemoryMarshal.Cast<float, Vector2>(samples);
        foreach (Voice voice in s_Voices)
            voice.Mix(frames, s_EarPosition, s_EarRight);

        // The limiter holds any finite mix to its ceiling, but a gain large enough makes the sum no number, or
        // infinite, which would stay in its state; and whatever it lets through is held to full scale at the last.
        Bound(samples, k_MostBeforeLimiter);
        s_Limiter.Apply(frames);
        Bound(samples, 1f);
    }

    private static void Bound(Span<float> samples, float most)
    {
        foreach (ref float sample in samples)
            sample = float.IsNaN(sample) ? 0f : Math.Clamp(sample, -most, most);
    }

    /// <summary>Moves every sound on by a frame's real time, whether or not anything is listening.</summary>
    internal static void Advance(float seconds)
    {
        s_SecondsUntaken += seconds;
        foreach (Voice voice in s_Voices)
            voice.Advance(seconds);
    }

    internal static Span<Vector2> GetScratch(int frames)
    {
        if (s_Scratch.Length < frames)
            s_Scratch = new Vector2[frames];

        return s_Scratch.AsSpan(0, frames);
    }

    /// <summary>A free voice or, when all are busy, the one nearest its end.</summary>
    internal static Voice TakeVoice()
    {
        Voice? shortest = null;
        foreach (Voice voice in s_Voices)
        {
            if (voice.isFree)
                return voice;

            if (shortest is null || voice.remainingTime < shortest.remainingTime)
                shortest = voice;
        }

        if (s_Voices.Count == k_MaxVoices)
            return shortest!;

        s_Voices.Add(new Voice());
        return s_Voices[^1];
    }

    internal static Voice? FindClipVoice(SoundSource source)
    {
        foreach (Voice voice in s_Voices)
        {
            if (voice.source == source && !voice.isOneShot && voice.isPlaying)
                return voice;
        }

        return null;
    }

    internal static bool IsPlaying(SoundSource source)
    {
        foreach (Voice voice in s_Voices)
        {
            if (voice.source == source && voice.isPlaying)
                return true;
        }

        return false;
    }

    internal static void StopAll(SoundSource source)
    {
        foreach (Voice voice in s_Voices)
        {
            if (voice.source == source)
                voice.Stop();
        }
    }

    /// <summary>Stops the clip of a source that is going away, and lets its one-shots play on.</summary>
    internal static void Release(SoundSource source)
    {
        foreach (Voice voice in s_Voices)
        {
            if (voice.source != source)
                continue;

            if (voice.isOneShot)
                voice.Detach();
            else
                voice.Stop();
        }
    }
}
