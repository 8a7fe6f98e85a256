/*
 * Turns the seeker's state changes into trigger presses, and the trigger's shots into work for the
 * other modules. Entering Engaged presses the trigger, whose onShoot calls Shoot; that fires and
 * spends a round, or starts a reload when the magazine is empty. A running reload blocks the
 * trigger through the same blocker list that AddTriggerBlocker fills for other callers, so firing
 * stops without a release. Modules arrive through the Set methods, of which only SetTrigger has an
 * event handler to move. Loading just stores values and a flag, and the next OnFrame takes up the
 * reload and the press again.
 */
using VeskFPS.ModularFirearms;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.Samples;

/// <summary>
/// A security camera with a gun, made of the firearm modules on its object and below it. It holds the trigger while it
/// is engaged, and reloads by itself. It needs a reloader and an ammo module.
/// </summary>
public sealed class TurretSeeker : CameraSeeker, IModularFirearm, IDamageSource
{
    /// <summary>What kinds of damage it deals, and to which teams.</summary>
    [Designer] internal DamageFilter m_OutDamageFilter = DamageFilter.AllDamageAllTeams;

    private static readonly VeskSerializationKey k_ReloadingKey = new("reloading");
    private static readonly VeskSerializationKey k_OutDamageFilterKey = new("outDamageFilter");

    private readonly List<Entity?> m_TriggerBlockers = new(2);

    private ITrigger? m_Trigger;
    private IShooter? m_Shooter;
    private IAmmo? m_Ammo;
    private IReloader? m_Reloader;
    private IAimer? m_Aimer;
    private IEjector? m_Ejector;
    private IMuzzleEffect? m_MuzzleEffect;
    private IRecoilHandler? m_RecoilHandler;

    private SoundSource? m_AudioSource;
    private bool m_Reloading;
    /// <summary>
    /// Set by ReadProperties and cleared by the next OnFrame, so the resume runs once per load.
    /// </summary>
    private bool m_WasLoaded;
    private bool m_HasReportedMissingModule;

    /// <summary>
    /// The wielder is constantly null, so there is no change to announce and handlers are not kept.
    /// </summary>
    public event Action<ICharacter?>? onWielderChanged { add { } remove { } }

    public event Action<IModularFirearm, ITrigger?>? onTriggerChange;

    public event Action<IModularFirearm, IShooter?>? onShooterChange;

    public event Action<IModularFirearm, IAmmo?>? onAmmoChange;

    public event Action<IModularFirearm, IReloader?>? onReloaderChange;

    public event Action<IModularFirearm, IAimer?>? onAimerChange;

    public event Action<IModularFirearm, string>? onModeChange;

    public ITrigger? trigger { get => m_Trigger.OrNone(); set => SetTrigger(value); }

    public IShooter? shooter { get => m_Shooter.OrNone(); set => SetShooter(value); }

    public IAmmo? ammo { get => m_Ammo.OrNone(); set => SetAmmo(value); }

    public IReloader? reloader { get => m_Reloader.OrNone(); set => SetReloader(value); }

    public IAimer? aimer { get => m_Aimer.OrNone(); set => SetAimer(value); }

    public IEjector? ejector { get => m_Ejector.OrNone(); set => SetEjector(value); }

    public IMuzzleEffect? muzzleEffect { get => m_MuzzleEffect.OrNone(); set => SetMuzzleEffect(value); }

    public IRecoilHandler? recoilHandler { get => m_RecoilHandler.OrNone(); set => SetHandling(value); }

    public IModularFirearmModeSwitcher? modeSwitcher { get; set; }

    public ICharacter? wielder => null;

    public Animator? animator => null;

    public ToggleOrHold? aimToggleHold => null;

    public FirearmDelayType raiseDelayType => FirearmDelayType.None;

    public string mode => "";

    public DamageFilter outDamageFilter { get => m_OutDamageFilter; set => m_OutDamageFilter = value; }

    public IController? controller => null;

    public Transform? damageSourceTransform => transform;

    public string description => name;

    public void SetTrigger(ITrigger? to)
    {
        if (to == m_Trigger)
            return;

        // The outgoing trigger must not leave with this turret's block on it. UpdateTriggerBlock
        // has to follow Replace, because it writes to whichever trigger is then fitted and so
        // hands a block in force to the new one.
        trigger?.blocked = false;
        m_Trigger?.onShoot -= Shoot;
        to?.onShoot += Shoot;
        FirearmSlot.Replace(ref m_Trigger, to);
        UpdateTriggerBlock();
        onTriggerChange?.Invoke(this, to);
    }

    public void SetShooter(IShooter? to) => Fit(ref m_Shooter, to, onShooterChange);

    public void SetAmmo(IAmmo? to) => Fit(ref m_Ammo, to, onAmmoChange);

    public void SetReloader(IReloader? to) => Fit(ref m_Reloader, to, onReloaderChange);

    public void SetAimer(IAimer? to) => Fit(ref m_Aimer, to, onAimerChange);

    /// <summary>
    /// This slot and the next two have no change event, so they do not go through Fit.
    /// </summary>
    public void SetEjector(IEjector? to) => FirearmSlot.Replace(ref m_Ejector, to);

