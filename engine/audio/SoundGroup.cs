namespace Highseat.Engine;

/// <summary>A branch of the mix. Its level applies to every sound sent to it or to a group under it.</summary>
public sealed class SoundGroup : DataAsset
{
    /// <summary>At this level and below a group is silent.</summary>
    public const float k_SilentDecibels = -80f;

    // Groups come from bundles, where a chain of parents could be a ring.
    private const int k_MaxDepth = 16;

    /// <summary>The group that this one feeds; none feeds the output.</summary>
    [Designer] public SoundGroup? parent;

    /// <summary>The name under which <see cref="SoundMixer.SetParameter"/> sets the level; empty for none.</summary>
    [Designer] public string parameter = "";

    /// <summary>The level in decibels; 0 leaves sounds as they are.</summary>
    [Designer] public float decibels;

    /// <summary>
    /// Whether what is sent to it, or to a group under it, plays on while <see cref="Sound.paused"/> is set, as if
    /// each of its sources ignored the pause.
    /// </summary>
    [Designer] public bool ignoresPause;

    /// <summary>The factor on a sound's amplitude on its way from this group to the output.</summary>
    internal float GetGain()
    {
        float total = 0f;
        SoundGroup? group = this;
        for (int depth = 0; group is not null && depth < k_MaxDepth; depth++, group = group.parent)
        {
            if (group.decibels <= k_SilentDecibels)
                return 0f;

            total += group.decibels;
        }

        return MathF.Pow(10f, total / 20f);
    }

    /// <summary>Whether it or a group that it feeds ignores the pause.</summary>
    internal bool IgnoresPause()
    {
        SoundGroup? group = this;
        for (int depth = 0; group is not null && depth < k_MaxDepth; depth++, group = group.parent)
        {
            if (group.ignoresPause)
                return true;
        }

        return false;
    }
}
