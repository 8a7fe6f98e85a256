namespace Highseat.Engine;

/// <summary>
/// Everything that is playing. The game's side of it is the main thread's. The mix is made from what the main thread
/// last handed over, either on demand by <see cref="Fill"/> or, on another thread, by <see cref="MixAhead"/>.
/// </summary>
public static class Sound
{
    /// <summary>Frames a second of the output.</summary>
    public const int k_SampleRate = 44100;

    private static readonly List<Voice> s_Voices = [];

    // Seconds of the clock for which no mix has been taken. A sound card takes some every frame; past this, what the
    // limiter holds back was mixed for a listener long gone, and would be heard as a stale scrap at the next take.
    private const float k_StaleSeconds = 0.25f;

    private static float s_SecondsUntaken;

    private static Vector3 s_EarPosition;
    private static Vector3 s_EarRight = Vector3.UnitX;

    /// <summary>
    /// Where a sound goes that names no group, so that no sound can escape the volumes that govern the groups. None
    /// sends such a sound straight to the output.
    /// </summary>
    public static SoundGroup? defaultGroup { get; set; }

    /// <summary>
    /// Holds every sound whose source or group does not ignore it, also across scenes. Loops begun meanwhile wait for
    /// its end; other sounds begun meanwhile pass unheard.
    /// </summary>
    public static bool paused { get; set; }

    /// <summary>
    /// Silences every sound, also one whose group ignores <see cref="paused"/>, but not one whose source ignores it;
    /// what the pause does not hold plays on unheard. It is the switch that turns all sound off.
    /// </summary>
    public static bool muted { get; set; }

    /// <summary>
    /// Whether nothing is heard, nor can be until a sound is begun or let through: every voice is free, or held silent
    /// and either mixed silent or never given a gain, as one begun in the pause that holds it. The card may still be
    /// playing out what was mixed before.
    /// </summary>
    public static bool isSilent => !s_Voices.Exists(static voice => voice.mayBeHeard);

    /// <summary>
    /// Whether all that may be heard ends by itself within so many seconds of the clock: no loop, and nothing longer,
    /// is among it. A sound played out by the clock counts until mixing has reported it ended.
    /// </summary>
    public static bool EndsWithin(float seconds)
    {
        foreach (Voice voice in s_Voices)
        {
            if (voice.mayBeHeard && !(voice.remainingTime <= seconds))
                return false;
        }

        return true;
    }

    /// <summary>Whether a stopped sound may still be heard: mixing has not yet reported its fade silent.</summary>
    internal static bool isFadingOut => s_Voices.Exists(static voice => voice.isFadingOut);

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

    /// <summary>
    /// Mixes the next stretch at once, from the sound as it stands: left and right alternating, never outside -1..1.
    /// Main thread only, and only where nothing calls <see cref="MixAhead"/>.
    /// </summary>
    public static void Fill(Span<float> samples)
    {
        if (s_SecondsUntaken > k_StaleSeconds)
            Mixdown.ForgetHeldBack();
        s_SecondsUntaken = 0f;

        HandOver();
        Mixdown.Mix(samples);
        TakeReports();
    }

    /// <summary>
    /// Hands the sound as it stands to the thread that calls <see cref="MixAhead"/>. Main thread, each frame.
    /// </summary>
    /// <returns>The hand-over's number, counted from 1.</returns>
    public static long HandOver()
    {
        // Without a listener, as between two cameras, the ears stay where they were.
        if (SoundListener.current is { } listener)
        {
            s_EarPosition = listener.transform.position;
            s_EarRight = listener.transform.right;
        }

        Span<VoiceOrder> orders = Mixdown.orders.writing;
        for (int i = 0; i < s_Voices.Count; i++)
            s_Voices[i].WriteOrder(ref orders[i], s_EarPosition, s_EarRight);
        return Mixdown.orders.Hand(s_Voices.Count);
    }

    /// <summary>
    /// Writes the next stretch of the mix, as <see cref="Fill"/> does, from what was last handed over: what was playing
    /// then plays on, however long the main thread takes. One thread at a time, which need not be the main thread.
    /// </summary>
    /// <returns>The number of the hand-over that it was mixed from, 0 before the first.</returns>
    public static long MixAhead(Span<float> samples)
    {
        Mixdown.Mix(samples);
        return Mixdown.orders.readingNumber;
    }

    /// <summary>
    /// Compiles the code of <see cref="MixAhead"/> now, on the calling thread, so that the thread that is to call it
    /// never waits on the compiler while a sound card waits on that thread.
    /// </summary>
    public static void PrepareMixing() => Mixdown.Prepare();

    /// <summary>Moves every sound on by a frame's real time, whether or not anything is listening.</summary>
    internal static void Advance(float seconds)
    {
        TakeReports();
        s_SecondsUntaken += seconds;
        foreach (Voice voice in s_Voices)
            voice.Advance(seconds);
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

        if (s_Voices.Count == Mixdown.k_MaxVoices)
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

    /// <summary>
    /// Stops the clips of the sources that are about to go away, as their going would, and lets their one-shots play
    /// on.
    /// </summary>
    internal static void StopClipsOf(Predicate<SoundSource> goingAway)
    {
        foreach (Voice voice in s_Voices)
        {
            if (voice is { source: { } source, isOneShot: false } && goingAway(source))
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

    private static void TakeReports()
    {
        Mixdown.reports.Take();
        ReadOnlySpan<VoiceReport> reports = Mixdown.reports.reading;
        for (int i = 0; i < Math.Min(reports.Length, s_Voices.Count); i++)
            s_Voices[i].Read(reports[i]);
    }
}
