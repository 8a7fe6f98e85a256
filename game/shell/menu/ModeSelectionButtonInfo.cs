/// <summary>One hunt mode's button on mode select.</summary>
public sealed class ModeSelectionButtonInfo : Component
{
    private const int k_LockMarkChild = 2;
    private const int k_SelectionMarkChild = 3;

    /// <summary>The mode's number, as the hunt and the stored keys know it.</summary>
    [Designer] internal int modeIndex;

    /// <summary>Its name in the unlock notice.</summary>
    [Designer] internal string modeName = "";

    /// <summary>
    /// Has the lock mark as its third child and the selection mark as its fourth, and plays the clips.
    /// </summary>
    [Designer] internal UiButton modeButton = null!;

    /// <summary>The picture of the reward for a full level bar.</summary>
    [Designer] internal Sprite modeRewardSprite = null!;

    /// <summary>What that reward is paid in.</summary>
    [Designer] internal CurrencyHandler.CurrencyType rewardCurrencyType;

    /// <summary>How much it is.</summary>
    [Designer] internal int rewardCount;

    /// <summary>The level bar, which carries a <see cref="TextBackgroundColorChange"/>.</summary>
    [Designer] internal UiSlider levelSlider = null!;

    /// <summary>The bar's label, and the copy behind it.</summary>
    [Designer] internal UiText levelText = null!, levelTextBackGround = null!;

    /// <summary>The rank that opens the mode.</summary>
    [Designer] internal int unlockPlayerRankLevel;

    /// <summary>What the player is told while it is closed.</summary>
    [Designer] internal string UnlockString = "";

    /// <summary>Whether it is open.</summary>
    [Designer] internal bool state;

    /// <summary>The button's tint while it is closed.</summary>
    [Designer] internal Colour lockedColor = Colour.White;

    public bool currentlyAvtive { get; private set; }

    public void ShowLockState()
    {
        modeButton.Get<UiImage>()!.colour = state ? Colour.White : lockedColor;
        modeButton.transform.GetChild(k_LockMarkChild).sceneObject.active = !state;
    }

    public void Highlight(bool highlighted)
    {
        if (highlighted == currentlyAvtive)
            return;

        currentlyAvtive = highlighted;
        modeButton.Get<ClipPlayer>()!.Play(highlighted ? "ModeScaleUp" : "ModeScaleReset");
        modeButton.transform.GetChild(k_SelectionMarkChild).sceneObject.active = highlighted;
    }

    /// <summary>Shows the levels earned within the present step, and returns the number of steps completed.</summary>
    public int ShowLevels(int levelsPerStep)
    {
        int levels = KeyValueStore.GetInt(ProgressKeys.ModeLevels(modeIndex));
        int steps = levels / levelsPerStep;
        int top = (steps + 1) * levelsPerStep;

        levelSlider.maximum = top;
        levelSlider.minimum = top - levelsPerStep;
        levelSlider.value = levels;
        levelText.text = levelTextBackGround.text = $"{levels:00}/{top:00}";
        levelSlider.Get<TextBackgroundColorChange>()!.OnSliderChangeValue();
        return steps;
    }
}
