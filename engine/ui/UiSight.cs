namespace Highseat.Engine;

/// <summary>Reads the screen as a player would, for whatever plays the game from outside.</summary>
public static class UiSight
{
    private const float k_Faint = 0.02f;
    private const float k_Opaque = 0.98f;

    /// <summary>The texts that can be read, without their tags, from back to front.</summary>
    public static List<string> Texts() => [.. Legible().Select(text => text.plainText)];

    /// <summary>The text components that can be read, from back to front.</summary>
    public static List<UiText> Legible()
    {
        UiTree.Arrange();
        var texts = new List<UiText>();
        for (int i = 0; i < UiTree.graphics.Length; i++)
        {
            if (UiTree.graphics[i].graphic is UiText text && IsLegible(i) && !string.IsNullOrWhiteSpace(text.plainText))
                texts.Add(text);
        }

        return texts;
    }

    /// <summary>Everything shown that listens to the pointer, from front to back.</summary>
    public static List<UiSighting> Controls()
    {
        UiTree.Arrange();
        var controls = new List<UiSighting>();
        bool isReachable = !Input.isCursorCaptured;
        for (int i = UiTree.targets.Length - 1; i >= 0; i--)
        {
            var (owner, placement) = UiTree.targets[i];
            var point = placement.isInSight ? placement.visibleArea.centre : placement.screenCentre;
            if (owner.Get<IPointerListener>() is not null)
                controls.Add(new UiSighting(owner, point, placement.isInSight, UiTree.IsCovered(i), isReachable));
        }

        return controls;
    }

    /// <summary>
    /// The shown control with a caption or an object name, in either case; of several, one that can be clicked.
    /// </summary>
    public static UiSighting? Find(string name) => Controls()
        .Where(control => Names(control.owner).Contains(name.Trim(), StringComparer.OrdinalIgnoreCase))
        .OrderByDescending(control => control.canBeClicked)
        .Cast<UiSighting?>()
        .FirstOrDefault();

    /// <summary>A caption belongs to the nearest control above it; a scroll view or a drag surface has none.</summary>
    private static IEnumerable<string> Names(SceneObject owner) => owner.GetAllInChildren<UiText>()
        .Where(text => text.enabled && text.GetInParents<UiControl>()?.sceneObject == owner)
        .Select(text => text.plainText.Trim())
        .Append(owner.name);

    private static bool IsLegible(int index)
    {
        var graphics = UiTree.graphics;
        var (text, placement, alpha) = graphics[index];
        var seen = UiRect.Cover(((UiText)text).AreaOfLettersIn(placement.area), placement.toScreen)
            .Intersection(placement.clip);
        if (alpha * text.colour.a < k_Faint || seen.width <= 0f || seen.height <= 0f)
            return false;

        foreach (var (graphic, above, aboveAlpha) in graphics[(index + 1)..])
        {
            bool isWall = graphic.blocksPointer && aboveAlpha * graphic.colour.a > k_Opaque;
            if (isWall && above.Contains(seen.min) && above.Contains(seen.max - Vector2.One))
                return false;
        }

        return true;
    }
}
