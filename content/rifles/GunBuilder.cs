using VeskFPS;
using VeskFPS.ModularFirearms;

namespace Highseat.Content;

/// <summary>
/// Builds the template of a held firearm from a model and a row of figures. Left alone it gives a hunting rifle; a slot
/// that has been fitted with another module keeps that one.
/// </summary>
/// <remarks>Each mover has an object to itself: the hip, below it the pose, then the springs and the arms.</remarks>
public sealed class GunBuilder
{
    private const int k_SpareRounds = 80;

    /// <summary>The gun is ready a little before its clip has settled.</summary>
    private const float k_ReloadSeconds = RifleClips.k_ReloadSeconds * 0.92f;

    private static readonly Vector3 s_HipPosition = new(0.175f, -0.15f, 0.48f);
    private static readonly Vector3 s_HipAngles = new(0f, -5f, 0f);

    private readonly RifleModel m_Model;
    private readonly RifleFigures m_Figures;
    private readonly AdditiveKicker m_Kicker;

    /// <param name="name">Saves and inventories know the gun by it, so it must be its own.</param>
    /// <param name="firearm">Another kind of firearm component to add to the root, in place of the usual one.</param>
    public GunBuilder(
        string name, RifleModel model, RifleFigures figures, Func<SceneObject, ModularFirearm>? firearm = null)
    {
        (m_Model, m_Figures) = (model, figures);
        root = Template.Create(name);
        (root.layer, root.active) = (PhysicsFilter.LayerIndex.WieldablesFirstPerson, false);

        var pose = root.Place("Hip", s_HipPosition, s_HipAngles.Y).AddChild("Pose");
        var springs = pose.AddChild("Springs");
        m_Kicker = HeldItemEffects.AddTo(springs);
        rig = model.BuildHeldUnder(springs);

        this.firearm = firearm?.Invoke(root) ?? root.Add<ModularFirearm>();
        SetUpFirearm(pose.transform);
    }

    public SceneObject root { get; }

    public ModularFirearm firearm { get; }

    public RifleRig rig { get; }

    /// <summary>What its rounds do: the first ammo effect that was fitted, or else a plain bullet's.</summary>
    public BaseAmmoEffect effect => root.Get<BaseAmmoEffect>() ?? Fit<BulletAmmoEffect>();

    /// <summary>The pose, from the hip, in which the eye looks along the scope.</summary>
    public (Vector3 position, Quaternion rotation) aimPose => (Unturn * (ToEye - sight), Unturn);

    private static Quaternion Unturn => Quaternion.FromEuler(s_HipAngles).inverse;

    private static Vector3 ToEye => Vector3.Forward * LensScope.k_EyeRelief - s_HipPosition;

    /// <summary>The eyepiece, from where the rifle rests in its pose.</summary>
    private Vector3 sight => rig.animator.transform.PointToLocal(rig.sight.position);

    /// <summary>Adds a component to the root. A module is set up for this gun first, as far as its kind goes.</summary>
    public T Fit<T>(Action<T>? configure = null) where T : Component, new() => root.Add<T>(component =>
    {
        SetUpShooter(component);
        SetUpFeed(component);
        SetUpHandling(component);
        configure?.Invoke(component);
    });

    /// <summary>As <see cref="Fit"/>, for a chain of calls.</summary>
    public GunBuilder With<T>(Action<T>? configure = null) where T : Component, new()
    {
        Fit(configure);
        return this;
    }

    /// <summary>Gives it a reserve of rounds that have an effect.</summary>
    public GunBuilder Load(BaseAmmoEffect rounds) => With<CustomAmmo>(ammo => ammo.m_Effect = rounds);

    /// <summary>Fills the slots that are still empty, and makes the gun an item for a quick slot.</summary>
    public FpsInventoryWieldable Build(int slot)
    {
        FillSlots();
        root.GetOrAdd<InputFirearm>();
        var modules = root.GetAllInChildren<IFirearmModuleValidity>(includeInactive: true);
        if (modules.Find(module => !module.isModuleValid) is { } broken)
            throw new ContentException($"{broken} lacks something that it cannot work without.");

        var item = root.Add<FpsInventoryWieldable>();
        (item.m_InventoryID, item.m_QuickSlot) = (StableHash.Of(root.name), slot);
        item.m_DisplayImage = m_Model.Picture(m_Model.skins[0]);
        return SaveAware.Template(item);
    }

    /// <summary>
    /// As <see cref="Build"/>, for a gun that has a name in the HUD and can lie about to be picked up.
    /// </summary>
    public FpsInventoryWieldable BuildDroppable(ItemKind kind, int slot)
    {
        var item = Build(slot);
        item.m_InventoryID = (int)kind;
        var drop = Drops.For<ModularFirearmDrop>(item, m_Model.Plain().Rotate(0f, 0f, 90f));
        if (root.Get<SharedPoolAmmo>()?.m_AmmoType is { } type)
            OfferRounds(drop, type);
        return item;
    }

