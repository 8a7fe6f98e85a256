namespace VeskFPS;

/// <summary>A crosshair that spreads as accuracy falls, turns red on a target, and flashes a marker on a hit.</summary>
public sealed class HudAdvancedCrosshairStyleStandard : HudAdvancedCrosshairStyleBase
{
    /// <summary>Resized by the accuracy. Its images turn red on a target.</summary>
    [Designer] internal UiRect? m_CrosshairRect;

    /// <summary>Its side at perfect accuracy.</summary>
    [Designer] internal float m_MaxAccuracySize = 64f;

    /// <summary>Its side at none.</summary>
    [Designer] internal float m_MinAccuracySize = 256f;

    /// <summary>Whether only critical hits show the marker.</summary>
    [Designer] internal bool m_OnlyShowCriticals;

    /// <summary>The marker's colour for a critical hit, where other hits show it too.</summary>
    [Designer] internal Colour m_CritColour = Colour.Red;

    /// <summary>Scaled seconds that the marker shows, 0.01..2.</summary>
    [Designer] internal float m_HitmarkerDuration = 0.25f;

    /// <summary>How its size goes from the first to the last.</summary>
    [Designer] internal HitMarkerAnimation m_Animation = HitMarkerAnimation.Bounce;

    /// <summary>The marker, which is active only while it plays.</summary>
    [Designer] internal UiRect? m_HitMarkerRect;

    /// <summary>Its side at the start and at the end.</summary>
    [Designer] internal float m_HitStartSize = 48f, m_HitEndSize = 64f;

    private List<UiGraphic> m_HitMarkerGraphics = [];
    private List<UiImage> crosshairImages = [];
    private Colour m_BaseColour = Colour.White;
    private float m_HitMarkerLerp;
    private bool m_WasCrit;

    public enum HitMarkerAnimation
    {
        Lerp,
        EaseIn,
        EaseOut,
        EaseInOut,
        Spring,
        Bounce,
    }

    /// <summary>The marker's progress: it shows from 0 and is gone at 1.</summary>
    public float hitMarkerLerp
    {
        get => m_HitMarkerLerp;
        set
        {
            m_HitMarkerLerp = Maths.Clamp01(value);
            m_HitMarkerRect?.sceneObject.active = m_HitMarkerLerp < 1f;
            m_HitMarkerRect?.size =
                new Vector2(Maths.LerpUnclamped(m_HitStartSize, m_HitEndSize, Ease(m_HitMarkerLerp)));
        }
    }

    public override void SetAccuracy(float accuracy) =>
        m_CrosshairRect?.size = new Vector2(Maths.Lerp(m_MinAccuracySize, m_MaxAccuracySize, accuracy));

    public override void SetColour(Colour colour)
    {
        m_BaseColour = colour;
        Paint(GetAllInChildren<UiGraphic>(), colour);
    }

    /// <param name="onTarget">Red while true, else the player's own colour.</param>
    public void SetCrosshairColor(bool onTarget) => Paint(crosshairImages, onTarget ? Colour.Red : m_BaseColour);

    public override void ShowHitMarker(bool critical)
    {
        if (m_OnlyShowCriticals && !critical)
            return;

        if (!m_OnlyShowCriticals && critical != m_WasCrit)
            Paint(m_HitMarkerGraphics, critical ? m_CritColour : m_BaseColour);

        hitMarkerLerp = 0f;
        m_WasCrit = critical;
    }

    protected override void OnValidate() => m_HitmarkerDuration = Maths.Clamp(m_HitmarkerDuration, 0.01f, 2f);

    protected override void OnCreate()
    {
        m_HitMarkerGraphics = m_HitMarkerRect?.GetAllInChildren<UiGraphic>(includeInactive: true) ?? [];
        hitMarkerLerp = 1f;
        crosshairImages = m_CrosshairRect?.GetAllInChildren<UiImage>() ?? [];
    }

    protected override void OnFrame()
    {
        if (m_HitMarkerLerp < 1f)
            hitMarkerLerp += Clock.frameTime / m_HitmarkerDuration;
    }

    protected override void OnDisable() => hitMarkerLerp = 1f;

    private static void Paint<T>(List<T> graphics, Colour colour) where T : UiGraphic
    {
        foreach (T graphic in graphics)
            graphic.colour = colour;
    }

    private float Ease(float progress) => m_Animation switch
    {
        HitMarkerAnimation.EaseIn => EasingFunctions.EaseInQuadratic(progress),
        HitMarkerAnimation.EaseOut => EasingFunctions.EaseOutQuadratic(progress),
        HitMarkerAnimation.EaseInOut => EasingFunctions.EaseInOutQuadratic(progress),
        HitMarkerAnimation.Spring => EasingFunctions.EaseInSpring(progress, 0f),
        HitMarkerAnimation.Bounce => EasingFunctions.EaseInBounce(progress, 0f),
        _ => progress,
    };
}
