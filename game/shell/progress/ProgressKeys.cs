using static PlayerPrefStrings;
using HuntType = MissionHandlerMainMenu.RegionButtonClickType;

/// <summary>
/// The stored keys that are made of several parts. Menu and hunt build them here, so that they agree.
/// </summary>
public static class ProgressKeys
{
    /// <summary>Set once the unlocking of a mode has been announced; one flag for all modes.</summary>
    public const string ModeAnnounced = Mode + "UnlokedNotifi";

    /// <summary>Set once the unlocking of a region has been announced; one flag for all regions.</summary>
    public const string RegionAnnounced = Region + "UnlockedRegNotifi";

    public static string GunOwned(int gun) => GunNO + gun;

    public static string EquippedSkin(int gun) => GunNO + gun + SkinEquiped;

    public static string SkinOwned(int gun, int skin) => GunNO + gun + SkinUnlocked + skin;

    public static string SkinVideosLeft(int gun, int skin) => GunNO + gun + SkinUnlockedTurn + skin;

    public static string AppliedSkin(int gun) => GunTextureValue + gun;

    public static string Wins(int region, HuntType type) => Region + region + NameOf(type);

    /// <summary>The rank at which the present trophy or contract target may be hunted.</summary>
    public static string OpeningRank(int region, HuntType type) => NameOf(type) + Region + region + LevelCount;

    /// <summary>Absent or 1 when the next look at this hunt should draw a new target.</summary>
    public static string NeedsNewTarget(int region, HuntType type) =>
        Region + region + GenerateNewValueActive + (int)type;

    public static string TargetAnimal(int region, HuntType type) => Region + region + AnimalIndex + (int)type;

    public static string TargetCount(int region, HuntType type) => Region + region + AnimalIndex + "Count" + (int)type;

    public static string RewardCoins(int region, HuntType type) => Region + region + (int)type + CoinsPreset;

    public static string RewardDiamonds(int region, HuntType type) => Region + region + (int)type + DiamondsPreset;

    /// <summary>Set once the animal has been the target of a won hunt.</summary>
    public static string AnimalHunted(int region, int animal) => Region + region + AnimalApperance + animal;

    public static string MapPiece(int region, int animal) => PatchIndex + region + animal;

    /// <summary>Opens a region whatever its map pieces.</summary>
    public static string RegionOpen(int region) => Region + region + Unlock;

    /// <summary>Set at a region's first size check, after which the menu takes it to be on the device.</summary>
    public static string RegionChecked(int region) => Region + region + "Downloaded";

    public static string ModeLevels(int mode) => ModeLevel + mode;

    public static string ModeStepsPaid(int mode) => ModeLevel + mode + "Reward";

    public static string TaskProgress(int task) => TaskIndex + task;

    private static string NameOf(HuntType type) => type switch
    {
        HuntType.Trophy => TrophyHunt,
        HuntType.Contract => ContractHunt,
        _ => SeriesValue,
    };
}
