using System.Runtime.CompilerServices;

namespace Highseat.Engine;

/// <summary>
/// The heard side of a <see cref="Voice"/>: where mixing is in its clip, and at what gains. It is touched only by the
/// thread that mixes, which follows the voice's latest <see cref="VoiceOrder"/>.
/// </summary>
internal sealed class VoiceMix
{
    // Frames over which a change of gain is spread (6 ms): a step would click.
    private const int k_RampFrames = 256;

    private int m_Sound;
    private int m_Jump;
    private bool m_IsFresh;
    private double m_MixTime;
    private Vector2 m_Gains;

    public VoiceReport report => new()
    {
        heard = this,
        sound = m_Sound,
        jump = m_Jump,
        mixTime = m_MixTime,
        isSilent = m_Gains == Vector2.Zero,
    };

    /// <summary>Adds its next frames to the output.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(in VoiceOrder order, Span<Vector2> output)
    {
        if (order.clip is not { } clip)
            return;

        if (order.sound != m_Sound)
        {
            (m_Sound, m_Jump, m_MixTime) = (order.sound, order.jump, order.jumpTime);
            m_Gains = Vector2.Zero;
            m_IsFresh = true;
        }
        else if (order.jump != m_Jump)
        {
            (m_Jump, m_MixTime) = (order.jump, order.jumpTime);
        }

        Vector2 target = order.gains;

        // A sound heard from its first sample keeps its attack; one joined on the way is faded in.
        if (m_IsFresh && m_MixTime == 0.0)
            m_Gains = target;

        m_IsFresh = false;
        if (target == Vector2.Zero)
        {
            int fadeFrames = m_Gains == Vector2.Zero ? 0 : Math.Min(output.Length, k_RampFrames);
            Render(order, clip, output[..fadeFrames], target);
            if (!order.isHeld)
                m_MixTime += (output.Length - fadeFrames) * (double)order.speed / Sound.k_SampleRate;
        }
        else
        {
            Render(order, clip, output, target);
        }

        if (order.loops)
            m_MixTime %= clip.length;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Render(in VoiceOrder order, AudioClip clip, Span<Vector2> output, Vector2 target)
    {
        int frameCount = clip.frameCount;
        double place = m_MixTime * clip.sampleRate;
        double step = (double)order.speed * clip.sampleRate / Sound.k_SampleRate;

        // At its own rate a clip is copied, and a place a hair off a frame would only dull it.
        if (step == 1.0)
            place = Math.Round(place);

        // A clip without a loop ends after its last frame.
        int length = output.Length;
        if (!order.loops)
            length = place >= frameCount ? 0 : (int)Math.Min(length, Math.Ceiling((frameCount - place) / step));

        Span<Vector2> levels = Mixdown.GetScratch(length);
        place = Resampler.Read(clip, place, step, order.loops, levels);
        int rampFrames = Math.Min(length, k_RampFrames);
        for (int i = 0; i < rampFrames; i++)
            output[i] += Vector2.Lerp(m_Gains, target, (i + 1f) / Math.Min(output.Length, k_RampFrames)) * levels[i];
        for (int i = rampFrames; i < length; i++)
            output[i] += target * levels[i];

        m_Gains = target;
        m_MixTime = (length < output.Length ? frameCount + 1 : place) / clip.sampleRate;
    }
}
