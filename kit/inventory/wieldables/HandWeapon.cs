using VeskFPS.Constants;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>What melee and thrown weapons share. One that starts outside a character's hands destroys itself.</summary>
public abstract class HandWeapon : HandHeld, IDamageSource, ICrosshairDriver, IPoseHandler, IVeskSerializableComponent
{
    private static readonly VeskSerializationKey k_AccuracyKey = new("accuracy");

    /// <summary>The crosshair that the HUD shows for it.</summary>
    [Designer] internal FpsCrosshair m_Crosshair = FpsCrosshair.Default;

    /// <summary>The kind of damage that it deals, and the teams that it hurts.</summary>
    [Designer] internal DamageFilter m_OutDamageFilter = DamageFilter.AllDamageAllTeams;

    private readonly HideableCrosshair m_CrosshairState = new();
    private SoundSource? m_AudioSource;

    public event Action<FpsCrosshair>? onCrosshairChanged
    {
        add => m_CrosshairState.onCrosshairChanged += value;
        remove => m_CrosshairState.onCrosshairChanged -= value;
    }

    public event Action<float>? onAccuracyChanged
    {
        add => m_CrosshairState.onAccuracyChanged += value;
        remove => m_CrosshairState.onAccuracyChanged -= value;
    }

    public FpsCrosshair crosshair => m_Crosshair;

    public float accuracy => m_CrosshairState.accuracy;

    public DamageFilter outDamageFilter
    {
        get => m_OutDamageFilter;
        set => m_OutDamageFilter = value;
    }

    public IController? controller => wielder?.controller;

    public Transform? damageSourceTransform => transform;

    public string description => name;

    public void HideCrosshair() => m_CrosshairState.SetHidden(true, m_Crosshair);

    public void ShowCrosshair() => m_CrosshairState.SetHidden(false, m_Crosshair);

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (saveMode != SaveMode.Default)
            return;

        writer.WriteValue(k_AccuracyKey, accuracy);
        WriteAction(writer);
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (reader.TryReadValue(k_AccuracyKey, out float saved, 1f))
            m_CrosshairState.accuracy = saved;
        ReadAction(reader);
    }

    /// <summary>Saves what the weapon is in the middle of, which is not carried from one scene to the next.</summary>
    protected abstract void WriteAction(IVeskSerializer writer);

    protected abstract void ReadAction(IVeskDeserializer reader);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_AudioSource = Get<SoundSource>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Play(m_AudioSelect);
    }

    protected override void OnStart()
    {
        if (wielder is null)
            sceneObject.Destroy();
    }

    protected void Play(AudioClip? clip) => m_AudioSource?.PlayOnce(clip);
}
