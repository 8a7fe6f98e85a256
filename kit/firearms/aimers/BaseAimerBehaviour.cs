using VeskFPS.Constants;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>Keeps the aim state, with its sounds, events and crosshair. Subclasses do the moving.</summary>
public abstract class BaseAimerBehaviour : BaseFirearmModuleBehaviour, IAimer
{
    /// <summary>Played when the weapon starts up to the sights.</summary>
    [Designer] internal AudioClip? m_AimUpAudio;

    /// <summary>Played when it starts down again.</summary>
    [Designer] internal AudioClip? m_AimDownAudio;

    /// <summary>Multiplies the accuracy at the hip.</summary>
    [Designer] internal float m_HipAccuracyCap = 1f;

    /// <summary>Multiplies the accuracy while aimed.</summary>
    [Designer] internal float m_AimedAccuracyCap = 1f;

    /// <summary>Whether the weapon stays at the sights through a reload.</summary>
    [Designer] internal bool m_CanAimWhileReloading;

    /// <summary>Raised when the weapon has reached the sights.</summary>
    [Designer] internal DesignerEvent m_OnAimUp = new();

    /// <summary>Raised when it is back at the hip.</summary>
    [Designer] internal DesignerEvent m_OnAimDown = new();

    private static readonly VeskSerializationKey k_AimingKey = new("aiming");
    private static readonly VeskSerializationKey k_CrosshairKey = new("crosshair");

    private FpsCrosshair m_Crosshair = FpsCrosshair.Default;
    private FirearmAimState m_AimState;

    public event Action<FpsCrosshair>? onCrosshairChange;

    public event Action<IModularFirearm, FirearmAimState>? onAimStateChanged;

    public virtual float hipAccuracyCap => m_HipAccuracyCap;

    public virtual float aimedAccuracyCap => m_AimedAccuracyCap;

    public virtual bool canAimWhileReloading => m_CanAimWhileReloading;

    public virtual FpsCrosshair crosshair
    {
        get => m_Crosshair;
        protected set
        {
            if (m_Crosshair == value)
                return;

            m_Crosshair = value;
            onCrosshairChange?.Invoke(value);
        }
    }

    public FirearmAimState aimState => m_AimState;

    public virtual bool isAiming => m_AimState != FirearmAimState.HipFire;

    public abstract float aimUpDuration { get; }

    public abstract float aimDownDuration { get; }

    public abstract float fovMultiplier { get; set; }

    /// <summary>None without a wielder.</summary>
    protected FirstPersonCamera? camera => firearm.wielder?.fpCamera.OrNone();

    private bool isUpOrRising => m_AimState is FirearmAimState.EnteringAim or FirearmAimState.Aiming;

    public virtual void Aim()
    {
        if (!isUpOrRising)
            AimInternal();
    }

    public virtual void StopAim()
    {
        if (isUpOrRising)
            StopAimInternal(instant: false);
    }

    public virtual void StopAimInstant()
    {
        if (isAiming)
            StopAimInternal(instant: true);
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (saveMode != SaveMode.Default)
            return;

        writer.WriteValue(k_AimingKey, (int)m_AimState);
        writer.WriteValue(k_CrosshairKey, (int)m_Crosshair.value);
    }

    public sealed override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // No transition is saved, so one that was under way counts as finished.
        reader.TryReadValue(k_AimingKey, out int state, (int)m_AimState);
        m_AimState = (FirearmAimState)state;
        m_AimState = isUpOrRising ? FirearmAimState.Aiming : FirearmAimState.HipFire;
        if (reader.TryReadValue(k_CrosshairKey, out int saved))
            crosshair = (byte)saved;

        // The camera and the overlay are shared: an aimer that is put away must not undo what the drawn one restores.
        if (isAiming || isRunning)
            RestoreAim();
    }

    protected override void OnEnable() => firearm.SetAimer(this);

    protected abstract void AimInternal();

    protected abstract void StopAimInternal(bool instant);

    /// <summary>Brings everything in line with a loaded state, which is either fully aimed or at the hip.</summary>
    protected abstract void RestoreAim();

    protected void SetAimState(FirearmAimState state)
    {
        if (state == m_AimState)
            return;

        m_AimState = state;
        if (state == FirearmAimState.HipFire)
            m_OnAimDown.Invoke();
        else if (state == FirearmAimState.Aiming)
            m_OnAimUp.Invoke();
        else
            firearm.PlaySound(state == FirearmAimState.EnteringAim ? m_AimUpAudio : m_AimDownAudio);

        onAimStateChanged?.Invoke(firearm, state);
    }
}
