/// <summary>Holds the calls that are heard from afar.</summary>
public sealed class AnimalSFXAudioClips : LastingComponent<AnimalSFXAudioClips>
{
    /// <summary>An entry for each <see cref="Animal"/>, in that order.</summary>
    [Designer] internal AnimalMultipleSFX[] animalsMultipleSFX = [];

    /// <summary>
    /// The first one stays. A later one, which a region's scene brings, gives it that region's calls before it goes,
    /// so that the calls of a region hunted before are let go with their scene.
    /// </summary>
    protected override void OnCreate()
    {
        if (instance is { } lasting)
            lasting.animalsMultipleSFX = animalsMultipleSFX;

        base.OnCreate();
    }

    /// <summary>A revision beyond the animal's calls gives its last one. None when it has no call at all.</summary>
    public AudioClip? GetAudioClip(Animal animal, Revision revision)
    {
        if (animalsMultipleSFX.ElementAtOrDefault((int)animal) is not { } entry)
        {
            Log.Error($"There are no calls for {animal}: the list holds {animalsMultipleSFX.Length} animals.", this);
            return null;
        }

        AudioClip[] calls = entry.animalSFXClips;
        return revision == Revision.Random
            ? Rng.Pick(calls)
            : calls.ElementAtOrDefault((int)revision) ?? calls.LastOrDefault();
    }
}
