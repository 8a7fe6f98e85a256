namespace VeskFPS;

/// <summary>When a button is used. Buttons that are never needed together may share a key.</summary>
public enum KeyBindingContext
{
    Default,
    WeaponAim,
    WeaponSecondary,
    Driving,
    Aircraft,
    Helicopter,
}
