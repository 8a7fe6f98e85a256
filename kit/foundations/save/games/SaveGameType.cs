/*
 * Tells saves apart by a number that indexes SaveFolder's lists and places SaveGameTypeFilter's
 * bits.
 */
namespace VeskSaveGames;

public enum SaveGameType
{
    Quicksave,
    Autosave,
    Manual,
}
