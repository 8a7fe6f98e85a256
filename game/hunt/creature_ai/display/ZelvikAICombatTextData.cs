namespace ZelvikAI;

public enum CombatTextMotion { Bounce, Upwards, OutwardsV1, OutwardsV2, Stationary }

public enum CombatTextAudience { PlayerAndAI, PlayerOnly, AIOnly }

/// <summary>How damage is written on the screen.</summary>
public sealed class ZelvikAICombatTextData : DataAsset
{
    public const string k_Name = "Combat Text Data";

    /// <summary>Whether any is.</summary>
    [Designer] public EnableDisable CombatTextState = EnableDisable.Disabled;

    /// <summary>Whose damage is.</summary>
    [Designer] public CombatTextAudience CombatTextTargets;

    /// <summary>Damage to things.</summary>
    [Designer] public Colour PlayerTextColor = Colour.White, PlayerCritTextColor = Colour.Red;

    /// <summary>Damage to creatures.</summary>
    [Designer] public Colour AITextColor = Colour.White, AICritTextColor = Colour.Red;

    /// <summary>Damage to the player, and healing.</summary>
    [Designer] public Colour PlayerTakeDamageTextColor = Colour.Red, HealingTextColor = Colour.Green;

    /// <summary>None keeps the template's.</summary>
    [Designer] public Font? TextFont;

    /// <summary>The size, and what the pulse adds to it.</summary>
    [Designer] public int FontSize = 20, MaxFontSize = 6;

    /// <summary>Whether a text pulses as it appears.</summary>
    [Designer] public EnableDisable UseAnimateFontSize = EnableDisable.Disabled;

    /// <summary>Whether it is outlined.</summary>
    [Designer] public EnableDisable OutlineEffect = EnableDisable.Enabled;

    /// <summary>How it moves.</summary>
    [Designer] public CombatTextMotion AnimationType;

    /// <summary>Metres; the scale of that movement.</summary>
    [Designer] public float DefaultHeight = 1.75f;
}
