using VeskFPS;

/// <summary>Plays clips on objects that last only as long as they do.</summary>
public sealed class SoundsEffects : Component
{
    /// <summary>The clips that can be asked for by position.</summary>
    [Designer] internal AudioClip[] audioClips = [];

    /// <summary>Plays a clip from its start. This is the form to bind, since a binding holds one constant.</summary>
    public void GenerateSound(int clipIndex) => GenerateSound(clipIndex, 0f);

    public void GenerateSound(int clipIndex, float timeStart) => GenerateSound(audioClips[clipIndex], timeStart);

    public void GenerateSound(AudioClip clip, float timeStart) => PlayOnOwnObject("SoundEffect", clip, timeStart);

    internal static void PlayOnOwnObject(string objectName, AudioClip clip, float startSeconds)
    {
        SoundSource source = new SceneObject(objectName).Add<SoundSource>();
        source.group = VeskFpsAudioManager.uiEffectsGroup!;
        source.clip = clip;
        source.time = startSeconds;
        source.Play();
        source.sceneObject.DestroyAfter(clip.length);
    }
}
