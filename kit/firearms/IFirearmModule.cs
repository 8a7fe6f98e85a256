namespace VeskFPS.ModularFirearms;

/// <summary>A part of a firearm. Enabling one gives it its slot, and disables the module that held the slot.</summary>
public interface IFirearmModule
{
    IModularFirearm firearm { get; }

    void Enable();

    void Disable();
}
