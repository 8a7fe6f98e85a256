namespace VeskFPS.ModularFirearms;

/// <summary>Reloads in the same way however many rounds are left.</summary>
public class SimpleReloader : BaseMagazineReloader;
