/*
 * Builds the plate once from the creature's own template or the built-in one, and leaves
 * ai.healthBar untouched if neither bar nor name is wanted or no template is found. The plate's
 * parts are found first, then dressed where they exist, and last shown or hidden.
 */
namespace ZelvikAI;

/// <summary>Hangs a plate over a creature, and dresses it as the creature's settings say.</summary>
internal static class HealthBarSetup
{
    public static void SetupHealthBar(ZelvikAISystem ai)
    {
        var look = ai.display;
        if (!look.showsBar && !look.showsName)
            return;

        var template = look.HealthBarCanvas ?? ContentDelivery.LoadBuiltIn<SceneObject>(ZelvikAIHealthBar.k_Name);
        if (template is null)
            return;

        // The plate gets a holder of its own because ZelvikAIHealthBar turns and scales its parent
        // to suit the camera; hung directly on the creature, it would turn and scale the creature.
        var plate = Template.Instantiate(template, ai.sceneObject.AddChild("HealthBarParent").transform);
        plate.name = ZelvikAIHealthBar.k_Name;
        plate.transform.localPosition = look.HealthBarPos;
        var bar = ai.healthBar = plate.GetOrAdd<ZelvikAIHealthBar>();
        // Dressing and Show both rely on the parts and the canvas that this finds.
        bar.FindParts();
        DressBar(bar, look);
        if (bar.AINameUI is { } nameText)
            DressName(nameText, ai);
        if (bar.AILevelUI is { } levelText)
            DressLevel(levelText, ai);

        // At setup the plate is visible for a follower and hidden for any other creature.
        bar.Show(ai.isFollower);
    }

    private static void DressBar(ZelvikAIHealthBar bar, CreatureDisplay look)
    {
        if (bar is not { background: { } background, HealthBar: { } fill })
            return;

        // The fill is a child of the background, so this scales both.
        background.transform.localScale = look.HealthBarScale;
        (background.colour, fill.colour) = (look.HealthBarBackgroundColor, look.HealthBarColor);
        if (look.CustomizeHealthBarRef == CustomizeHealthBar.Yes)
            (background.sprite, fill.sprite) = (look.HealthBarBackgroundImage, look.HealthBarImage);
    }

    private static void DressName(UiText text, ZelvikAISystem ai)
    {
        var look = ai.display;
        bool hasTitle = look.DisplayAITitleRef == DisplayAITitle.Yes;
        // Without a title the name is forced onto one line: "Grey\nWolf" becomes "GreyWolf".
        text.text = hasTitle ? $"{ai.AIName}\n{ai.AITitle}" : ai.AIName.Replace("\n", "");
        text.lineSpacing = look.AINameLineSpacing;
        (text.fontSize, text.colour, text.rect.offset) = (look.NameTextFontSize, look.NameTextColor, look.AINamePos.xy);
        if (look.UseCustomFontAIName == UseCustomFont.Yes)
            text.font = look.AINameFont;

        Outline(text, look.UseAINameUIOutlineEffect, look.AINameUIOutlineSize, look.AINameUIOutlineColor);
    }

    private static void DressLevel(UiText text, ZelvikAISystem ai)
    {
        var look = ai.display;
        (text.text, text.colour, text.rect.offset) = ($"   {ai.AILevel}", look.LevelTextColor, look.AILevelPos.xy);
        if (look.UseCustomFontAILevel == UseCustomFont.Yes)
            text.font = look.AILevelFont;

        Outline(text, look.UseAILevelUIOutlineEffect, look.AILevelUIOutlineSize, look.AILevelUIOutlineColor);
    }

    private static void Outline(UiText text, YesOrNo isOn, Vector2 size, Colour colour)
    {
        // The outline is added even when it is off, so that one on the template gets switched off
        // too. A size of (-1, 2) becomes (1, 2).
        var outline = text.sceneObject.GetOrAdd<UiOutline>();
        (outline.enabled, outline.distance, outline.colour) = (isOn == YesOrNo.Yes, Vector2.Abs(size), colour);
    }
}