    public void SetMuzzleEffect(IMuzzleEffect? to) => FirearmSlot.Replace(ref m_MuzzleEffect, to);

    public void SetHandling(IRecoilHandler? to) => FirearmSlot.Replace(ref m_RecoilHandler, to);

    /// <summary>Answers whether a reload has started.</summary>
    public bool Reload()
    {
        if (reloader is not { isReloading: false, canReload: true })
            return false;

        StartRoutine(RunReload());
        return true;
    }

    /// <summary>The trigger stays pressed, so fire resumes when the last blocker has gone.</summary>
    public void AddTriggerBlocker(Entity? blocker)
    {
        // An existing blocker is listed once however often it is added. One that does not exist is
        // added every time, so two such calls need two removals.
        if (!blocker.Exists() || !m_TriggerBlockers.Contains(blocker))
            m_TriggerBlockers.Add(blocker);
        UpdateTriggerBlock();
    }

    public void RemoveTriggerBlocker(Entity? blocker)
    {
        m_TriggerBlockers.Remove(blocker);
        UpdateTriggerBlock();
    }

    public void PlaySound(AudioClip? clip, float volume = 1f) => m_AudioSource.OrNone()?.PlayOnce(clip, volume);

    public void SwitchMode() => onModeChange?.Invoke(this, mode);

    public void SetRecoilMultiplier(float move, float rotation)
    {
    }

    public void HideGeometry()
    {
    }

    public void ShowGeometry()
    {
    }

    public void ManualWeaponRaised()
    {
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValue(k_ReloadingKey, m_Reloading);
        writer.WriteValue(k_OutDamageFilterKey, m_OutDamageFilter.value);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        reader.TryReadValue(k_ReloadingKey, out m_Reloading, m_Reloading);
        // Without a saved filter the current one stays.
        if (reader.TryReadValue(k_OutDamageFilterKey, out ushort filter))
            m_OutDamageFilter = filter;
        m_WasLoaded = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_AudioSource = Get<SoundSource>();
        onStateChanged += WorkTrigger;
    }

    protected override void OnFrame()
    {
        if (m_WasLoaded)
            ResumeAfterLoad();
        m_WasLoaded = false;
    }

    /// <summary>
    /// The event is raised only if Replace reports a change, and only after the slot has been dealt
    /// with.
    /// </summary>
    private void Fit<T>(ref T? slot, T? to, Action<IModularFirearm, T?>? onChange) where T : class, IFirearmModule
    {
        if (FirearmSlot.Replace(ref slot, to))
            onChange?.Invoke(this, to);
    }

    private void WorkTrigger(State from, State to)
    {
        if (from == State.Engaged)
            trigger?.Release();
        if (to == State.Engaged)
            trigger?.Press();
    }

    /// <summary>The modules are read after the turret, and a trigger comes back released and maybe blocked.</summary>
    private void ResumeAfterLoad()
    {
        // The block is brought up to date before the press below, so blockers already listed hold
        // when the trigger goes down.
        UpdateTriggerBlock();
        // RunReload is started directly, because Reload would refuse if the reloader already reads
        // as reloading.
        if (m_Reloading)
            StartRoutine(RunReload());
        if (state == State.Engaged)
            trigger?.Press();
    }

    private void Shoot()
    {
        if (reloader is not { } magazine || ammo is not { } rounds)
        {
            ReportMissingModule();
            return;
        }

        // The shot that empties the magazine is an ordinary one; the next onShoot finds it empty,
        // fires nothing and starts the reload.
        if (magazine.empty)
        {
            Reload();
            return;
        }

        // Only the reloader and the ammo are required: a missing shooter, muzzle effect or ejector
        // is passed over, and the round is still spent.
        shooter?.Shoot(1f, rounds.effect);
        muzzleEffect?.Fire();
        if (ejector is { ejectOnFire: true })
            ejector.Eject();
        magazine.DecrementMag(1);
    }

    private void ReportMissingModule()
    {
        // The flag is not reset, so a held trigger that keeps calling Shoot logs this error once
        // and not for each shot.
        if (!m_HasReportedMissingModule)
            Log.Error("A turret cannot fire without a reloader and an ammo module", this);
        m_HasReportedMissingModule = true;
    }

    private IEnumerator<Wait> RunReload()
    {
        Waitable? work = reloader?.Reload();
        // Work that is null or already complete leaves the flag false and adds no blocker, so the
        // removal below has nothing of its own to undo. While the flag is true, a save records
        // that a reload was under way.
        m_Reloading = work is { isComplete: false };
        if (m_Reloading)
            AddTriggerBlocker(this);

        yield return work;

        RemoveTriggerBlocker(this);
        m_Reloading = false;
    }

    /// <summary>
    /// The whole list decides: with a reload and one other blocker listed, the end of the reload
    /// takes the count from 2 to 1 and the trigger stays blocked.
    /// </summary>
    private void UpdateTriggerBlock() => trigger?.blocked = m_TriggerBlockers.Count > 0;
}
