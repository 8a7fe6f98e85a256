/// <summary>A skin's entry in the list. One click tries the skin on; a second equips it, if it is unlocked.</summary>
public sealed class SkinChangerButton : Component
{
    /// <summary>The skin's picture.</summary>
    [Designer] internal UiImage gunImage = null!;

    /// <summary>Its name.</summary>
    [Designer] internal UiText skinName = null!;

    /// <summary>Reads "LOCKED" or "EQUIPED".</summary>
    [Designer] internal UiText equipedText = null!;

    /// <summary>Holds that text.</summary>
    [Designer] internal SceneObject equipedSceneObject = null!;

    /// <summary>Says how many videos are still to watch.</summary>
    [Designer] internal UiText watchText = null!;

    /// <summary>Holds that text.</summary>
    [Designer] internal SceneObject watchAdSceneObject = null!;

    /// <summary>Says that another click equips the skin.</summary>
    [Designer] internal SceneObject equipNow = null!;

    /// <summary>
    /// The second figure on the video button, beside turnLeft; nothing in this class counts it
    /// down.
    /// </summary>
    private int totalTurnsLeft;
    /// <summary>
    /// True between the click that offers the skin and the one that equips it. OnClick tests it
    /// before skinState.
    /// </summary>
    private bool equiptState;

    public GunSelection gunSelection { get; set; } = null!;

    public int skinIndex { get; private set; }

    /// <summary>Videos still to watch.</summary>
    public int turnLeft { get; private set; }

    /// <summary>
    /// Decides what a first click does: NotEquiped leads to an offer, the other states only to a
    /// preview.
    /// </summary>
    public EquipedTextState skinState { get; private set; }

    /// <summary>
    /// Read afresh at each use, so the stored keys follow the rifle selected at that moment, not
    /// the one selected when the entry was filled.
    /// </summary>
    private static int gun => GameStaticValues.currentGunIndex;

    /// <summary>
    /// Needs gunSelection to be set first, since the steps below call it. Their order matters: the
    /// index comes first because SetEquipedText and SetAddIconTurn use it, and the total precedes
    /// SetAddIconTurn, which displays it.
    /// </summary>
    public void SetGunSkinInfo(
        Sprite? gunSprite,
        string skinName,
        EquipedTextState equipedTextState,
        int skinIndex,
        int turnLeft,
        int totalVideoAdTurns)
    {
        SkinIndex(skinIndex);
        SetGunImage(gunSprite);
        SetSkinName(skinName);
        SetTotalVideoAdTurns(totalVideoAdTurns);
        SetEquipedText(equipedTextState);
        // Follows SetEquipedText because a locked skin with 0 videos left must end with its watch
        // text hidden, and SetEquipedText has just shown it.
        SetAddIconTurn(turnLeft);
        equipNowTextState(false);
        OnSelectionOff();
    }

    public void SkinIndex(int index) => skinIndex = index;

    public void SetGunImage(Sprite? sprite) => gunImage.ShowAtOwnSize(sprite);

    public void SetSkinName(string name) => skinName.text = name;

    public void SetTotalVideoAdTurns(int turns) => totalTurnsLeft = turns;

    public void equipNowTextState(bool state) => equipNow.active = state;

    /// <summary>Makes the next click a first one again.</summary>
    public void OnSelectionOff() => equiptState = false;

    public void SetEquipedText(EquipedTextState state)
    {
        skinState = state;
        (equipedText.text, equipedText.colour) = state switch
        {
            EquipedTextState.Locked => ("LOCKED", Colour.White),
            EquipedTextState.Equiped => ("EQUIPED", new Colour(0f, 1f, 0f, 1f)),
            _ => ("", Colour.White),
        };
        equipedSceneObject.active = state != EquipedTextState.NotEquiped;
        watchAdSceneObject.active = state == EquipedTextState.Locked;

        if (state != EquipedTextState.Locked)
            gunSelection.VideoAdButtonToogle(false);
        // Marking an entry as equipped also applies its skin to the rifle, so this is more than a
        // change of label.
        if (state == EquipedTextState.Equiped)
            gunSelection.ChangeSkin(skinIndex, SkingState.Change);
    }

    /// <summary>Shows and stores the number of videos still to watch.</summary>
    public void SetAddIconTurn(int turnLeft)
    {
        this.turnLeft = turnLeft;
        // The stored count never drops below 0: for -1 the key gets 0, while the property keeps
        // -1.
        KeyValueStore.SetInt(ProgressKeys.SkinVideosLeft(gun, skinIndex), Math.Max(turnLeft, 0));
        if (turnLeft > 0)
        {
            watchText.text = $"WATCH {turnLeft}";
            ShowTurnsOnVideoButton();
        }
        else
        {
            // Only the watch text and the video button go; skinState stays as it was.
            watchAdSceneObject.active = false;
            gunSelection.VideoAdButtonToogle(false);
        }
    }

    /// <summary>
    /// For a skin that is NotEquiped, the first click ends in OfferToEquip, which sets equiptState,
    /// and the second finds it set and stores the skin as equipped.
    /// </summary>
    public void OnClick()
    {
        gunSelection.CheckFirstSelection(skinIndex);
        gunSelection.UnequipAllTextHideFirst();
        if (equiptState)
        {
            KeyValueStore.SetInt(ProgressKeys.EquippedSkin(gun), skinIndex);
            gunSelection.ResetSkinButtons();
        }
        else if (skinState == EquipedTextState.NotEquiped)
        {
            OfferToEquip();
        }
        else
        {
            Preview();
        }
    }

    private void OfferToEquip()
    {
        gunSelection.ResetSkinButtons();
        gunSelection.ChangeSkin(skinIndex, SkingState.Change);
        gunSelection.VideoAdButtonToogle(false);
        // Set after the calls on gunSelection, so a reset of the buttons made there cannot cancel
        // the offer just being made.
        equiptState = true;
        equipNowTextState(true);
    }

    private void Preview()
    {
        // View shows the skin without storing it, so ResetTexture on the rifle can still go back
        // to the one last applied.
        gunSelection.ChangeSkin(skinIndex, SkingState.View);
        gunSelection.skinIndex = skinIndex;
        gunSelection.VideoAdButtonToogle(skinState == EquipedTextState.Locked);
        // Writes this skin's figures again, as SetAddIconTurn on another entry may have put its
        // own on the shared button.
        ShowTurnsOnVideoButton();
    }

    private void ShowTurnsOnVideoButton() => gunSelection.SetVideoAddText($"{turnLeft}", $"{totalTurnsLeft}");
}
