/// <summary>Plays the calls of <see cref="AnimalSFXAudioClips"/> on the sound source of its object.</summary>
public sealed class AnimalSFXPlayer : LastingComponent<AnimalSFXPlayer>
{
    private SoundSource audioSource => field ??= Get<SoundSource>()!;

    public void PlayAnimalSFX(Animal animal, int repeatCount = 1) =>
        PlayAnimalSFX(animal, Revision.Random, repeatCount);

    public void PlayAnimalSFX(Animal animal, Revision revision, int repeatCount)
    {
        // The clip is picked once, before the routine starts, so a random revision repeats the
        // same call.
        if (AnimalSFXAudioClips.instance?.GetAudioClip(animal, revision) is { } call)
            StartRoutine(Repeat(call, repeatCount));
    }

    /// <summary>
    /// Each start is followed by a wait of the clip's length: 3 times a 2-second call takes about 6
    /// seconds. A count below 1 plays nothing.
    /// </summary>
    private IEnumerator<Wait> Repeat(AudioClip call, int times)
    {
        audioSource.clip = call;
        for (int i = 0; i < times; i++)
        {
            audioSource.Play();
            yield return Wait.Seconds(call.length);
        }
    }
}
