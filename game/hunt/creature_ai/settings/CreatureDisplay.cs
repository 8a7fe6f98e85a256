namespace ZelvikAI;

/// <summary>The health bar and the name plate over a creature. Places on the plate are in its canvas's units.</summary>
public sealed class CreatureDisplay
{
    /// <summary>Whether it has a health bar.</summary>
    [Designer] public CreateHealthBars CreateHealthBarsRef;

    /// <summary>The template of the plate; the built-in one without.</summary>
    [Designer] public SceneObject? HealthBarCanvas;

    /// <summary>Metres from its feet to the plate, and to a text that hangs over it.</summary>
    [Designer] public Vector3 HealthBarPos = new(0f, 1.75f, 0f), CombatTextPos = new(0f, 1.75f, 0f);

    /// <summary>Stretches the bar.</summary>
    [Designer] public Vector3 HealthBarScale = new(0.75f, 1f, 1f);

    /// <summary>Metres up to which the plate keeps its size on the screen.</summary>
    [Designer] public int MaxUIScaleSize = 16;

    /// <summary>The health that is left.</summary>
    [Designer] public Colour HealthBarColor = new(0.773f, 0.161f, 0.161f);

    /// <summary>The health that is gone.</summary>
    [Designer] public Colour HealthBarBackgroundColor = new(0.141f, 0.141f, 0.141f);

    /// <summary>Whether the next two replace the template's pictures.</summary>
    [Designer] public CustomizeHealthBar CustomizeHealthBarRef;

    /// <summary>Its own pictures.</summary>
    [Designer] public Sprite? HealthBarImage, HealthBarBackgroundImage;

    /// <summary>Whether its name is shown.</summary>
    [Designer] public DisplayAIName DisplayAINameRef;

    /// <summary>Whether its title stands under the name.</summary>
    [Designer] public DisplayAITitle DisplayAITitleRef;

    /// <summary>Whether its level is shown.</summary>
    [Designer] public DisplayAILevel DisplayAILevelRef;

    /// <summary>Where name and level stand.</summary>
    [Designer] public Vector3 AINamePos = new(0f, 3f, 0f), AILevelPos = new(1.5f, 0f, 0f);

    /// <summary>Their colours.</summary>
    [Designer] public Colour NameTextColor = Colour.White, LevelTextColor = Colour.White;

    /// <summary>The size of the name.</summary>
    [Designer] public int NameTextFontSize = 7;

    /// <summary>The distance from name to title, in lines.</summary>
    [Designer] public float AINameLineSpacing = 0.75f;

    /// <summary>Whether the next two replace the template's fonts.</summary>
    [Designer] public UseCustomFont UseCustomFontAIName, UseCustomFontAILevel;

    /// <summary>Its own fonts.</summary>
    [Designer] public Font? AINameFont, AILevelFont;

    /// <summary>Whether name and level are outlined.</summary>
    [Designer] public YesOrNo UseAINameUIOutlineEffect = YesOrNo.Yes, UseAILevelUIOutlineEffect = YesOrNo.Yes;

    /// <summary>How far the outlines reach.</summary>
    [Designer] public Vector2 AINameUIOutlineSize = new(0.35f, -0.35f), AILevelUIOutlineSize = new(0.35f, -0.35f);

    /// <summary>Their colours.</summary>
    [Designer] public Colour AINameUIOutlineColor = Colour.Black, AILevelUIOutlineColor = Colour.Black;

    public bool showsBar => CreateHealthBarsRef == CreateHealthBars.Yes;

    public bool showsName => DisplayAINameRef == DisplayAIName.Yes;

    public bool showsLevel => DisplayAILevelRef == DisplayAILevel.Yes;
}
