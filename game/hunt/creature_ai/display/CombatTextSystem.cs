/*
 * Writes numbers for hits and healing on a canvas of its own, at the screen position of the place
 * where they happened. OpenForScene makes the system and its canvas, then calls Initialize to load
 * the label template and the settings. The two Create methods choose the sign and colour and hand
 * over to Write, which takes a label from the pool and starts a routine for it. That routine
 * moves, fades and sizes the label along a CombatTextPath, then gives it back to the pool.
 */
using ZelvikAI.Utility;

namespace ZelvikAI;

/// <summary>Writes damage and healing on the screen, over where they happened. A scene has one.</summary>
public sealed class CombatTextSystem : Component
{
    public const string k_Name = "Combat Text System", k_CanvasName = "Combat Text Canvas", k_TextName = "Combat Text";

    private SceneObject? CombatTextObject;
    private Transform? m_CombatTextParent;

    public static CombatTextSystem? Instance { get => field.OrNone(); private set; }

    public SceneObject? CombatTextCanvas { get; set; }

    public ZelvikAICombatTextData m_ZelvikAICombatTextData { get; set; } = new();

    internal bool showsCreatureDamage => settings.CombatTextTargets != CombatTextAudience.PlayerOnly;

    private ZelvikAICombatTextData settings => m_ZelvikAICombatTextData;

    /// <summary>Makes the scene's system and its canvas, unless it has them.</summary>
    public static void OpenForScene()
    {
        if (Instance is not null || Make(k_Name)?.Get<CombatTextSystem>() is not { } system)
            return;

        // The canvas has to be set before Initialize, which looks in it for the labels' parent.
        ZelvikAISystem.CombatTextSystemObject = system.CombatTextCanvas = Make(k_CanvasName);
        system.Initialize();

        static SceneObject? Make(string name) => ContentDelivery.LoadBuiltIn<SceneObject>(name) is { } template
            ? Template.Instantiate(template, Vector3.Zero, Quaternion.Identity)
            : null;
    }

    public void Initialize()
    {
        CombatTextObject = ContentDelivery.LoadBuiltIn<SceneObject>(k_TextName);
        m_CombatTextParent = CombatTextCanvas?.transform is { children: [var first, ..] } ? first : null;
        // If the asset is missing, the present settings stay. Fresh ones have CombatTextState
        // Disabled, so nothing is written.
        m_ZelvikAICombatTextData = ContentDelivery.LoadBuiltIn<ZelvikAICombatTextData>(ZelvikAICombatTextData.k_Name)
            ?? settings;
    }

    /// <summary>For what happens to a creature.</summary>
    public void CreateCombatTextAI(int Amount, Vector3 TextPosition, bool CriticalHit, bool HealingText)
    {
        // Healing is tested first, so a critical heal still gets the healing colour. The audience
        // is not tested here; showsCreatureDamage answers that for a caller.
        if (HealingText)
            Write($"+{Amount}", TextPosition, settings.HealingTextColor);
        else
            Write($"{Amount}", TextPosition, CriticalHit ? settings.AICritTextColor : settings.AITextColor);
    }

    /// <summary>For what happens to the player, or to a thing.</summary>
    public void CreateCombatText(
        int amount, Vector3 TextPosition, bool CriticalHit, bool HealingText, bool PlayerTakingDamage)
    {
        // Coming before the healing test, this also drops a heal that is passed with
        // PlayerTakingDamage set.
        if (PlayerTakingDamage && settings.CombatTextTargets == CombatTextAudience.AIOnly)
            return;

        if (HealingText)
            Write($"+{amount}", TextPosition, settings.HealingTextColor);
        else if (PlayerTakingDamage)
            Write($"-{amount}", TextPosition, settings.PlayerTakeDamageTextColor);
        else
            Write($"{amount}", TextPosition, CriticalHit ? settings.PlayerCritTextColor : settings.PlayerTextColor);
    }

    protected override void OnCreate() => Instance = this;

    // A static left naming this after its scene has gone would keep that whole scene alive.
    protected override void OnDestroy()
    {
        // Both statics are cleared only while they still name this system's objects, so a
        // successor's are left alone.
        Instance = Instance == this ? null : Instance;
        if (ZelvikAISystem.CombatTextSystemObject == CombatTextCanvas)
            ZelvikAISystem.CombatTextSystemObject = null;
    }

    private void Write(string words, Vector3 place, Colour colour)
    {
        if (settings.CombatTextState != EnableDisable.Enabled || CombatTextObject is null
            || !m_CombatTextParent.Exists())
            return;

        var label = ZelvikAIObjectPool.Spawn(CombatTextObject, place + Vector3.Up, Quaternion.Identity);
        label.transform.SetParent(m_CombatTextParent, keepWorldPose: false);
        label.Get<UiOutline>()?.enabled = settings.OutlineEffect == EnableDisable.Enabled;
        var text = label.GetOrAdd<UiText>();
        (text.text, text.font) = (words, settings.TextFont ?? text.font);
        // The path copies the motion and height now, while Animate reads the font sizes from the
        // settings in each frame.
        StartRoutine(Animate(text, colour, new CombatTextPath(settings, place)));
    }

    private IEnumerator<Wait> Animate(UiText text, Colour colour, CombatTextPath path)
    {
        // t is progress, not seconds. The label can be destroyed between frames, hence the test
        // here and again before the despawn.
        for (float t = 0f; t < path.end && text.Exists(); t += Clock.frameTime * path.rate)
        {
            Vector3 onScreen = Camera.main?.WorldToScreen(path.At(t)) ?? Vector3.Zero;
            // Full until t = 0.5, half at 0.75 and gone from 1 on. A point behind the camera, or
            // no camera, gives 0, but the routine runs on so that the label still returns to the
            // pool.
            float opacity = onScreen.Z > 0f ? Maths.Clamp01(2f - 2f * t) : 0f;
            text.transform.position = onScreen with { Z = 0f };
            text.colour = colour.WithAlpha(colour.a * opacity);
            text.fontSize = settings.FontSize + settings.MaxFontSize * Pulse(t);
            yield return Wait.NextFrame;
        }

        if (text.Exists())
            ZelvikAIObjectPool.Despawn(text.sceneObject);
    }

    /// <summary>
    /// Climbs to 1 at t = 0.125, holds until 0.15, falls to 0.1 at 0.3, then drops to 0. With sizes
    /// 20 and 6 the text swells to 26 and shrinks back to 20.
    /// </summary>
    private float Pulse(float t) => settings.UseAnimateFontSize == EnableDisable.Disabled || t > 0.3f
        ? 0f
        : Maths.Clamp01(t <= 0.15f ? 8f * t : 1f - 6f * (t - 0.15f));
}
