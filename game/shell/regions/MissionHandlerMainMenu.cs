using static RegionInformation;

/// <summary>
/// Region select: a carousel of region pages, on which the player picks a hunt, buys map pieces or downloads the
/// region.
/// It must be created before its carousel, on an object that is always active.
/// </summary>
public sealed class MissionHandlerMainMenu : Component
{
    private const int k_PiecesPerMap = 9;
    private const float k_OpeningDelay = 0.1f;
    private const float k_ActiveDotScale = 1.3f;
    private const float k_DotSeconds = 0.5f;
    private const float k_PieceAnimalScale = 1.5f;

    /// <summary>The carousel.</summary>
    [Designer] internal ScrollSnap scrollSnap = null!;

    /// <summary>The template of a page, which carries a <see cref="RegionHandler"/>.</summary>
    [Designer] internal UiLayoutItem regionUiElement = null!;

    /// <summary>The regions, in page order.</summary>
    [Designer] internal RegionInformation[] regionInformation = [];

    /// <summary>The fewest animals that a series or contract hunt asks for.</summary>
    [Designer] internal int MinimumAnimalCount = 1;

    /// <summary>The most.</summary>
    [Designer] internal int MaximumAnimalCount = 3;

    /// <summary>
    /// Until a first hunt has been won, targets come from so many at the head of the list; 0 for any.
    /// </summary>
    [Designer] internal int beginnerAnimalCount;

    /// <summary>What a hunt pays before the bonus for earlier wins.</summary>
    [Designer] internal int LevelCoinsValue = 1000, LevelDiamondsValue = 5;

    /// <summary>Ranks to gain before a newly drawn trophy or contract may be hunted.</summary>
    [Designer] internal int trophyHuntUnlockRankThreshold = 3, contractHuntUnlockRankThreshold = 2;

    /// <summary>Whether map pieces are for sale.</summary>
    [Designer] internal bool canBuyAnimalPatchWithDiamonds = true;

    /// <summary>The price of one, in diamonds.</summary>
    [Designer] internal int buyAnimalPatchWithDiamondsPrice = 200;

    /// <summary>Shows the chosen hunt's animal.</summary>
    [Designer] internal UiImage targetPortrait = null!;

    /// <summary>The row of page dots.</summary>
    [Designer] internal Transform pagePointParentTransform = null!;

    /// <summary>The template of a dot.</summary>
    [Designer] internal UiImage pagePointTemplate = null!;

    /// <summary>A dot's size.</summary>
    [Designer] internal Vector2 normalPagePointSize;

    /// <summary>The tints of the other pages' dots and of the shown page's.</summary>
    [Designer] internal Colour normalPagePointColor, activePagePointColor;

    /// <summary>Their pictures.</summary>
    [Designer] internal Sprite? normalPagePointSprite, activePagePointSprite;

    private readonly List<RegionHandler> regionHandlersList = [];
    private readonly List<UiImage> pagePoints = [];

    // The shown region's wins. The last two stop one short of their series' length.
    private int seriesValue;
    private int trophyHuntValue;
    private int ContractHuntValue;

    public enum RegionButtonClickType
    {
        Series,
        Trophy,
        Contract,
    }

    public RegionButtonClickType regionButtonClickType { get; private set; }

    /// <summary>The last open region shown: the one that a hunt starts in.</summary>
    public int currentRegion { get; private set; }

    /// <summary>The page shown, open or not.</summary>
    public int currentSelectedRegion { get; private set; }

    private static MainMenuHandler menu => MainMenuHandler.instance;

    private static MiniPanelsHandler popUps => MiniPanelsHandler.instance;

    private RegionInformation shownRegion => regionInformation[currentSelectedRegion];

    private RegionHandler shownPage => regionHandlersList[currentSelectedRegion];

