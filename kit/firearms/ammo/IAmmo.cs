namespace VeskFPS.ModularFirearms;

/// <summary>The reserve of rounds outside the magazine, and what each of them does.</summary>
public interface IAmmo : IFirearmModule
{
    event Action<IModularFirearm, int>? onCurrentAmmoChange;

    string printableName { get; }

    int maxAmmo { get; }

    int currentAmmo { get; }

    bool available { get; }

    bool atMaximum { get; }

    IAmmoEffect? effect { get; }

    void DecrementAmmo(int amount);

    void IncrementAmmo(int amount);
}
