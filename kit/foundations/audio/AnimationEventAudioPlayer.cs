namespace VeskFPS;

/// <summary>Plays a clip from the set that an animation's event names.</summary>
public sealed class AnimationEventAudioPlayer : Component
{
    /// <summary>The source that plays them.</summary>
    [Designer] internal SoundSource? m_AudioSource;

    /// <summary>The sets; of two with one key, the first counts.</summary>
    [Designer] internal AudioClipSet[] m_ClipSets = [];

    public enum NextClip
    {
        Sequential,
        Random,
    }

    public void PlayClip(string key)
    {
        if (!m_AudioSource.Exists())
            return;

        foreach (AudioClipSet set in m_ClipSets)
        {
            if (set.key == key)
            {
                m_AudioSource.PlayOnce(set.TakeNext(), set.volume);
                return;
            }
        }

        Log.Warning("Audio clip set key not found: " + key);
    }

    protected override void OnValidate()
    {
        foreach (AudioClipSet set in m_ClipSets)
            set.volume = Math.Clamp(set.volume, 0f, 1f);
    }

    protected override void OnCreate()
    {
        foreach (AudioClipSet set in m_ClipSets)
            set.clips.RemoveAll(clip => !clip.Exists());
    }

    public sealed class AudioClipSet
    {
        /// <summary>The text that the event gives.</summary>
        [Designer] public string key = "";

        /// <summary>Whether the clips take turns or are drawn at random.</summary>
        [Designer] public NextClip nextClip;

        /// <summary>Factor on their amplitude, 0..1.</summary>
        [Designer] public float volume = 1f;

        /// <summary>The clips, in the order of their turns.</summary>
        [Designer] public List<AudioClip?> clips = [];

        private int m_Index = -1;

        internal AudioClip? TakeNext()
        {
            if (clips.Count == 0)
                return null;

            m_Index = nextClip == NextClip.Sequential ? (m_Index + 1) % clips.Count : Rng.Range(0, clips.Count);
            return clips[m_Index];
        }
    }
}