    /// <summary>All that a hunt in the shown region may load.</summary>
    private ContentReference[] assetRefrencesList
    {
        get
        {
            RegionBasedReferences region = shownRegion.regionBasedReferences;
            var animals = region.animalReferences.Concat(region.trophyReferences).Select(entry => entry.assetReference);
            return [.. animals.Distinct(), region.enviornmentScene];
        }
    }

    /// <summary>Opens region select.</summary>
    public void Initilize()
    {
        // No hunt may start before its target has been drawn.
        menu.RegionSelectionHuntButtonState(false);
        CancelCalls(_Initilize);
        CallAfter(k_OpeningDelay, _Initilize);
    }

    public void AfterScrollSnapComplete(int index)
    {
        TutorialScreenHandler tutorial = menu.tutorialScreenHandler;
        tutorial.Show(tutorial.GetSwapType() == SwapType.Left ? TutorialHint.SwipeRegionsBack : TutorialHint.StartHunt);
        PageShift(index);
        InitlizeRegion(index);
    }

    /// <summary>Turns so many pages forward, or back.</summary>
    public void RegionChangeUiButton(int indexThreshold)
    {
        int page = Maths.Clamp(currentSelectedRegion + indexThreshold, 0, regionInformation.Length - 1);
        PageShift(page);
        scrollSnap.SnapToIndex(page);
    }

    /// <summary>Marks a page's dot.</summary>
    public void PageShift(int index)
    {
        for (int i = 0; i < pagePoints.Count; i++)
        {
            UiImage dot = pagePoints[i];
            dot.transform.TweenScale(new Vector3(i == index ? k_ActiveDotScale : 1f), k_DotSeconds);
            dot.sprite = i == index ? activePagePointSprite : normalPagePointSprite;
            dot.colour = i == index ? activePagePointColor : normalPagePointColor;
        }
    }

    /// <summary>Makes a page the shown one, and fills it from the stored progress.</summary>
    public void InitlizeRegion(int regionIndex)
    {
        currentSelectedRegion = regionIndex;
        shownRegion.regionIndex = regionIndex;
        shownPage.Initialized();
        shownPage.regionUnlocked |= StoredProgress.IsSet(ProgressKeys.RegionOpen(regionIndex)) || CheckRegonLockState();

        if (shownPage.regionUnlocked)
            ShowOpenRegion();
        else
            ShowLockedRegion();

        shownPage.RegionUnlockedStatus(shownPage.regionUnlocked);
        menu.UpdateReginUnLockedStateImages(shownPage.regionUnlocked, shownRegion.regionImage);
        CheckForDownload();
    }

    /// <summary>True when every map piece of the shown region is held.</summary>
    public bool CheckRegonLockState() => shownRegion.pacthAnimalIndex.All(piece => piece.isHeld);

    /// <summary>Chooses a hunt type.</summary>
    public void ButtonClickFromRegionHandler(int index)
    {
        regionButtonClickType = (RegionButtonClickType)index;
        KeyValueStore.SetInt(PlayerPrefStrings.ButtonClickType, index);
        GetAnimalIndexAndSaveForLaterUse(shownRegion, regionButtonClickType);
    }

