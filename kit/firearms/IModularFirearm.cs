namespace VeskFPS.ModularFirearms;

/// <summary>A gun put together from modules, one to a slot. Any slot may be empty, and so may the wielder.</summary>
public interface IModularFirearm : IComponent
{
    event Action<ICharacter?>? onWielderChanged;

    event Action<IModularFirearm, ITrigger?>? onTriggerChange;

    event Action<IModularFirearm, IShooter?>? onShooterChange;

    event Action<IModularFirearm, IAmmo?>? onAmmoChange;

    event Action<IModularFirearm, IReloader?>? onReloaderChange;

    event Action<IModularFirearm, IAimer?>? onAimerChange;

    event Action<IModularFirearm, string>? onModeChange;

    ICharacter? wielder { get; }

    Animator? animator { get; }

    ITrigger? trigger { get; }

    IShooter? shooter { get; }

    IAmmo? ammo { get; }

    IReloader? reloader { get; }

    IAimer? aimer { get; }

    IEjector? ejector { get; }

    IMuzzleEffect? muzzleEffect { get; }

    IRecoilHandler? recoilHandler { get; }

    string mode { get; }

    IModularFirearmModeSwitcher? modeSwitcher { get; set; }

    /// <summary>Whether the wielder wants to aim. It drives the aimer. None for a gun that is never held.</summary>
    ToggleOrHold? aimToggleHold { get; }

    FirearmDelayType raiseDelayType { get; }

    void SetTrigger(ITrigger? to);

    void SetShooter(IShooter? to);

    void SetAmmo(IAmmo? to);

    void SetReloader(IReloader? to);

    void SetAimer(IAimer? to);

    void SetEjector(IEjector? to);

    void SetMuzzleEffect(IMuzzleEffect? to);

    void SetHandling(IRecoilHandler? to);

    void SetRecoilMultiplier(float move, float rotation);

    void HideGeometry();

    void ShowGeometry();

    /// <summary>Answers whether a reload will start, which it does in the next frame.</summary>
    bool Reload();

    /// <summary>Releases the trigger, and keeps it blocked until every blocker has been removed.</summary>
    void AddTriggerBlocker(Entity? blocker);

    void RemoveTriggerBlocker(Entity? blocker);

    /// <summary>Plays a clip once, from the wielder or else from the gun. No clip plays nothing.</summary>
    void PlaySound(AudioClip? clip, float volume = 1f);

    /// <summary>The animation has finished raising the weapon.</summary>
    void ManualWeaponRaised();

    void SwitchMode();
}
