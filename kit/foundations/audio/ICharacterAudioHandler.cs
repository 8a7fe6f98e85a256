using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>A character's sounds, from its head, body or feet. A missing clip or source plays nothing.</summary>
public interface ICharacterAudioHandler
{
    /// <summary>Plays a clip once from the head.</summary>
    void PlayClip(AudioClip? clip, float volume = 1f);

    /// <summary>With a bare constant for the source, give the volume too, or the constant passes for it.</summary>
    void PlayClip(AudioClip? clip, FpsCharacterAudioSource source, float volume = 1f);

    /// <summary>Plays a named sound from the head, unless it played a moment ago.</summary>
    void PlayAudio(FpsCharacterAudio id);

    void PlayAudio(FpsCharacterAudio id, FpsCharacterAudioSource source);

    void StartLoop(AudioClip? clip, FpsCharacterAudioSource source, float volume = 1f, float pitch = 1f);

    void StopLoop(FpsCharacterAudioSource source);

    float GetLoopPitch(FpsCharacterAudioSource source);

    void SetLoopPitch(FpsCharacterAudioSource source, float pitch);

    float GetLoopVolume(FpsCharacterAudioSource source);

    void SetLoopVolume(FpsCharacterAudioSource source, float volume);
}
