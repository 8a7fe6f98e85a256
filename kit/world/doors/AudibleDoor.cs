namespace VeskFPS;

/// <summary>A door that sounds through the first source on or below it, and is silent without one.</summary>
public abstract class AudibleDoor : DoorBase
{
    /// <summary>Played as it opens.</summary>
    [Designer] internal AudioClip? m_AudioOpen;

    /// <summary>Played as it closes.</summary>
    [Designer] internal AudioClip? m_AudioClose;

    /// <summary>Played when it is tried while locked.</summary>
    [Designer] internal AudioClip? m_AudioLocked;

    /// <summary>Played when its lock turns, either way.</summary>
    [Designer] internal AudioClip? m_AudioUnlock;

    private SoundSource? m_AudioSource;

    protected override void OnCreate() => m_AudioSource = GetInChildren<SoundSource>();

    protected override void OnTryOpenLocked() => Play(m_AudioLocked);

    protected override void OnLockedStateChanged(bool locked) => Play(m_AudioUnlock);

    protected void Play(AudioClip? clip) => m_AudioSource.OrNone()?.PlayOnce(clip);
}