    /// <summary>Shows a hunt's target and pay, having drawn and stored new ones if the last have been won.</summary>
    public void GetAnimalIndexAndSaveForLaterUse(
        RegionInformation regionInformation, RegionButtonClickType regionButtonClickType)
    {
        (int region, RegionButtonClickType type) = (regionInformation.regionIndex, regionButtonClickType);
        RegionBasedReferences record = regionInformation.regionBasedReferences;
        var animals = type == RegionButtonClickType.Trophy ? record.trophyReferences : record.animalReferences;

        int animal = KeyValueStore.GetInt(ProgressKeys.TargetAnimal(region, type));
        if (KeyValueStore.GetInt(ProgressKeys.NeedsNewTarget(region, type), 1) == 1)
        {
            animal = DrawTarget(region, type, animals.Length);
        }
        else if (!CouldHaveDrawn(region, type, animal, animals.Length))
        {
            Log.Warning($"The stored {type} hunt of {record.regionName} is not one that it offers, so it is drawn anew.");
            animal = DrawTarget(region, type, animals.Length);
        }

        ShowRankLock(region, type);
        var portraits = type == RegionButtonClickType.Trophy
            ? regionInformation.trophyPortraits
            : regionInformation.animalPortraits;
        targetPortrait.sprite = portraits.ElementAtOrDefault(animal);
        int count = KeyValueStore.GetInt(ProgressKeys.TargetCount(region, type), 1);
        string target = $"KILL {count} {animals[animal].animalName}";
        menu.UpdateMidPanelTexts(
            record.regionName,
            target,
            target,
            $"{KeyValueStore.GetInt(ProgressKeys.RewardCoins(region, type))}",
            $"{KeyValueStore.GetInt(ProgressKeys.RewardDiamonds(region, type))}");
    }

    public void CheckForDownload()
    {
        if (StoredProgress.IsSet(ProgressKeys.RegionChecked(currentSelectedRegion)))
        {
            OnCompleteDownload();
            return;
        }

        // The answer for a page that has been left must not be taken for this one's.
        StopAllRoutines();
        StartRoutine(AssetReferenceManager.DownloadSizeOfAssetReference(assetRefrencesList, DownloadSize));
    }

    public void DownloadSize(long size)
    {
        menu.SetMissionHandlerHuntDownload(size, shownPage.regionUnlocked);
        StoredProgress.Set(ProgressKeys.RegionChecked(currentSelectedRegion));
    }

    public void DownloadRegion()
    {
        if (CheckInternetStatus())
        {
            AssetReferenceManager.DownloadAssetRefrences(
                assetRefrencesList, OnDownload, OnCompleteDownload, OnDownloadFailed, this.Exists);
        }
    }

    public void OnDownload(float downloadMBytes, float totalDownloadableMBytes, float percentageValue)
    {
        string readout = AssetReferenceManager.Readout(downloadMBytes, totalDownloadableMBytes);
        popUps.ShowDownloadPanel(percentageValue, readout, shownRegion.showCnacelAtDownload);
    }

    public void OnCompleteDownload()
    {
        popUps.CloseDownloadPanel();
        menu.tutorialScreenHandler.Show(TutorialHint.SwipeRegions);
        menu.SetMissionHandlerHuntDownload(0, shownPage.regionUnlocked);
    }

    /// <summary>Stores the choice as a hunt starts.</summary>
    public void NextClickFromMainMenu()
    {
        KeyValueStore.SetInt(PlayerPrefStrings.SelectedRegion, currentRegion);
        LevelSelected();
        scrollSnap.onComplete -= AfterScrollSnapComplete;
    }

    /// <summary>Takes a map piece's price, or tells the player that the diamonds are too few.</summary>
    public bool BuyAnimalPatchWithGold()
    {
        CurrencyHandler purse = menu.currencyHandler;
        if (purse.GetDiamonds() < buyAnimalPatchWithDiamondsPrice)
        {
            popUps.LowCashShow(MiniPanelsHandler.LowCashType.Diamonds);
            return false;
        }

        purse.UpdateDiamonds(buyAnimalPatchWithDiamondsPrice, CurrencyHandler.CurrencyUpdateState.Subtraction);
        return true;
    }

    public bool CheckRegionAnimalApperance(int regionNumber, int animalIndex) =>
        StoredProgress.IsSet(ProgressKeys.AnimalHunted(regionNumber, animalIndex));

    public string GetAnimalName(int regionIndex, int animalIndex) => AnimalAt(regionIndex, animalIndex).animalName;

    public Sprite? GetAnimalSprite(int regionIndex, int animalIndex) =>
        regionInformation[regionIndex].animalPortraits.ElementAtOrDefault(animalIndex);

