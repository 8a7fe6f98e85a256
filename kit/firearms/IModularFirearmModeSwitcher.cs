namespace VeskFPS.ModularFirearms;

/// <summary>Gives a firearm its named fire modes.</summary>
public interface IModularFirearmModeSwitcher
{
    string currentMode { get; }

    /// <summary>Applies the mode that the firearm starts in.</summary>
    void GetStartingMode();

    void SwitchModes();
}
