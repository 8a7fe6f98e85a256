/// <summary>One map piece on a locked region's page.</summary>
public sealed class RegionLockedPatchButton : Component
{
    /// <summary>Shown while the piece is selected, when one more click buys it.</summary>
    [Designer] internal SceneObject selectedButtonSceneObject = null!;

    /// <summary>The animal that wins it.</summary>
    [Designer] internal UiImage animalImage = null!;

    /// <summary>Says how to win it.</summary>
    [Designer] internal UiText infoText = null!;

    /// <summary>Its price in diamonds.</summary>
    [Designer] internal UiText priceText = null!;

    /// <summary>The price tag. The piece is for sale only while this is active.</summary>
    [Designer] internal SceneObject priceTextObject = null!;

    /// <summary>Shown while it is missing, and once it is held.</summary>
    [Designer] internal SceneObject lockSceneObject = null!, tickSceneObject = null!;

    private int _regionNo;
    private int _animalNo;

    public void UpdateAnimalValues(int regionNo, int animalNo) => (_regionNo, _animalNo) = (regionNo, animalNo);

    public void UpdateText(string textString) => infoText.text = textString;

    public void SetAimalImage(Sprite? sprite, float size_x, float size_y) =>
        animalImage.ShowAtOwnSize(sprite, new Vector2(size_x, size_y));

    public void SetPriceValue(bool state, int price)
    {
        priceTextObject.active = state;
        priceText.text = $"{price}";
    }

    public void UnlockedStatus(bool unlockedStatus)
    {
        ButtonSelectState(false);
        lockSceneObject.active = !unlockedStatus;
        tickSceneObject.active = unlockedStatus;
        Get<UiButton>()!.interactable = !unlockedStatus;
    }

    public void ButtonSelectState(bool status) => selectedButtonSceneObject.active = status;

    /// <summary>Whether the piece is for sale.</summary>
    public bool buyPanelState() => priceTextObject.active;

    /// <summary>Gives the player a piece that is for sale.</summary>
    public void UnlockSelectdAnimal()
    {
        if (!buyPanelState())
            return;

        StoredProgress.Set(ProgressKeys.MapPiece(_regionNo, _animalNo));
        UnlockedStatus(true);
    }
}
