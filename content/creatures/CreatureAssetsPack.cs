/*
 * Publishes the built-in assets that creatures share: faction names, combat text, name plates, a
 * projectile's sound and the holders of two components. Publish only lists factories under the
 * constants of the classes concerned; the Build methods and Holder run later, possibly on several
 * threads, so each makes a fresh template and shares no state. Where a template is made, it bears
 * the same constant as its key, so the two cannot drift apart.
 */
using ZelvikAI;

namespace Highseat.Content;

/// <summary>The factions that creatures can belong to, in the order of the faction data.</summary>
public enum Faction
{
    Wildlife,
    Herd,
    Pack,
    Farm,
    Prowlers,
}

/// <summary>What every creature loads by name.</summary>
public sealed class CreatureAssetsPack : ContentPack
{
    // Under the HUD.
    private const int k_TextOrder = -1;

    // Metres to a unit of a name plate, before it is scaled with its distance.
    private const float k_PlateScale = 0.03f;

    public override void Publish(Publisher publisher)
    {
        // GetNames goes by value, so Wildlife lands at index 0 and Prowlers at 4. A member's
        // number is its place in this list only while the values run from 0 without gaps.
        publisher.AddBuiltIn(ZelvikAIFactionData.k_Name, () =>
            new ZelvikAIFactionData { FactionNameList = [.. Enum.GetNames<Faction>()] });
        publisher.AddBuiltIn(ZelvikAICombatTextData.k_Name, BuildTextSettings);
        publisher.AddBuiltIn(CombatTextSystem.k_Name, () => Holder<CombatTextSystem>(CombatTextSystem.k_Name));
        publisher.AddBuiltIn(CombatTextSystem.k_CanvasName, BuildTextCanvas);
        publisher.AddBuiltIn(CombatTextSystem.k_TextName, BuildText);
        publisher.AddBuiltIn(ZelvikAIHealthBar.k_Name, BuildPlate);
        publisher.AddBuiltIn(ZelvikAIProjectile.k_SoundName, () => Template.Create(ZelvikAIProjectile.k_SoundName)
            .Add<SoundSource>(source => source.group = Mix.Effects).sceneObject);
        publisher.AddBuiltIn(ZelvikAIDamageOverTime.k_Name, () =>
            Holder<ZelvikAIDamageOverTime>(ZelvikAIDamageOverTime.k_Name));
    }

    /// <summary>
    /// Add hands back the component, so sceneObject leads back to the template, which is what a
    /// recipe must return.
    /// </summary>
    private static SceneObject Holder<T>(string name) where T : Component, new() =>
        Template.Create(name).Add<T>().sceneObject;

    /// <summary>
    /// The AI and player entries share two colours, Cream for plain hits and Blaze for critical
    /// ones; damage taken and healing stand apart in Ember and Leaf.
    /// </summary>
    private static ZelvikAICombatTextData BuildTextSettings() => new()
    {
        CombatTextState = EnableDisable.Enabled,
        UseAnimateFontSize = EnableDisable.Enabled,
        AnimationType = CombatTextMotion.Upwards,
        DefaultHeight = 1.2f,
        TextFont = Fonts.Heavy,
        FontSize = 30,
        MaxFontSize = 12,
        AITextColor = Theme.Cream,
        AICritTextColor = Theme.Blaze,
        PlayerTextColor = Theme.Cream,
        PlayerCritTextColor = Theme.Blaze,
        PlayerTakeDamageTextColor = Theme.Ember,
        HealingTextColor = Theme.Leaf,
    };

    private static SceneObject BuildTextCanvas()
    {
        var root = Template.Create(CombatTextSystem.k_CanvasName);
        root.Add<UiCanvas>(canvas => (canvas.order, canvas.rect.size) = (k_TextOrder, UiCanvas.ReferenceSize));
        root.AddChild("Texts").Add<UiRect>().Fill();
        return root;
    }

    /// <summary>
    /// Uses the same font as TextFont in BuildTextSettings; change both together.
    /// </summary>
    private static SceneObject BuildText()
    {
        var root = Template.Create(CombatTextSystem.k_TextName);
        root.Add<UiText>(text => text.font = Fonts.Heavy).Sized(200f, 60f);
        root.Add<UiOutline>(outline => (outline.colour, outline.distance) = (Theme.Night, new Vector2(2f)));
        return root;
    }

    /// <summary>
    /// The canvas is laid out in units and shrunk as a whole: 60 by 24 units at 0.03 come to 1.8 by
    /// 0.72 metres, and the bar's 44 units to 1.32 metres.
    /// </summary>
    private static SceneObject BuildPlate()
    {
        var root = Template.Create(ZelvikAIHealthBar.k_Name);
        root.Add<UiCanvas>(canvas => canvas.inWorld = true).Sized(60f, 24f);
        root.Add<UiGroup>();
        root.Add<ZelvikAIHealthBar>();
        root.transform.localScale = new Vector3(k_PlateScale);

        var background = root.AddChild(ZelvikAIHealthBar.k_Background).Add<UiImage>().Sized(44f, 3.4f);
        // A child of the background rather than of the root, so it is placed within the bar and
        // moves with it.
        background.sceneObject.AddChild(ZelvikAIHealthBar.k_Fill).Add<UiImage>().Fill(0.5f);

        // Both stand at the place that a creature gives them: the name on it, the level to the right of the bar.
        AddText(ZelvikAIHealthBar.k_NameText, Align.Bottom, 7f).rect.pivot = Align.Bottom;
        // Replaces the 60 by 16 that AddText sets. The width is that of the bar, so keep the two
        // equal.
        AddText(ZelvikAIHealthBar.k_LevelText, Align.Right, 6f).Sized(44f, 8f);
        return root;

        // Returns the text so that the caller can still adjust it, as both calls above do.
        UiText AddText(string name, Vector2 alignment, float size) => root.AddChild(name)
            .Add<UiText>(text =>
                (text.font, text.alignment, text.fontSize) = (Fonts.Bold, alignment, size)).Sized(60f, 16f);
    }
}