    /// <summary>Whoever walks over the dropped gun takes the rounds out of it.</summary>
    private static void OfferRounds(ModularFirearmDrop drop, SharedAmmoType type)
    {
        var zone = drop.sceneObject.Zone("Loose Rounds", Vector3.Zero, Vector3.One * 0.3f);
        zone.Add<SoundSource>(source => (source.clip, source.group) = (RifleSounds.MagazineOut, Mix.Effects));
        zone.Add<PickupTriggerZone>();
        drop.m_AmmoPickup = zone.Add<ModularFirearmAmmoPickup>(pickup =>
            (pickup.m_WeaponPickup, pickup.m_AmmoObject) = (drop.pickup, Cartridge.Rounds(type)));
    }

    private bool Lacks<T>() where T : class => root.GetInChildren<T>(includeInactive: true) is null;

    private void SetUpFirearm(Transform pose)
    {
        root.Add<SoundSource>(source => source.group = Mix.Effects);
        (firearm.m_Animator, firearm.m_PoseTransform, firearm.m_AirAccuracy) = (rig.animator, pose, 0.3f);
        (firearm.m_DryFireSound, firearm.m_WeaponRaiseSound) = (RifleSounds.DryFire, RifleSounds.Raise);
        (firearm.m_RaiseDuration, firearm.m_LowerAnimTrigger, firearm.m_DeselectDuration) =
            (RifleClips.k_RaiseSeconds, "Lower", 0.25f);
        if (m_Figures.isSelfLoading)
            firearm.m_FireAnimTrigger = "";
    }

    private void FillSlots()
    {
        // The next shot may fall as the hand comes back from the action.
        float cycleSeconds = m_Figures.isSelfLoading ? 0.1f : RifleClips.k_FireSeconds * 0.9f;
        if (Lacks<ITrigger>())
            Fit<SemiAutoTrigger>(trigger =>
                trigger.m_Cooldown = Maths.RoundToInt(cycleSeconds / TimeManager.k_NormalStep));
        if (Lacks<IShooter>())
            Fit<BallisticShooter>();
        if (Lacks<IAmmo>())
            Fit<CustomAmmo>();
        if (Lacks<IReloader>())
            Fit<SimpleReloader>();
        if (Lacks<IAimer>())
            FitScope();
        if (Lacks<IRecoilHandler>())
            Fit<BetterSpringRecoilHandler>();
        if (Lacks<IMuzzleEffect>())
            Fit<SimpleParticleMuzzleEffect>().m_ParticleSystem = MuzzleFlash.AddTo(rig.muzzle.sceneObject);
        if (Lacks<IEjector>())
            Fit<StandardShellEject>(SetUpEjector);
        if (Lacks<BaseSprintAnimationHandler>())
            Fit<ProceduralFirearmSprintHandler>(HeldItemEffects.Carry);
    }

    private void FitScope()
    {
        if (!m_Figures.hasLens)
        {
            Fit<ScopedAimer>();
            return;
        }

        LensScope.AddTo(rig, m_Figures.zoom);
        GunClips.AddAim(rig, (Vector3.Zero, Quaternion.Identity), firmness: 0.8f);
        Fit<WeaponMoveAimer>(aimer =>
        {
            (aimer.m_FovMultiplier, aimer.m_InputMultiplier) = (LensScope.k_ViewZoom, 1f / m_Figures.zoom);
            (aimer.m_AimAnimBool, aimer.m_BlockTrigger) = (GunClips.k_Aim, false);

            // The shot follows the eye and the lens follows the rifle, so neither may sway against the other.
            aimer.m_PositionSpringMultiplier = aimer.m_RotationSpringMultiplier = 0f;
        });
    }

    private void SetUpShooter(Component module)
    {
        if (module is BaseMuzzleShooter shooter)
            shooter.m_MuzzleTip = rig.muzzle;
        if (module is BaseHuntingShooter hunting)
            (hunting.m_ProjectileTemplate, hunting.m_MuzzleSpeed) = (Cartridge.Bullet, m_Figures.muzzleSpeed);

        // Only a shot that is aimed by the camera tells a hunt what it was aimed at.
        if (module is IUseCameraAim aimed)
            aimed.useCameraAim = UseCameraAim.HipAndAimDownSights;
    }

