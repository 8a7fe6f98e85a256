using System.Runtime.InteropServices;
using Raylib_cs;
using Sound = Highseat.Engine.Sound;

namespace Highseat.Desktop;

/// <summary>
/// Plays the engine's mix through the sound library's stream, which a <see cref="SoundFeeder"/> keeps fed. Without a
/// sound card it does nothing. HIGHSEAT_SOUND_CAPTURE names a file in which to keep every buffer handed to the stream.
/// </summary>
internal sealed unsafe partial class SoundOutput : IBufferedStream, IDisposable
{
    public const string k_CaptureVariable = "HIGHSEAT_SOUND_CAPTURE";

    private const int k_Channels = 2;

    /// <summary>
    /// The latency, in milliseconds, that a client of a PulseAudio server, or of a server that speaks its protocol,
    /// asks for when this names one. The server plays in periods of about a quarter of it, and where the library's own
    /// thread is late with one, on a busy machine, the card plays that period in silence: at 15 ms, 3.7 ms holes some
    /// ten times a minute with the game alone on four cores. At 25 ms, which is what the library asks for when left to
    /// itself, beside a load of four times the machine's cores, 16 holes of 6.3 ms in twelve runs of the menu and a
    /// hunt; at 30 ms, in periods of 7.5 ms, none in the same minutes. The library takes some three periods at a time,
    /// which a buffer of 1,024 frames holds up to 30 ms: at 35 the card went short by 3 ms behind every buffer, as at
    /// 25 behind every buffer of 768 frames. One that the player set stays.
    /// </summary>
    private const string k_ServerLatencyVariable = "PULSE_LATENCY_MSEC";

    private const string k_ServerLatency = "30";

    /// <summary>
    /// The stream queues two buffers, and takes the next while it plays one: a buffer is mixed as the stream makes room,
    /// from the newest hand-over, so a sound is in the stream one to two buffers after the frame that made it, and the
    /// feeding thread may be held for a buffer's time before the card goes short. At 23.2 ms, and with the server's
    /// latency, a sound is at the card some 55 to 85 ms after its frame. Should the card go short again and again, as
    /// when the feeding thread is not let run for as long on a busy machine, they are doubled, up to 93 ms, and halved
    /// again after a quiet stretch. At 512 frames, the card went short behind each of the library's takes until the
    /// feeder had widened them.
    /// </summary>
    internal const int k_FirstBufferFrames = 1024;

    /// <summary>Seconds for which the card plays on from the stream's queue, at its first width, with no feed.</summary>
    internal static double queueSeconds => 2.0 * k_FirstBufferFrames / Sound.k_SampleRate;

    private const int k_WidestBufferFrames = 4 * k_FirstBufferFrames;

    /// <summary>
    /// The library mixes a stream in at 0.6875 of its level, its law for a stream panned to the middle. The stream's
    /// volume makes up for that, so that the card gets the mix as made, and no more than full scale from full scale.
    /// </summary>
    private static readonly float s_MadeUp = MakeUp(0.6875f);

    private AudioStream m_Stream;
    private readonly SoundFeeder? m_Feeder;

    public SoundOutput()
    {
        // The server's client library reads the process's own environment, which the runtime's does not write.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(k_ServerLatencyVariable) is null)
            _ = SetEnvironment(k_ServerLatencyVariable, k_ServerLatency, overwrite: 0);

        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("There is no sound card; the game plays in silence.");
            return;
        }

        Open(k_FirstBufferFrames);
        m_Feeder = new SoundFeeder(this, Environment.GetEnvironmentVariable(k_CaptureVariable) is { Length: > 0 } path
            ? path
            : null);
    }

    public int bufferFrames { get; private set; }

    public int firstBufferFrames => k_FirstBufferFrames;

    public int widestBufferFrames => k_WidestBufferFrames;

    public bool hasRoom => Raylib.IsAudioStreamProcessed(m_Stream);

    public void Queue(ReadOnlySpan<float> samples)
    {
        fixed (float* buffer = samples)
            Raylib.UpdateAudioStream(m_Stream, buffer, samples.Length / k_Channels);
    }

    public bool Widen() => Reopen(2 * bufferFrames, "went short");

    public bool Narrow() => Reopen(bufferFrames / 2, "has been fed in time for a while");

    private bool Reopen(int frames, string because)
    {
        if (frames < k_FirstBufferFrames || frames > k_WidestBufferFrames || frames == bufferFrames)
            return false;

        Raylib.UnloadAudioStream(m_Stream);
        Open(frames);
        Log.Info($"The sound card {because}: its stream now queues buffers of {bufferFrames} frames.");
        return true;
    }

    /// <summary>Hands the frame's sound over to be mixed.</summary>
    public void EndFrame() => m_Feeder?.EndFrame();

    public void Dispose()
    {
        if (m_Feeder is null)
            return;

        m_Feeder.Dispose();
        Raylib.UnloadAudioStream(m_Stream);
        Raylib.CloseAudioDevice();
    }

    private void Open(int frames)
    {
        bufferFrames = frames;
        Raylib.SetAudioStreamBufferSizeDefault(frames);
        m_Stream = Raylib.LoadAudioStream(Sound.k_SampleRate, sampleSize: 32, k_Channels);
        Raylib.SetAudioStreamVolume(m_Stream, s_MadeUp);
        Raylib.PlayAudioStream(m_Stream);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    /// <summary>The largest volume that takes a sample through that law to no more than itself.</summary>
    private static float MakeUp(float law)
    {
        float volume = 1f / law;
        while (volume * law > 1f)
            volume = MathF.BitDecrement(volume);
        return volume;
    }
}
