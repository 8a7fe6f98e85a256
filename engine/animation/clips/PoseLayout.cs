namespace Highseat.Engine;

/// <summary>
/// Numbers everything that a set of clips drives, so that playing them compares no names. One layout serves every
/// object that plays the set.
/// </summary>
internal sealed class PoseLayout
{
    private readonly Dictionary<AnimationClip, int[]> m_ChannelsOfTracks = new(ReferenceEqualityComparer.Instance);

    public PoseLayout(IEnumerable<AnimationClip> clips)
    {
        var numbers = new OrderedDictionary<Channel, int>();
        foreach (AnimationClip clip in clips)
            m_ChannelsOfTracks[clip] = Array.ConvertAll(clip.tracks, NumberOf);

        channels = [.. numbers.Keys];

        int NumberOf(AnimationTrack track)
        {
            var channel = new Channel(track.path, track.property);
            numbers.TryAdd(channel, numbers.Count);
            return numbers[channel];
        }
    }

    public Channel[] channels { get; }

    /// <summary>For each of the clip's tracks, the channel that it drives.</summary>
    public int[] ChannelsOf(AnimationClip clip) => m_ChannelsOfTracks[clip];

    /// <summary>One property of one object.</summary>
    public readonly record struct Channel(string path, AnimatedProperty property);
}
