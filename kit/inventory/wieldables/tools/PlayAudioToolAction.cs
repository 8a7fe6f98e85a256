namespace VeskFPS.WieldableTools;

/// <summary>Plays a sound; at the end of an action, only if that has succeeded.</summary>
public sealed class PlayAudioToolAction : OneShotToolAction
{
    /// <summary>The sound.</summary>
    [Designer] internal AudioClip? m_Clip;

    /// <summary>0 to 1.</summary>
    [Designer] internal float m_Volume = 1f;

    public override bool isValid => base.isValid && m_Clip.Exists();

    public override void FireEnd(bool success)
    {
        if (success)
            Fire();
    }

    protected override void Fire()
    {
        if (tool.wielder?.audioHandler is { } audio)
            audio.PlayClip(m_Clip, m_Volume);
        else
            Sound.PlayAt(m_Clip, transform.position, m_Volume);
    }
}
