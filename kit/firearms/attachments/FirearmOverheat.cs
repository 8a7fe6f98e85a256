using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>
/// Heats the firearm above it with every shot. Too hot, it blocks the trigger until it has cooled well down.
/// </summary>
public class FirearmOverheat : Component, IVeskSerializableComponent
{
    /// <summary>Glows with the heat; may be absent.</summary>
    [Designer] internal Visual? m_GlowRenderer;

    /// <summary>Its material slot.</summary>
    [Designer] internal int m_GlowMaterialIndex;

    /// <summary>The heat at which it starts to glow; 1 for never.</summary>
    [Designer] internal float m_GlowThreshold = 0.25f;

    /// <summary>The shimmer over the barrel, whose object is active only while it shows; may be absent.</summary>
    [Designer] internal Visual? m_HazeRenderer;

    /// <summary>Its material slot.</summary>
    [Designer] internal int m_HazeMaterialIndex;

    /// <summary>The heat at which it starts to show; 1 for never.</summary>
    [Designer] internal float m_HazeThreshold = 0.1f;

    /// <summary>The heat of a shot, 0.01..1.</summary>
    [Designer] internal float m_HeatPerShot = 0.02f;

    /// <summary>The rate of cooling, 0.01..1.</summary>
    [Designer] internal float m_HeatLostPerSecond = 0.2f;

    /// <summary>How slowly the heat follows the shots, 0..1.</summary>
    [Designer] internal float m_Damping = 0.5f;

    /// <summary>Whether full heat blocks the trigger.</summary>
    [Designer] internal bool m_DoOverheat = true;

    /// <summary>The heat below which it fires again.</summary>
    [Designer] internal float m_CoolingThreshold = 0.25f;

    /// <summary>Played as it overheats.</summary>
    [Designer] internal AudioClip? m_OverheatSound;

    /// <summary>That sound's volume, 0..1.</summary>
    [Designer] internal float m_Volume = 1f;

    /// <summary>Raised as it overheats.</summary>
    [Designer] internal DesignerEvent m_OnOverheat = new();

    private const float k_FullHeat = 0.999f;
    private const float k_MinDampingMultiplier = 0.5f;
    private const float k_MinUnsmoothedLimit = 0.05f;
    private const float k_MaxUnsmoothedLimit = 0.1f;

    private static readonly VeskSerializationKey k_HeatKey = new("heat");

    private IModularFirearm? m_Firearm;
    private IShooter? m_Shooter;
    private float m_UnsmoothedHeat;
    private float m_LastChangeTime;

    public event Action<float>? onHeatValueChanged;

    public event Action onOverheat
    {
        add => m_OnOverheat.AddListener(value);
        remove => m_OnOverheat.RemoveListener(value);
    }

    /// <summary>From 0 to 1.</summary>
    public float heat { get; private set; }

    public bool overheated { get; private set; }

    public bool canOverheat => m_DoOverheat;

    public float coolingThreshold => m_CoolingThreshold;

    /// <summary>With damping, sets what <see cref="heat"/> makes for.</summary>
    public void SetHeat(float h)
    {
        if (m_Damping > 0.0001f)
        {
            // The target may lie a little outside the range, or the heat would never quite reach either end.
            float damping = EasingFunctions.EaseOutQuadratic(m_Damping);
            float overrun = Maths.Lerp(k_MinUnsmoothedLimit, k_MaxUnsmoothedLimit, damping);
            float rate = Maths.Lerp(0.75f / Clock.fixedStep, k_MinDampingMultiplier, damping);
            m_UnsmoothedHeat = Maths.Clamp(h, -overrun, 1f + overrun);
            heat = Maths.Clamp01(Maths.Lerp(heat, m_UnsmoothedHeat, (Clock.time - m_LastChangeTime) * rate));
        }
        else
        {
            heat = m_UnsmoothedHeat = Maths.Clamp01(h);
        }

        ApplyHeat();
    }

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        writer.WriteValue(k_HeatKey, heat);

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        reader.TryReadValue(k_HeatKey, out float saved);
        heat = m_UnsmoothedHeat = Maths.Clamp01(saved);
        ApplyHeat();
    }

    protected virtual void OnOverheated() => m_OnOverheat.Invoke();

    protected virtual void OnCooledToThreshold()
    {
    }

    protected override void OnValidate()
    {
        m_GlowThreshold = Maths.Clamp01(m_GlowThreshold);
        m_HazeThreshold = Maths.Clamp01(m_HazeThreshold);
        m_HeatPerShot = Maths.Clamp(m_HeatPerShot, 0.01f, 1f);
        m_HeatLostPerSecond = Maths.Clamp(m_HeatLostPerSecond, 0.01f, 1f);
    }

    protected override void OnCreate()
    {
        m_Firearm = GetInParents<IModularFirearm>();
        m_Firearm?.onShooterChange += OnShooterChange;
        Follow(m_Firearm?.shooter);
        ApplyHeat();
    }

    protected override void OnFixedStep()
    {
        if (heat > 0f || m_UnsmoothedHeat > 0f)
            SetHeat(m_UnsmoothedHeat - (Clock.time - m_LastChangeTime) * m_HeatLostPerSecond);
    }

    protected override void OnDestroy()
    {
        m_Firearm?.onShooterChange -= OnShooterChange;
        Follow(null);
    }

    private void OnShooterChange(IModularFirearm firearm, IShooter? shooter) => Follow(shooter);

    private void Follow(IShooter? shooter)
    {
        m_Shooter?.onShoot -= OnShoot;
        m_Shooter = shooter;
        m_Shooter?.onShoot += OnShoot;
    }

    private void OnShoot(IModularFirearm firearm) => SetHeat(m_UnsmoothedHeat + m_HeatPerShot);

    private void ApplyHeat()
    {
        ShowHeat();
        if (overheated && heat < m_CoolingThreshold)
        {
            overheated = false;
            m_Firearm?.RemoveTriggerBlocker(this);
            OnCooledToThreshold();
        }
        else if (!overheated && heat > k_FullHeat && m_DoOverheat && m_Firearm is not null)
        {
            overheated = true;
            m_Firearm.AddTriggerBlocker(this);
            m_Firearm.PlaySound(m_OverheatSound, m_Volume);
            OnOverheated();
        }

        m_LastChangeTime = Clock.time;
        onHeatValueChanged?.Invoke(heat);
    }

    private void ShowHeat()
    {
        if (m_GlowRenderer.Exists() && m_GlowThreshold < k_FullHeat)
        {
            float glow = heat.Ramp(m_GlowThreshold, 1f);
            m_GlowRenderer.GetOverrides(m_GlowMaterialIndex).Set("_Glow", glow * glow);
        }

        if (m_HazeRenderer.Exists() && m_HazeThreshold < k_FullHeat)
        {
            float haze = heat.Ramp(m_HazeThreshold, 1f);
            m_HazeRenderer.sceneObject.active = haze > 0.001f;
            m_HazeRenderer.GetOverrides(m_HazeMaterialIndex).Set("_HazeIntensity", haze);
        }
    }
}
