namespace VeskSaveGames.Serialization;

/// <summary>What a list of child objects or components means to a save.</summary>
public enum VeskSerializationFilter
{
    /// <summary>All but the listed ones are saved.</summary>
    Exclude,

    /// <summary>Only the listed ones are saved.</summary>
    Include,
}
