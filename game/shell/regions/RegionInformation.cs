/// <summary>A region's page in the menu: its looks, its goals and the map pieces that open it.</summary>
public sealed class RegionInformation : DataAsset
{
    /// <summary>The number in the region's stored keys; set to the page's position when the page is shown.</summary>
    [Designer] public int regionIndex;

    /// <summary>The region itself.</summary>
    [Designer] public RegionBasedReferences regionBasedReferences = null!;

    /// <summary>
    /// The portraits of the region's animals, in the order of its lists. They are the menu's alone, so that a hunt,
    /// which shares the lists, does not hold them.
    /// </summary>
    [Designer] public Sprite?[] animalPortraits = [];

    /// <summary>The same for the trophy animals.</summary>
    [Designer] public Sprite?[] trophyPortraits = [];

    /// <summary>The page's background.</summary>
    [Designer] public Sprite? regionImage;

    /// <summary>The background's tint.</summary>
    [Designer] public Colour regionImageColor = Colour.White;

    /// <summary>Series wins that fill the series bar.</summary>
    [Designer] public float maxLevelValues = 1f;

    /// <summary>Whether the download pop-up has its cancel button.</summary>
    [Designer] public bool showCnacelAtDownload = true;

    /// <summary>The looks of the series button.</summary>
    [Designer] public DifferentButtonInfo levelButtonInfo;

    /// <summary>The looks of the trophy button, one for each win that the trophy series takes.</summary>
    [Designer] public DifferentButtonInfo[] trophyHuntButtonInfo = [];

    /// <summary>The looks of the contract button, one for each win that the contracts take.</summary>
    [Designer] public DifferentButtonInfo[] contractHuntButtonInfo = [];

    /// <summary>The map pieces that open the region; with none it is open.</summary>
    [Designer] public PatchAnimalIndex[] pacthAnimalIndex = [];

    /// <summary>A map piece: an animal of another region.</summary>
    public struct PatchAnimalIndex
    {
        /// <summary>The region where it is won.</summary>
        [Designer] public int RegionIndex;

        /// <summary>A position in that region's animal list.</summary>
        [Designer] public int AnimalIndex;

        public readonly bool isHeld => StoredProgress.IsSet(ProgressKeys.MapPiece(RegionIndex, AnimalIndex));
    }

    public struct DifferentButtonInfo
    {
        /// <summary>The look while another hunt type is chosen.</summary>
        [Designer] public ButtonSpriteAndName DeselctButton;

        /// <summary>The look while this one is.</summary>
        [Designer] public ButtonSpriteAndName SelectButton;
    }

    public struct ButtonSpriteAndName
    {
        /// <summary>The picture, shown at its own size.</summary>
        [Designer] public Sprite? buttonSprite;

        /// <summary>The caption; the hunt type's usual one when empty.</summary>
        [Designer] public string? buttonName;

        /// <summary>The picture's scale.</summary>
        [Designer] public Vector2 scale;
    }
}
