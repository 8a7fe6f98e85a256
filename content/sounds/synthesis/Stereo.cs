namespace Highseat.Content;

/// <summary>A sound being made for two ears.</summary>
public sealed class Stereo(Signal left, Signal right)
{
    public Stereo(float seconds = 0f) : this(new Signal(seconds), new Signal(seconds))
    {
    }

    public Signal left { get; } = left;

    public Signal right { get; } = right;

    /// <summary>Two takes of one recipe, one for each ear: a sound that is all around.</summary>
    public static Stereo Wide(Func<Signal> make) => new(make(), make());

    /// <summary>Lays a sound over it from a time in seconds, between the left (-1) and the right (1).</summary>
    public Stereo Add(Signal sound, float gain = 1f, float at = 0f, float pan = 0f)
    {
        left.Add(sound, gain * MathF.Sqrt(1f - pan), at);
        right.Add(sound, gain * MathF.Sqrt(1f + pan), at);
        return this;
    }

    public Stereo Add(Stereo sound, float gain = 1f, float at = 0f)
    {
        left.Add(sound.left, gain, at);
        right.Add(sound.right, gain, at);
        return this;
    }

    /// <summary>Adds the answer of a place to all that is there so far.</summary>
    public Stereo Reverberate(Reverb place, float amount) => Add(place.Answer(left.Copy().Add(right)), 0.5f * amount);
}