    private void SetUpEjector(StandardShellEject ejector)
    {
        ejector.m_ShellEjectProxy = rig.port.sceneObject.AddChild("Throw").Turned(0f, 0f, -55f).transform;
        (ejector.m_ShellTemplate, ejector.m_OutSpeed, ejector.m_BackSpeed, ejector.m_InheritVelocity) =
            (Cartridge.Casing, 1.7f, 0.2f, 1f);
        (ejector.m_AngularVelocityA, ejector.m_AngularVelocityB) =
            (new Vector3(-200f, 500f, 0f), new Vector3(200f, 1100f, 0f));
        if (!m_Figures.isSelfLoading)
            (ejector.m_DelayType, ejector.m_Delay) = (FirearmDelayType.ElapsedTime, RifleClips.k_EjectSeconds);
    }

    private void SetUpFeed(Component module)
    {
        if (module is BulletAmmoEffect bullet)
            (bullet.m_Damage, bullet.m_ImpactForce) = (m_Figures.damage, m_Figures.damage * 0.2f);
        if (module is BaseAmmoBehaviour ammo)
            ammo.m_Effect = effect;
        if (module is CustomAmmo spare)
        {
            spare.m_PrintableName = "SPARE";
            spare.m_StartingAmmo = spare.m_MaxAmmo = Math.Max(k_SpareRounds, 6 * m_Figures.magazine);
        }

        if (module is BaseReloaderBehaviour magazine)
            magazine.m_MagazineSize = magazine.m_StartingMagazine = m_Figures.magazine;
        if (module is BaseMagazineReloader reloader)
            (reloader.m_ReloadDuration, reloader.m_ReloadAudio) = (k_ReloadSeconds, RifleSounds.Reload);
        if (module is BaseMuzzleEffectBehaviour muzzle)
            (muzzle.m_FiringSounds, muzzle.m_ShotVolumeSpread) = (RifleSounds.Shots(m_Figures.calibre), 0.2f);
    }

    private void SetUpHandling(Component module)
    {
        if (module is BaseAimerBehaviour aimer)
            SetUpAimer(aimer);
        if (module is BetterSpringRecoilHandler recoil)
        {
            recoil.m_HipFireRecoil = Kick(1f, toWeapon: 0.6f);
            recoil.m_AimedRecoil = Kick(2f / MathF.Max(m_Figures.zoom, 2.5f), toWeapon: 0.1f);
        }

        if (module is SpringRecoilHandler springs)
            (springs.m_WeaponKicker, springs.m_WeaponKnockBack) = (m_Kicker, 0.03f);
    }

    private void SetUpAimer(BaseAimerBehaviour aimer)
    {
        (aimer.m_AimUpAudio, aimer.m_AimDownAudio, aimer.m_HipAccuracyCap) =
            (RifleSounds.ScopeIn, RifleSounds.ScopeOut, 0.85f);
        if (aimer is BaseTimedAimer timed)
            timed.m_AimTime = m_Figures.aimSeconds;
        if (aimer is BaseZoomingAimer zooming)
            zooming.m_PositionSpringMultiplier = zooming.m_RotationSpringMultiplier = m_Figures.sway;

        switch (aimer)
        {
            case ScopedAimer scoped:
                (scoped.m_HudScopeKey, scoped.m_FovMultiplier) = (PlayerHud.k_ScopeKey, 1f / m_Figures.zoom);
                scoped.m_AimOffset = Unturn * (ToEye + Vector3.Forward * 0.08f) - sight;
                break;
            case InstantScopedAimer instant:
                (instant.m_HudScopeKey, instant.m_FovMultiplier) = (PlayerHud.k_ScopeKey, 1f / m_Figures.zoom);
                break;
            case WeaponMoveAimer moving:
                (moving.m_AimPosition, moving.m_AimRotation) = (ToEye - sight, s_HipAngles);
                moving.m_PositionTransition = WeaponMoveAimer.PositionTransition.EaseInOut;
                moving.m_RotationTransition = WeaponMoveAimer.RotationTransition.EaseInOut;
                break;
            case HeadMoveAimer leaning:
                // The head turns with the sights, so a gun that is carried at an angle would pull the aim aside.
                firearm.m_PoseTransform!.parent!.localRotation = Quaternion.Identity;
                leaning.m_AimOffset =
                    rig.sight.sceneObject.Place("Eye", Vector3.Back * LensScope.k_EyeRelief).transform;
                break;
        }
    }

    /// <param name="toWeapon">The share of the kick that turns the weapon in the hands, and not the view.</param>
    private RecoilProfile Kick(float strength, float toWeapon) => new()
    {
        recoilAngle = m_Figures.kick * strength / (1f - toWeapon),
        verticalDivergence = toWeapon,
        horizontalDivergence = toWeapon,
        wander = 0.15f,
        pushBack = m_Figures.kick * toWeapon * 0.03f,
        maxPushBack = 0.07f,
        jiggle = toWeapon,
        duration = m_Figures.isSelfLoading ? 0.4f : 0.6f,
    };
}
