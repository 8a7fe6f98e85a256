namespace VeskFPS;

/// <summary>The player's preferences in play.</summary>
public sealed class FpsGameplaySettings : SettingsContext<FpsGameplaySettings>
{
    /// <summary>What the player is called.</summary>
    [Designer] internal string m_PlayerName = "Player";

    /// <summary>The number of the player's colour.</summary>
    [Designer] internal int m_PlayerColourCode;

    /// <summary>The colour of the crosshair.</summary>
    [Designer] internal Colour m_CrosshairColor = Colour.White;

    /// <summary>How much of the walking bob is in the head rather than the held item, 0..1.</summary>
    [Designer] internal float m_HeadBob = 0.75f;

    /// <summary>Whether picking up a better weapon selects it.</summary>
    [Designer] internal bool m_AutoSwitchWeapons = true;

    /// <summary>Whether an empty firearm reloads by itself.</summary>
    [Designer] internal bool m_AutoReload = true;

    public event Action<Colour>? onCrosshairColorChanged;

    public event Action<float>? onHeadBobChanged;

    public override string contextName => "Gameplay";

    public override string displayTitle => "VeskFPS Gameplay Settings";

    public override string tocName => "Gameplay Settings";

    public override string tocID => "settings_gameplay";

    public string playerName
    {
        get => GetString("ps.playerName", m_PlayerName);
        set => SetString("ps.playerName", value);
    }

    public int playerColourCode
    {
        get => GetInt("ps.playerColourCode", m_PlayerColourCode);
        set => SetInt("ps.playerColourCode", value);
    }

    public Colour crosshairColor
    {
        get => GetColor("ps.crosshairColor", m_CrosshairColor);
        set
        {
            SetColor("ps.crosshairColor", value);
            onCrosshairColorChanged?.Invoke(value);
        }
    }

    public float headBob
    {
        get => GetFraction("ps.headBob", m_HeadBob);
        set => SetFraction("ps.headBob", value, onHeadBobChanged);
    }

    public bool autoSwitchWeapons
    {
        get => GetBool("ps.autoSwitchWeapons", m_AutoSwitchWeapons);
        set => SetBool("ps.autoSwitchWeapons", value);
    }

    public bool autoReload
    {
        get => GetBool("ps.autoReload", m_AutoReload);
        set => SetBool("ps.autoReload", value);
    }

    public override bool CheckIfCurrent() => FpsSettings.gameplay == this;
}