    public string GetRegionName(int regionIndex) => regionInformation[regionIndex].regionBasedReferences.regionName;

    public void SelectLevel(int index)
    {
        GameStaticValues.CurrLevelIndex = index;
        Scenes.FindNamed("ButtonClickSound")?.Get<SoundSource>()?.Play();
    }

    /// <summary>Whether there is a network; without one, the player is told.</summary>
    public bool CheckInternetStatus() => AssetReferenceManager.RequireConnection();

    protected override void OnValidate()
    {
        MaximumAnimalCount = Maths.Clamp(MaximumAnimalCount, 1, HuntObjective.MostAnimals);
        MinimumAnimalCount = Maths.Clamp(MinimumAnimalCount, 1, MaximumAnimalCount);
    }

    protected override void OnCreate()
    {
        currentSelectedRegion = currentRegion = StoredProgress.SelectedRegion(regionInformation.Length);
        scrollSnap.startingIndex = currentRegion;
        foreach (RegionInformation region in regionInformation)
        {
            UiLayoutItem cell = Template.Instantiate(regionUiElement);
            scrollSnap.PushLayoutElement(cell);
            RegionHandler page = cell.Get<RegionHandler>()!;
            page.regionUnlocked = regionHandlersList.Count == 0;
            page.SetRegionBackgroundImage(region.regionImage, region.regionImageColor);
            regionHandlersList.Add(page);

            UiImage dot = Template.Instantiate(pagePointTemplate, pagePointParentTransform);
            dot.rect.size = normalPagePointSize;
            pagePoints.Add(dot);
        }
    }

    private static void OnDownloadFailed()
    {
        popUps.CloseDownloadPanel();
        PanelsHandler.instance.ShowNotice(PanelsHandler.contentFailure);
    }

    /// <summary>Says what a hunt type is good for, or which rank it waits for.</summary>
    private static void ShowRankLock(int region, RegionButtonClickType type)
    {
        (string hunt, string gain) = type switch
        {
            RegionButtonClickType.Trophy => ("TROPHY HUNT", "DOUBLE EXTRA COINS"),
            RegionButtonClickType.Contract => ("CONTRACT HUNT", "EXTRA COINS"),
            _ => ("SERIES HUNT", "COINS"),
        };
        int openingRank = KeyValueStore.GetInt(ProgressKeys.OpeningRank(region, type));
        bool isOpen = type == RegionButtonClickType.Series || menu.playerRankSystem.GetPlayerRank() >= openingRank;

        menu.RegionSelectionHuntButtonState(isOpen);
        if (isOpen)
        {
            menu.RegionGrayPanel(false, Colour.White, $"PLAY {hunt} TO EARN {gain} AND RANK", "");
            return;
        }

        string locked = $"{hunt} WILL BE UNLOCKED AT ";
        menu.RegionGrayPanel(
            false, Colour.Red, $"{locked}<color=orange>RANK {openingRank}</color>", $"{locked}RANK {openingRank}");
    }

    private void _Initilize()
    {
        scrollSnap.onComplete -= AfterScrollSnapComplete;
        scrollSnap.onComplete += AfterScrollSnapComplete;
        scrollSnap.MoveToIndex(currentRegion);
        PageShift(currentRegion);
        InitlizeRegion(currentRegion);
        if (!shownPage.regionUnlocked)
            return;

        // Each type gets its target now, so that its rank starts to count; the series is left chosen.
        for (var type = RegionButtonClickType.Contract; type >= RegionButtonClickType.Series; type--)
            ButtonClickFromRegionHandler((int)type);
    }

    private void LevelSelected()
    {
        GameStaticValues.NextLevel = false;
        CustomAnalytics.LogString("REGION_BUTTON_TYPE" + regionButtonClickType);
    }

    private RegionBasedReferences.AnimalRfrences AnimalAt(int region, int animal) =>
        regionInformation[region].regionBasedReferences.animalReferences[animal];

