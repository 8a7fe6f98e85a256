using static RegionInformation;

/// <summary>One page of region select: the three hunt types when the region is open, its map pieces when not.</summary>
public sealed class RegionHandler : Component
{
    private const int k_NoPiece = -1;

    /// <summary>What a locked and what an open page shows.</summary>
    [Designer] internal SceneObject lockedPanel = null!, unlockedPanel = null!;

    /// <summary>One for each map piece, each with a <see cref="RegionLockedPatchButton"/>.</summary>
    [Designer] internal UiButton[] lockedPatchButtons = [];

    /// <summary>The page's background.</summary>
    [Designer] internal UiImage regionBackgroundImage = null!;

    /// <summary>Series, trophy, contract; each has its selected look as first child and its other as second.</summary>
    [Designer] internal UiButton[] levelButtons = [];

    /// <summary>The widgets of the series button.</summary>
    [Designer] internal ButtonComponentReference levelImageAndTextRefrence;

    /// <summary>The widgets of the trophy button.</summary>
    [Designer] internal ButtonComponentReference trophyHuntImageAndTextRefrences;

    /// <summary>The widgets of the contract button.</summary>
    [Designer] internal ButtonComponentReference contractHuntImageAndTextRefrences;

    private int lastSelectedIndex = k_NoPiece;

    /// <summary>Once open, a page stays so for as long as the menu lives.</summary>
    public bool regionUnlocked { get; set; }

    private static MainMenuHandler menu => MainMenuHandler.instance;

    /// <summary>Selects no hunt type and no map piece.</summary>
    public void Initialized()
    {
        ShowSelectedHunt(-1);
        SelectPiece(k_NoPiece);
    }

    public void LevelSelect(int index)
    {
        ShowSelectedHunt(index);
        menu.missionSelection.ButtonClickFromRegionHandler(index);
        menu.ButtonClickSFX();
    }

    public void SetLevelButton(
        ButtonSpriteAndName buttonDeselect, ButtonSpriteAndName buttonSelect, float slidervalue) =>
        levelImageAndTextRefrence.Show(buttonDeselect, buttonSelect, slidervalue, "GUN SERIES");

    public void SetThrophyHuntButton(
        ButtonSpriteAndName buttonDeselect, ButtonSpriteAndName buttonSelect, float slidervalue, bool isComplete)
    {
        trophyHuntImageAndTextRefrences.Show(buttonDeselect, buttonSelect, slidervalue, "TROPHY HUNT");
        trophyHuntImageAndTextRefrences.deselectButton.completedTick?.active = isComplete;
        trophyHuntImageAndTextRefrences.selectButton.completedTick?.active = isComplete;
        menu.RegionSelectionHuntButtonState(!isComplete);
    }

    public void SetContractHuntButton(
        ButtonSpriteAndName buttonDeselect, ButtonSpriteAndName buttonSelect, float slidervalue) =>
        contractHuntImageAndTextRefrences.Show(buttonDeselect, buttonSelect, slidervalue, "CONTRACT HUNT");

    public void RegionUnlockedStatus(bool unlockedStatus)
    {
        unlockedPanel.active = unlockedStatus;
        lockedPanel.active = !unlockedStatus;
    }

    public void SetRegionBackgroundImage(Sprite? sprite, Colour spriteColor)
    {
        regionBackgroundImage.sprite = sprite;
        regionBackgroundImage.colour = spriteColor;
    }

    public RegionLockedPatchButton GetLockedPatchButton(int index) =>
        lockedPatchButtons[index].Get<RegionLockedPatchButton>()!;

    public int GetLockedPatchLenght() => lockedPatchButtons.Length;

    /// <summary>The first click selects a piece, the second buys it.</summary>
    public void OnPatchClick(int index)
    {
        bool onPurchasePatchOn = index == lastSelectedIndex;
        RegionLockedPatchButton piece = GetLockedPatchButton(index);
        if (!onPurchasePatchOn)
        {
            SelectPiece(index);
        }
        else if (piece.buyPanelState() && menu.missionSelection.BuyAnimalPatchWithGold())
        {
            piece.UnlockSelectdAnimal();
            SelectPiece(k_NoPiece);
        }
    }

    private void SelectPiece(int index)
    {
        lastSelectedIndex = index;
        for (int i = 0; i < lockedPatchButtons.Length; i++)
            GetLockedPatchButton(i).ButtonSelectState(i == index);
    }

    private void ShowSelectedHunt(int index)
    {
        for (int i = 0; i < levelButtons.Length; i++)
        {
            levelButtons[i].transform.GetChild(0).sceneObject.active = i == index;
            levelButtons[i].transform.GetChild(1).sceneObject.active = i != index;
        }
    }

    /// <summary>The widgets of one hunt type's button.</summary>
    public struct ButtonComponentReference
    {
        /// <summary>Those of its two looks.</summary>
        [Designer] public ImageAndText deselectButton, selectButton;

        /// <summary>Its progress bars, 0 to 1.</summary>
        [Designer] public UiSlider[] slider;

        public readonly void Show(
            ButtonSpriteAndName deselected, ButtonSpriteAndName selected, float progress, string usualName)
        {
            deselectButton.Show(deselected, usualName);
            selectButton.Show(selected, usualName);
            foreach (UiSlider bar in slider)
                bar.value = progress;
        }
    }

    public struct ImageAndText
    {
        /// <summary>The picture.</summary>
        [Designer] public UiImage image;

        /// <summary>The caption.</summary>
        [Designer] public UiText text;

        /// <summary>Shown on the trophy button once every trophy has been won.</summary>
        [Designer] public SceneObject? completedTick;

        public readonly void Show(ButtonSpriteAndName look, string usualName)
        {
            text.text = string.IsNullOrEmpty(look.buttonName) ? usualName : look.buttonName;
            image.ShowAtOwnSize(look.buttonSprite, look.scale);
        }
    }
}
