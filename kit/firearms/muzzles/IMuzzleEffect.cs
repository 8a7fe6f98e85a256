namespace VeskFPS.ModularFirearms;

/// <summary>The flash and the sound of a shot.</summary>
public interface IMuzzleEffect : IFirearmModule
{
    void Fire();

    void StopContinuous();

    void FireContinuous();
}
