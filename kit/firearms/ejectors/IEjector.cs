namespace VeskFPS.ModularFirearms;

/// <summary>Throws out spent shells.</summary>
public interface IEjector : IFirearmModule
{
    /// <summary>False leaves the moment to an animation event.</summary>
    bool ejectOnFire { get; }

    void Eject();
}
