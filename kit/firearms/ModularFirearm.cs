using VeskCC;
using VeskFPS.Constants;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>
/// A gun made of the modules on its object and below it. It passes each shot from the trigger to the other modules,
/// keeps the accuracy, and holds the trigger while the gun is raised, reloaded or lowered.
/// </summary>
public class ModularFirearm
    : Component, IModularFirearm, IWieldable, IDamageSource, ICrosshairDriver, IPoseHandler, IVeskSerializableComponent
{
    /// <summary>Whether it destroys itself when no character holds it. Off for turrets.</summary>
    [Designer] internal bool m_RequiresWielder = true;

    /// <summary>Animates the weapon and the hands.</summary>
    [Designer] internal Animator? m_Animator;

    /// <summary>The animator trigger of a shot; empty for none.</summary>
    [Designer] internal string m_FireAnimTrigger = "Fire";

    /// <summary>What aiming, stances and sprinting move. It rests at its parent's pose.</summary>
    [Designer] internal Transform? m_PoseTransform;

    /// <summary>Metres a second at which the wielder's movement leaves no accuracy.</summary>
    [Designer] internal float m_ZeroAccuracySpeed = 15f;

    /// <summary>From 0 to 1: how slowly the accuracy follows the wielder's movement.</summary>
    [Designer] internal float m_MoveAccuracyDamping = 0.5f;

    /// <summary>The share of the accuracy that is left while the wielder is off the ground.</summary>
    [Designer] internal float m_AirAccuracy;

    /// <summary>How raising the weapon ends.</summary>
    [Designer] internal FirearmDelayType m_RaiseDelayType = FirearmDelayType.ElapsedTime;

    /// <summary>Seconds that a timed raise takes.</summary>
    [Designer] internal float m_RaiseDuration = 0.5f;

    /// <summary>The animator trigger that raises the weapon; empty for none.</summary>
    [Designer] internal string m_RaiseAnimTrigger = "Draw";

    /// <summary>The animator trigger that lowers the weapon; empty for none.</summary>
    [Designer] internal string m_LowerAnimTrigger = "";

    /// <summary>Seconds that lowering takes before the next item comes up.</summary>
    [Designer] internal float m_DeselectDuration;

    /// <summary>Whether it shows no crosshair.</summary>
    [Designer] internal bool m_HideCrosshair;

    /// <summary>The least accuracy that a shot can have.</summary>
    [Designer] internal float m_MinAccuracy;

    /// <summary>The most accuracy that a shot can have.</summary>
    [Designer] internal float m_MaxAccuracy = 1f;

    /// <summary>What kinds of damage it deals, and to which teams.</summary>
    [Designer] internal DamageFilter m_OutDamageFilter = DamageFilter.AllDamageAllTeams;

    /// <summary>Played when the trigger is pulled on an empty magazine.</summary>
    [Designer] internal AudioClip? m_DryFireSound;

    /// <summary>Played when the weapon is selected, from the sound source on its own object.</summary>
    [Designer] internal AudioClip? m_WeaponRaiseSound;

    /// <summary>The volume of what that sound source plays.</summary>
    [Designer] internal float m_WeaponVolume = 1f;

    private const float k_AccuracyWhenDrawn = 0.75f;
    private const float k_ShortestDeselection = 0.001f;

    private static readonly VeskSerializationKey k_MoveAccuracyKey = new("moveAccuracy");
    private static readonly VeskSerializationKey k_CurrentAccuracyKey = new("currentAccuracy");
    private static readonly VeskSerializationKey k_ReloadingKey = new("reloading");
    private static readonly VeskSerializationKey k_AimKey = new("aim");
    private static readonly VeskSerializationKey k_RaiseTimerKey = new("raiseTimer");

    private readonly List<Entity?> m_TriggerBlockers = new(2);
    private readonly List<MeshVisual> m_Geometry = [];

    private ITrigger? m_Trigger;
    private IShooter? m_Shooter;
    private IAmmo? m_Ammo;
    private IReloader? m_Reloader;
    private IAimer? m_Aimer;
    private IEjector? m_Ejector;
    private IMuzzleEffect? m_MuzzleEffect;
    private IRecoilHandler? m_RecoilHandler;
    private IModularFirearmModeSwitcher? m_ModeSwitcher;

    private ICharacter? m_Wielder;
    private SoundSource? m_AudioSource;
    private DeselectionWaitable? m_DeselectionWait;
    private float m_MoveAccuracyModifier;
    private float m_CurrentAccuracy = 1f;

    private Routine? m_RaiseRoutine;
    private Routine? m_ReloadRoutine;
    private Routine? m_ContinuousRoutine;
    private float m_RaiseTimer;
    private bool m_WaitingForExternalTrigger;
    private bool m_IsReloadPending;
    private bool m_IsLowered;
    private bool m_ContinuousShooting;
    private bool m_WasLoaded;

    public event Action<ICharacter?>? onWielderChanged;

    public event Action<IModularFirearm, ITrigger?>? onTriggerChange;

    public event Action<IModularFirearm, IShooter?>? onShooterChange;

    public event Action<IModularFirearm, IAmmo?>? onAmmoChange;

    public event Action<IModularFirearm, IReloader?>? onReloaderChange;

    public event Action<IModularFirearm, IAimer?>? onAimerChange;

    public event Action<IModularFirearm, string>? onModeChange;

    public event Action<FpsCrosshair>? onCrosshairChanged;

    public event Action<float>? onAccuracyChanged;

    public ICharacter? wielder => m_Wielder.OrNone();

    public Animator? animator => m_Animator.OrNone();

    public ITrigger? trigger => m_Trigger.OrNone();

    public IShooter? shooter => m_Shooter.OrNone();

    public IAmmo? ammo => m_Ammo.OrNone();

    public IReloader? reloader => m_Reloader.OrNone();

    public IAimer? aimer => m_Aimer.OrNone();

    public IEjector? ejector => m_Ejector.OrNone();

    public IMuzzleEffect? muzzleEffect => m_MuzzleEffect.OrNone();

    public IRecoilHandler? recoilHandler => m_RecoilHandler.OrNone();

    public bool reloading { get; private set; }

    public FirearmDelayType raiseDelayType => m_RaiseDelayType;

    public ToggleOrHold aimToggleHold =>
        field ??= new ToggleOrHoldEvent(() => aimer?.Aim(), () => aimer?.StopAim(), IsAimBlocked);

    public virtual string mode => modeSwitcher?.currentMode ?? "";

    public IModularFirearmModeSwitcher? modeSwitcher
    {
        get => m_ModeSwitcher.OrNone();
        set
        {
            if (value is not null && modeSwitcher is not null)
                Log.Error(
                    $"Assigning a mode switcher to the weapon while one is already assigned. Weapon: {name}", this);

            m_ModeSwitcher = value;
            GetStartingModeInternal();
        }
    }

    public DamageFilter outDamageFilter
    {
        get => m_OutDamageFilter;
        set => m_OutDamageFilter = value;
    }

    public IController? controller => wielder?.controller;

    public Transform? damageSourceTransform => transform;

    public string description => name;

    public FpsCrosshair crosshair => m_HideCrosshair ? FpsCrosshair.None : aimer?.crosshair ?? FpsCrosshair.Default;

    public float accuracy
    {
        get
        {
            float cap =
                aimer is not { } sights ? 1f : sights.isAiming ? sights.aimedAccuracyCap : sights.hipAccuracyCap;
            return Maths.Clamp(m_CurrentAccuracy * m_MoveAccuracyModifier * cap, m_MinAccuracy, m_MaxAccuracy);
        }
    }

    /// <summary>The share of the accuracy that the wielder's movement leaves.</summary>
    public float moveAccuracyModifier
    {
        get => m_MoveAccuracyModifier;
        set => SetAccuracyFactor(ref m_MoveAccuracyModifier, value);
    }

    /// <summary>The share of the accuracy that recoil leaves.</summary>
    public float currentAccuracy
    {
        get => m_CurrentAccuracy;
        set => SetAccuracyFactor(ref m_CurrentAccuracy, value);
    }

    public float minAccuracy
    {
        get => m_MinAccuracy;
        set
        {
            m_MinAccuracy = Maths.Clamp(value, 0f, m_MaxAccuracy);
            onAccuracyChanged?.Invoke(accuracy);
        }
    }

    public float maxAccuracy
    {
        get => m_MaxAccuracy;
        set
        {
            m_MaxAccuracy = Maths.Clamp(value, m_MinAccuracy, 1f);
            onAccuracyChanged?.Invoke(accuracy);
        }
    }

    private PoseHandler? poseHandler => field ??= m_PoseTransform is null ? null : new PoseHandler(m_PoseTransform);

    public void SetTrigger(ITrigger? to)
    {
        if (to == m_Trigger)
            return;

        bool wasPressed = trigger is { pressed: true };
        if (trigger is { } old)
        {
            old.blocked = false;
            if (wasPressed)
                old.Release();

            old.onShoot -= Shoot;
            old.onShootContinuousChanged -= ShootContinuous;
            old.Disable();
        }

        m_ContinuousShooting = false;
        m_Trigger = to;
        if (to is not null)
        {
            to.onShoot += Shoot;
            to.onShootContinuousChanged += ShootContinuous;
            to.Enable();
            to.blocked = m_TriggerBlockers.Count > 0;
            if (wasPressed)
                to.Press();
        }

        onTriggerChange?.Invoke(this, to);
    }

    public void SetShooter(IShooter? to)
    {
        if (FirearmSlot.Replace(ref m_Shooter, to))
            onShooterChange?.Invoke(this, to);
    }

    public void SetAmmo(IAmmo? to)
    {
        if (FirearmSlot.Replace(ref m_Ammo, to))
            onAmmoChange?.Invoke(this, to);
    }

    public void SetReloader(IReloader? to)
    {
        if (FirearmSlot.Replace(ref m_Reloader, to))
            onReloaderChange?.Invoke(this, to);
    }

    public void SetAimer(IAimer? to)
    {
        if (to == m_Aimer)
            return;

        aimer?.StopAimInstant();
        m_Aimer?.onCrosshairChange -= OnAimerCrosshairChange;
        m_Aimer?.onAimStateChanged -= OnAimStateChanged;
        FirearmSlot.Replace(ref m_Aimer, to);
        if (to is not null)
        {
            to.onCrosshairChange += OnAimerCrosshairChange;
            to.onAimStateChanged += OnAimStateChanged;
            OnAimerCrosshairChange(to.crosshair);
            if (aimToggleHold.on)
                to.Aim();
        }

        onAimerChange?.Invoke(this, to);
    }

    public void SetEjector(IEjector? to) => FirearmSlot.Replace(ref m_Ejector, to);

    public void SetMuzzleEffect(IMuzzleEffect? to) => FirearmSlot.Replace(ref m_MuzzleEffect, to);

    public void SetHandling(IRecoilHandler? to) => FirearmSlot.Replace(ref m_RecoilHandler, to);

    public void SetRecoilMultiplier(float move, float rotation) => recoilHandler?.SetRecoilMultiplier(move, rotation);

    public void AddTriggerBlocker(Entity? blocker)
    {
        if (!blocker.Exists() || !m_TriggerBlockers.Contains(blocker))
            m_TriggerBlockers.Add(blocker);

        trigger?.Release();
        UpdateTriggerBlock();
    }

    public void RemoveTriggerBlocker(Entity? blocker)
    {
        if (m_TriggerBlockers.Remove(blocker))
            UpdateTriggerBlock();
    }

    public bool Reload()
    {
        if (m_IsReloadPending || reloader is not { isReloading: false, canReload: true })
            return false;

        return StartReload();
    }

    public void Select()
    {
        if (m_RequiresWielder && wielder is null)
            return;

        PlayOwnSound(m_WeaponRaiseSound, 1f);
        currentAccuracy = k_AccuracyWhenDrawn;
        StartRaise(m_RaiseDuration);
    }

    public Waitable? Deselect()
    {
        DeselectInstant();
        animator?.Trigger(m_LowerAnimTrigger);
        m_DeselectionWait?.ResetTimer();
        return m_DeselectionWait;
    }

    public void DeselectInstant()
    {
        m_IsLowered = true;
        AddTriggerBlocker(this);
    }

    public void ManualWeaponRaised()
    {
        if (m_RaiseDelayType != FirearmDelayType.ExternalTrigger)
            Log.Error("Attempting to manually signal weapon raised when delay type is not set to custom", this);
        else if (!m_WaitingForExternalTrigger)
            Log.Error("Attempting to manually signal weapon raised, not expected", this);
        else
            m_WaitingForExternalTrigger = false;
    }

    public void SwitchMode()
    {
        if (SwitchModeInternal())
            onModeChange?.Invoke(this, mode);
    }

    public void PlaySound(AudioClip? clip, float volume = 1f)
    {
        if (wielder?.audioHandler is { } audio)
            audio.PlayClip(clip, volume);
        else
            PlayOwnSound(clip, volume);
    }

    public void HideGeometry() => SetGeometryShown(false);

    public void ShowGeometry() => SetGeometryShown(true);

    public void HideCrosshair() => SetCrosshairHidden(true);

    public void ShowCrosshair() => SetCrosshairHidden(false);

    public void SetPose(Vector3 position, Quaternion rotation, float duration) =>
        poseHandler?.SetPose(position, rotation, duration);

    public void SetPose(
        Vector3 position,
        CustomPositionInterpolation? posInterp,
        Quaternion rotation,
        CustomRotationInterpolation? rotInterp,
        float duration) =>
        poseHandler?.SetPose(position, posInterp, rotation, rotInterp, duration);

    public void ResetPose(float duration) => poseHandler?.ResetPose(duration);

    public void ResetPose(
        CustomPositionInterpolation? posInterp, CustomRotationInterpolation? rotInterp, float duration) =>
        poseHandler?.ResetPose(posInterp, rotInterp, duration);

    public void ResetInstant() => poseHandler?.ResetInstant();

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (saveMode != SaveMode.Default)
            return;

        writer.WriteValue(k_MoveAccuracyKey, m_MoveAccuracyModifier);
        writer.WriteValue(k_CurrentAccuracyKey, m_CurrentAccuracy);
        writer.WriteValue(k_ReloadingKey, reloading || m_IsReloadPending);
        if (m_RaiseRoutine is not null)
            writer.WriteValue(k_RaiseTimerKey, m_RaiseTimer);

        aimToggleHold.WriteProperties(writer, k_AimKey);
        poseHandler?.WriteProperties(writer);
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (reader.TryReadValue(k_MoveAccuracyKey, out float move))
            moveAccuracyModifier = move;
        if (reader.TryReadValue(k_CurrentAccuracyKey, out float current))
            currentAccuracy = current;
        if (reader.TryReadValue(k_ReloadingKey, out bool wasReloading) && wasReloading)
            StartReload();

        aimToggleHold.ReadProperties(reader, k_AimKey);
        if (reader.TryReadValue(k_RaiseTimerKey, out float raiseTime))
            StartRaise(raiseTime);

        poseHandler?.ReadProperties(reader);
        m_WasLoaded = true;
    }

    protected override void OnCreate()
    {
        m_AudioSource = Get<SoundSource>();
        m_DeselectionWait =
            m_DeselectDuration > k_ShortestDeselection ? new DeselectionWaitable(m_DeselectDuration) : null;
        GetAllInChildren(includeInactive: true, m_Geometry);
    }

    protected override void OnEnable() => SetWielder(GetInParents<ICharacter>());

    protected override void OnStart()
    {
        if (m_RequiresWielder && wielder is null)
            sceneObject.Destroy();
    }

    protected override void OnFrame()
    {
        // A trigger is saved as blocked, but not by whom: it would wait for ever for a blocker that is gone.
        if (m_WasLoaded)
            UpdateTriggerBlock();

        m_WasLoaded = false;
        poseHandler?.UpdatePose();
    }

    protected override void OnFixedStep()
    {
        moveAccuracyModifier = wielder is { } holder ? FollowMovement(holder.motionController.characterController) : 1f;
        if (m_CurrentAccuracy < 1f && recoilHandler is { } recoil)
        {
            float rate = aimToggleHold.on ? recoil.sightedAccuracyRecover : recoil.hipAccuracyRecover;
            currentAccuracy += Clock.frameTime * rate;
        }
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        m_RaiseRoutine = m_ReloadRoutine = m_ContinuousRoutine = null;
        reloading = m_IsReloadPending = m_WaitingForExternalTrigger = m_ContinuousShooting = m_IsLowered = false;
        aimToggleHold.on = false;
        aimToggleHold.Hold(false);
        aimer?.StopAimInstant();
        poseHandler?.OnDisable();
    }

    protected override void OnDestroy() => SetWielder(null);

    protected virtual void GetStartingModeInternal()
    {
        modeSwitcher?.GetStartingMode();
        onModeChange?.Invoke(this, mode);
    }

    /// <summary>Answers whether there was a mode to switch.</summary>
    protected virtual bool SwitchModeInternal()
    {
        modeSwitcher?.SwitchModes();
        return modeSwitcher is not null;
    }

    private void Shoot()
    {
        if (reloader is { empty: true })
        {
            if (!FpsSettings.gameplay.autoReload)
                PlaySound(m_DryFireSound);
            return;
        }

        if (TryInterruptReload())
            return;

        shooter?.Shoot(accuracy, ammo?.effect);
        if (animator is { isRunning: true })
            animator.Trigger(m_FireAnimTrigger);

        recoilHandler?.Recoil();
        muzzleEffect?.Fire();
        if (ejector is { ejectOnFire: true })
            ejector.Eject();

        SpendRound();
        if (reloader is { empty: true })
            Reload();
    }

    private void ShootContinuous(bool shoot)
    {
        if (!shoot)
        {
            m_ContinuousShooting = false;
        }
        else if (reloader is { empty: true })
        {
            if (!Reload())
                PlaySound(m_DryFireSound);
        }
        else if (!TryInterruptReload())
        {
            m_ContinuousShooting = true;
            m_ContinuousRoutine ??= StartRoutine(FireContinuously());
        }
    }

    private IEnumerator<Wait> FireContinuously()
    {
        muzzleEffect?.FireContinuous();
        while (m_ContinuousShooting)
        {
            if (reloader is { empty: true })
            {
                m_ContinuousShooting = false;
            }
            else
            {
                shooter?.Shoot(accuracy, ammo?.effect);
                recoilHandler?.Recoil();
                SpendRound();
            }

            yield return Wait.FixedStep;
        }

        muzzleEffect?.StopContinuous();
        m_ContinuousRoutine = null;
    }

    private bool TryInterruptReload()
    {
        if (!reloading || reloader is not { interruptable: true })
            return false;

        reloader.Interrupt();
        return true;
    }

    private void SpendRound()
    {
        if (recoilHandler is { } recoil)
            currentAccuracy -= aimToggleHold.on ? recoil.sightedAccuracyKick : recoil.hipAccuracyKick;

        reloader?.DecrementMag(1);
    }

    private float FollowMovement(IVeskCharacterController mover)
    {
        float target = 1f - Maths.InverseLerp(0f, m_ZeroAccuracySpeed, mover.velocity.Length());
        if (!mover.isGrounded)
            target *= m_AirAccuracy;

        float rate = Maths.Lerp(0.75f, 0.05f, m_MoveAccuracyDamping);
        return Maths.Lerp(m_MoveAccuracyModifier, target, rate) switch
        {
            > 0.999f => 1f,
            < 0.001f => 0f,
            var between => between,
        };
    }

    private void SetAccuracyFactor(ref float factor, float value)
    {
        value = Maths.Clamp01(value);
        if (value == factor)
            return;

        factor = value;
        onAccuracyChanged?.Invoke(accuracy);
    }

    private void StartRaise(float seconds)
    {
        m_IsLowered = false;
        m_RaiseTimer = m_RaiseDelayType == FirearmDelayType.ElapsedTime ? seconds : 0f;
        m_RaiseRoutine?.Stop();
        m_RaiseRoutine = StartRoutine(Raise());
    }

    private IEnumerator<Wait> Raise()
    {
        ShowGeometry();
        animator?.Trigger(m_RaiseAnimTrigger);
        yield return Wait.NextFrame;

        AddTriggerBlocker(this);
        m_WaitingForExternalTrigger = m_RaiseDelayType == FirearmDelayType.ExternalTrigger;
        while (m_WaitingForExternalTrigger || m_RaiseTimer > 0f)
        {
            yield return Wait.NextFrame;
            m_RaiseTimer -= Clock.frameTime;
        }

        m_RaiseRoutine = null;
        UnblockIfIdle();
    }

    private bool StartReload()
    {
        m_ReloadRoutine?.Stop();
        m_ReloadRoutine = StartRoutine(RunReload());
        m_IsReloadPending = m_ReloadRoutine is not null;
        return m_IsReloadPending;
    }

    private IEnumerator<Wait> RunReload()
    {
        yield return Wait.NextFrame;

        Waitable? work = reloader?.Reload();
        m_IsReloadPending = false;
        reloading = work is { isComplete: false };
        if (reloading)
            AddTriggerBlocker(this);

        yield return work;

        reloading = false;
        if (aimer is { canAimWhileReloading: false, aimUpDuration: > 0f } sights)
        {
            // The weapon must be back at the sights before it can fire. A held aim button shows again a frame later.
            yield return Wait.NextFrame;
            if (aimToggleHold.on)
                yield return Wait.Seconds(sights.aimUpDuration);
        }

        m_ReloadRoutine = null;
        UnblockIfIdle();
    }

    /// <summary>
    /// Raising, reloading and lowering share the firearm as their blocker: the last to end removes it.
    /// </summary>
    private void UnblockIfIdle()
    {
        if (m_RaiseRoutine is null && m_ReloadRoutine is null && !m_IsLowered)
            RemoveTriggerBlocker(this);
    }

    private void UpdateTriggerBlock() => trigger?.blocked = m_TriggerBlockers.Count > 0;

    private bool IsAimBlocked() =>
        !isRunning
        || aimer is not { } sights
        || m_RaiseRoutine is not null
        || m_DeselectionWait is { isComplete: false }
        || (reloading && !sights.canAimWhileReloading);

    private void SetWielder(ICharacter? to)
    {
        if (to == m_Wielder)
            return;

        m_Wielder = to;
        onWielderChanged?.Invoke(to);
    }

    private void PlayOwnSound(AudioClip? clip, float volume)
    {
        if (m_AudioSource is { isRunning: true })
            m_AudioSource.PlayOnce(clip, m_WeaponVolume * volume);
    }

    private void SetGeometryShown(bool shown)
    {
        foreach (MeshVisual visual in m_Geometry)
            visual.enabled = shown;
    }

    private void SetCrosshairHidden(bool hidden)
    {
        FpsCrosshair before = crosshair;
        m_HideCrosshair = hidden;
        if (crosshair != before)
            onCrosshairChanged?.Invoke(crosshair);
    }

    private void OnAimerCrosshairChange(FpsCrosshair to)
    {
        if (!m_HideCrosshair)
            onCrosshairChanged?.Invoke(to);
    }

    private void OnAimStateChanged(IModularFirearm firearm, FirearmAimState state) =>
        onAccuracyChanged?.Invoke(accuracy);
}
