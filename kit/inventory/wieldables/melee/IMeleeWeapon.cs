namespace VeskFPS;

public interface IMeleeWeapon
{
    event Action? onAttack;

    event Action<bool>? onBlockStateChange;

    ICharacter? wielder { get; }

    /// <summary>A raised block prevents attacks.</summary>
    bool blocking { get; set; }

    void Attack();
}
