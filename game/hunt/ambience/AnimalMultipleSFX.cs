/// <summary>The calls of one kind of animal.</summary>
public sealed record AnimalMultipleSFX
{
    /// <summary>Whose they are.</summary>
    [Designer] public Animal animal;

    /// <summary>One for each <see cref="Revision"/>, as far as there are any.</summary>
    [Designer] public AudioClip[] animalSFXClips = [];
}
