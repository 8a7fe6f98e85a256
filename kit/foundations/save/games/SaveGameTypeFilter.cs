namespace VeskSaveGames;

/// <summary>A set of <see cref="SaveGameType"/>s, one bit for each.</summary>
[Flags]
public enum SaveGameTypeFilter
{
    None = 0,
    Quicksave = 1 << SaveGameType.Quicksave,
    Autosave = 1 << SaveGameType.Autosave,
    Manual = 1 << SaveGameType.Manual,
    All = Quicksave | Autosave | Manual,
}