    private int WinsOf(RegionButtonClickType type) =>
        Math.Max(KeyValueStore.GetInt(ProgressKeys.Wins(currentSelectedRegion, type)), 0);

    private void ShowOpenRegion()
    {
        currentRegion = currentSelectedRegion;

        seriesValue = WinsOf(RegionButtonClickType.Series);
        DifferentButtonInfo look = shownRegion.levelButtonInfo;
        shownPage.SetLevelButton(look.DeselctButton, look.SelectButton, seriesValue / shownRegion.maxLevelValues);

        (trophyHuntValue, float progress) = StepOf(RegionButtonClickType.Trophy, shownRegion.trophyHuntButtonInfo);
        look = shownRegion.trophyHuntButtonInfo[trophyHuntValue];
        shownPage.SetThrophyHuntButton(look.DeselctButton, look.SelectButton, progress, progress >= 1f);

        (ContractHuntValue, progress) = StepOf(RegionButtonClickType.Contract, shownRegion.contractHuntButtonInfo);
        look = shownRegion.contractHuntButtonInfo[ContractHuntValue];
        shownPage.SetContractHuntButton(look.DeselctButton, look.SelectButton, progress);

        shownPage.LevelSelect((int)RegionButtonClickType.Series);
        ShowWayToNextRegion();
    }

    private (int step, float progress) StepOf(RegionButtonClickType type, DifferentButtonInfo[] steps) =>
        (Math.Min(WinsOf(type), steps.Length - 1), (float)WinsOf(type) / steps.Length);

    private void ShowWayToNextRegion()
    {
        int next = currentRegion + 1;
        (int held, int needed) = (0, k_PiecesPerMap);
        if (next < regionInformation.Length)
        {
            needed = regionHandlersList[next].GetLockedPatchLenght();
            held = regionInformation[next].pacthAnimalIndex.Take(needed).Count(piece => piece.isHeld);
        }

        if (held >= needed && !StoredProgress.IsSet(ProgressKeys.RegionAnnounced))
        {
            string notice = $"YOU HAVE UNNLOCKED REGION {GetRegionName(next)}";
            popUps.ShowRewardPanel(notice, regionInformation[next].regionImage, false);
            RegionChangeUiButton(1);
            StoredProgress.Set(ProgressKeys.RegionAnnounced);
        }

        menu.InRegionName(
            true, $"Collect all Map Pieces to complete this Region: {held}/{needed}", GetRegionName(currentRegion));
    }

    private void ShowLockedRegion()
    {
        string offer =
            canBuyAnimalPatchWithDiamonds ? "\n <size=22><color=#D5FF02>CLICK AGIAN TO BUY</color></size>" : "";
        foreach ((int k, PatchAnimalIndex piece) in shownRegion.pacthAnimalIndex.Index())
        {
            if (k == shownPage.GetLockedPatchLenght())
                break;

            (int region, int animal) = (piece.RegionIndex, piece.AnimalIndex);
            RegionLockedPatchButton button = shownPage.GetLockedPatchButton(k);
            button.UnlockedStatus(piece.isHeld);
            button.UpdateAnimalValues(region, animal);
            button.SetPriceValue(canBuyAnimalPatchWithDiamonds, buyAnimalPatchWithDiamondsPrice);
            button.SetAimalImage(GetAnimalSprite(region, animal), k_PieceAnimalScale, k_PieceAnimalScale);
            button.UpdateText(
                $"TERMINATE <size=20><color=#FEF201>{GetAnimalName(region, animal)}</color></size> " +
                $"IN MAP <size=20><color=#FE5D01>{GetRegionName(region)}</color></size>{offer}");
        }

        const string howToUnlock = "TO UNLOCK THIS MAP COLLECT ALL 9 PIECES FROM ";
        string source = GetRegionName(currentSelectedRegion - 1);
        menu.UpdateMidPanelTexts(
            $"MAP IS LOCKED \n <size=20>{GetRegionName(currentSelectedRegion)}</size>",
            $"{howToUnlock}<size=25>{source}</size>",
            howToUnlock + source,
            "",
            "");
        menu.InRegionName(false, "", "");
    }

