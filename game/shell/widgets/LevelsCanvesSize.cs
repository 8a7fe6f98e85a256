/// <summary>
/// Once every level is unlocked, hides the unlock button and moves this rectangle into the room it leaves.
/// </summary>
public sealed class LevelsCanvesSize : Component
{
    private const int k_LastLockedLevel = 58;

    /// <summary>Has the anchors and the offset to take on.</summary>
    [Designer] internal UiRect targetSize = null!;

    /// <summary>The button that is no longer needed.</summary>
    [Designer] internal SceneObject unlockButton = null!;

    /// <summary>Acts as if every level were unlocked.</summary>
    [Designer] internal bool Test;

    protected override void OnEnable()
    {
        if (!Test && KeyValueStore.GetInt("Unlocked") <= k_LastLockedLevel)
            return;

        UiRect rectTransform = Get<UiRect>()!;
        rectTransform.anchorMin = targetSize.anchorMin;
        rectTransform.anchorMax = targetSize.anchorMax;
        rectTransform.offset = targetSize.offset;
        unlockButton.active = false;
    }
}
