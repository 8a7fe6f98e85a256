using HuntType = MissionHandlerMainMenu.RegionButtonClickType;

/// <summary>
/// What a stored hunt objective may be. The store is outside input, so the menu draws anew one that is not, and the
/// hunt will not set one up.
/// </summary>
public static class HuntObjective
{
    /// <summary>The most animals that an objective may ask for, whatever the menu is set to draw.</summary>
    public const int MostAnimals = 20;

    /// <summary>Whether a region with so many animals for the hunt type could have drawn this target.</summary>
    public static bool IsOffered(int animal, int count, int animalsOnList) =>
        animal >= 0 && animal < animalsOnList && count is >= 1 and <= MostAnimals;

    /// <summary>The hunt type last chosen; a stored number that is no type counts as a series hunt.</summary>
    public static HuntType chosenType =>
        KeyValueStore.GetInt(PlayerPrefStrings.ButtonClickType) is var type && Enum.IsDefined((HuntType)type)
            ? (HuntType)type
            : HuntType.Series;
}
