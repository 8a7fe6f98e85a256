namespace VeskFPS;

public interface IThrownWeapon
{
    event Action? onThrowLight;

    event Action? onThrowHeavy;

    ICharacter? wielder { get; }

    /// <summary>Seconds from the press until the hand comes back.</summary>
    float durationLight { get; }

    /// <inheritdoc cref="durationLight"/>
    float durationHeavy { get; }

    void ThrowLight();

    void ThrowHeavy();
}
