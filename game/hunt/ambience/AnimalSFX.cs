/// <summary>Has the <see cref="AnimalSFXPlayer"/> play a call.</summary>
public sealed class AnimalSFX : Component
{
    /// <summary>Whose call it is.</summary>
    [Designer] internal Animal animal;

    /// <summary>Which of its calls.</summary>
    [Designer] internal Revision revision;

    /// <summary>How often it is played in a row.</summary>
    [Designer] internal int repeatCount = 1;

    /// <summary>Whether it plays in its first frame.</summary>
    [Designer] internal bool playOnAwake;

    public void Play() => AnimalSFXPlayer.instance?.PlayAnimalSFX(animal, revision, repeatCount);

    public void ChangeAnimal(Animal newAnimal) => animal = newAnimal;

    public void ChangeRevision(Revision newRevision) => revision = newRevision;

    public void ChangeRepeatCount(int count) => repeatCount = count;

    protected override void OnStart()
    {
        if (playOnAwake)
            Play();
    }
}
