namespace VeskFPS;

public enum DamageResult
{
    Standard,
    Critical,

    /// <summary>Refused before any health changed.</summary>
    Ignored,

    /// <summary>Wholly absorbed by armour or a shield.</summary>
    Blocked,
}