    /// <summary>
    /// Whether <see cref="DrawTarget"/> could have stored this target, count, pay and opening rank. Any other would
    /// hold the hunt for good, since a target is drawn anew only once it has been won.
    /// </summary>
    private bool CouldHaveDrawn(int region, RegionButtonClickType type, int animal, int animalsOnList)
    {
        int count = KeyValueStore.GetInt(ProgressKeys.TargetCount(region, type), 1);
        bool countFits = type == RegionButtonClickType.Trophy
            ? count == 1
            : count >= MinimumAnimalCount && count <= MaximumAnimalCount;
        int ranksToGain = type switch
        {
            RegionButtonClickType.Trophy => trophyHuntUnlockRankThreshold,
            RegionButtonClickType.Contract => contractHuntUnlockRankThreshold,
            _ => 0,
        };
        int openingRank = KeyValueStore.GetInt(ProgressKeys.OpeningRank(region, type));
        return HuntObjective.IsOffered(animal, count, animalsOnList) && countFits
            && KeyValueStore.GetInt(ProgressKeys.RewardCoins(region, type)) >= 0
            && KeyValueStore.GetInt(ProgressKeys.RewardDiamonds(region, type)) >= 0
            && openingRank >= 0 && openingRank <= menu.playerRankSystem.GetPlayerRank() + Math.Max(ranksToGain, 0);
    }

    /// <summary>
    /// Stores a new target with its count, its pay and the rank that it waits for, and returns the animal.
    /// </summary>
    private int DrawTarget(int region, RegionButtonClickType type, int animalCount)
    {
        int animal = DrawAnimal(region, animalCount);
        int count = type == RegionButtonClickType.Trophy ? 1 : Rng.Range(MinimumAnimalCount, MaximumAnimalCount + 1);
        (int bonus, int ranksToGain) = type switch
        {
            RegionButtonClickType.Trophy => (2 * trophyHuntValue, trophyHuntUnlockRankThreshold),
            RegionButtonClickType.Contract =>
                (trophyHuntValue / 2 + ContractHuntValue, contractHuntUnlockRankThreshold),
            _ => (seriesValue, 0),
        };

        if (type != RegionButtonClickType.Series)
        {
            int openingRank = menu.playerRankSystem.GetPlayerRank() + ranksToGain;
            KeyValueStore.SetInt(ProgressKeys.OpeningRank(region, type), openingRank);
        }

        KeyValueStore.SetInt(ProgressKeys.TargetAnimal(region, type), animal);
        KeyValueStore.SetInt(ProgressKeys.TargetCount(region, type), count);
        KeyValueStore.SetInt(ProgressKeys.RewardCoins(region, type), LevelCoinsValue + bonus);
        KeyValueStore.SetInt(ProgressKeys.RewardDiamonds(region, type), LevelDiamondsValue + bonus);
        KeyValueStore.SetInt(ProgressKeys.NeedsNewTarget(region, type), 0);
        return animal;
    }

    /// <summary>Any animal that has not been hunted yet, or any at all once every one has.</summary>
    private int DrawAnimal(int region, int animalCount)
    {
        int[] fresh =
            [.. Enumerable.Range(0, animalCount).Where(animal => !CheckRegionAnimalApperance(region, animal))];
        if (region == 0 && fresh.Length == animalCount && beginnerAnimalCount > 0)
            return Rng.Range(0, Math.Min(beginnerAnimalCount, animalCount));

        return fresh.Length > 0 ? Rng.Pick(fresh) : Rng.Range(0, animalCount);
    }
}
