using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sound = Highseat.Engine.Sound;

namespace Highseat.Desktop;

/// <summary>
/// Plays the engine's mix. The main thread mixes a little ahead, farther when frames are slow, and the sound card's
/// thread takes from that. Without a sound card it does nothing.
/// </summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int k_Channels = 2;
    private const int k_SamplesPerSecond = Sound.k_SampleRate * k_Channels;
    private const float k_MinLead = 0.05f;
    private const float k_MaxLead = 0.2f;

    /// <summary>When the mix runs dry, the last samples die away by this factor each, in place of a click.</summary>
    private const float k_DryDecay = 0.995f;

    private static readonly SampleRing s_Ring = new(k_SamplesPerSecond);
    private static Vector2 s_LastFrame;

    private readonly float[] m_Mix = new float[k_SamplesPerSecond];
    private readonly AudioStream? m_Stream;
    private float m_Lead = k_MinLead;

    public SoundOutput()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("There is no sound card; the game plays in silence.");
            return;
        }

        AudioStream stream = Raylib.LoadAudioStream(Sound.k_SampleRate, sampleSize: 32, k_Channels);
        Raylib.SetAudioStreamCallback(stream, &OnSamplesWanted);
        Raylib.PlayAudioStream(stream);
        m_Stream = stream;
    }

    /// <param name="frameSeconds">How long the last frame took.</param>
    public void Refill(float frameSeconds)
    {
        if (m_Stream is null)
            return;

        m_Lead = Math.Clamp(MathF.Max(frameSeconds * 2.5f, m_Lead * 0.995f), k_MinLead, k_MaxLead);
        int missing = (int)(m_Lead * Sound.k_SampleRate) * k_Channels - s_Ring.count;
        if (missing <= 0)
            return;

        Span<float> mix = m_Mix.AsSpan(0, missing);
        Sound.Fill(mix);
        s_Ring.Write(mix);
    }

    public void Dispose()
    {
        if (m_Stream is not { } stream)
            return;

        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnSamplesWanted(void* buffer, uint frameCount)
    {
        var frames = new Span<Vector2>(buffer, (int)frameCount);
        int taken = s_Ring.Read(MemoryMarshal.Cast<Vector2, float>(frames)) / k_Channels;
        if (taken > 0)
            s_LastFrame = frames[taken - 1];
        foreach (ref Vector2 frame in frames[taken..])
            frame = s_LastFrame *= k_DryDecay;
    }
}
