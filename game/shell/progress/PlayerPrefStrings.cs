/// <summary>
/// The base names under which progress is stored. Players' saves depend on every spelling here.
/// <see cref="ProgressKeys"/> joins them with numbers.
/// </summary>
public static class PlayerPrefStrings
{
    public const string Coins = "coins";
    public const string Diamonds = "diamonds";
    public const string GunTextureValue = "GunTextureValue";
    /// <summary>
    /// With a gun's number it is the key of owning that gun, and it also begins the gun's skin
    /// keys: gun 2 with skin 1 gives "GunNo2SkinUnlocked1".
    /// </summary>
    public const string GunNO = "GunNo";
    public const string SkinEquiped = "SkinEquiped";
    public const string SkinUnlocked = "SkinUnlocked";
    public const string SkinUnlockedTurn = "S_UnlockTurn";
    public const string PlayerRankValue = "_player_rank";
    public const string PlayerRankDeltaValue = "_player_rank_delta";
    /// <summary>
    /// Set when a hunt gives a rank, and put back to 0 once the menu has announced it, so one
    /// promotion is announced once.
    /// </summary>
    public const string PlayerRankUpdated = "_rank_updated";
    public const string MainMode = "_mainMode";
    public const string Mode = "_selectedMode";
    public const string ModeLevel = "_modeLevel";
    public const string ScrollReactCount = "_scrollRect";
    public const string LevelCount = "_levelCount";
    public const string Unlock = "_unlck";
    public const string TaskIndex = "_tskIndx";
    public const string DataDownloadOnce = "_dataDownloadOnce";
    public const string Senstivity = "_snstvty";
    /// <summary>
    /// Begins most keys of a region, with its number next: series wins in region 1 are under
    /// "_region1_seriesValue".
    /// </summary>
    public const string Region = "_region";
    public const string SelectedRegion = "_slctedRegion";
    public const string SeriesValue = "_seriesValue";
    public const string TrophyHunt = "_trophyHunt";
    public const string ContractHunt = "_contractHunt";
    public const string PatchIndex = "_patchIndex";
    public const string GenerateNewValueActive = "_gnrateNewValue";
    public const string AnimalApperance = "_animlAprance";
    /// <summary>
    /// Serves two keys for each region and hunt type: the target animal, and, with "Count" before
    /// the type's number, how many of it.
    /// </summary>
    public const string AnimalIndex = "_anmlIndex";
    public const string CoinsPreset = "_coinsPreset";
    public const string DiamondsPreset = "_diamondsPreset";
    /// <summary>
    /// Holds the hunt type as its number, so renumbering that enum would change what existing saves
    /// mean.
    /// </summary>
    public const string ButtonClickType = "_btnClikTyp";
}
