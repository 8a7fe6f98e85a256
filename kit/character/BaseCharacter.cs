using VeskCC;
using VeskFPS.CharacterMotion;
using VeskFPS.Constants;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>
/// Gathers the parts of a character from its object, which must have a <see cref="MotionController"/>. It turns impacts
/// into damage and sound, and lowers the body when it dies.
/// </summary>
public class BaseCharacter : Component, ICharacter, IVeskSerializableComponent
{
    /// <summary>Composes the effects on the head: recoil, impacts.</summary>
    [Designer] internal AdditiveTransformHandler? m_HeadTransformHandler;

    /// <summary>Composes the effects on the body: leaning, impacts.</summary>
    [Designer] internal AdditiveTransformHandler? m_BodyTransformHandler;

    /// <summary>Health lost at once above which it cries out.</summary>
    [Designer] internal float m_DamageAudioThreshold = 10f;

    /// <summary>Whether hard landings hurt.</summary>
    [Designer] internal bool m_ApplyFallDamage = true;

    /// <summary>Metres a second of landing up to which nothing happens.</summary>
    [Designer] internal float m_LandingMinForce = 10f;

    /// <summary>Metres a second of landing that deal 100.</summary>
    [Designer] internal float m_LandingFullForce = 40f;

    /// <summary>Whether running into a wall hurts.</summary>
    [Designer] internal bool m_BodyImpactDamage = true;

    /// <summary>Metres a second into a wall up to which nothing happens.</summary>
    [Designer] internal float m_BodyMinForce = 25f;

    /// <summary>Metres a second into a wall that deal 100.</summary>
    [Designer] internal float m_BodyFullForce = 100f;

    /// <summary>Whether hitting a ceiling hurts.</summary>
    [Designer] internal bool m_HeadImpactDamage = true;

    /// <summary>Metres a second into a ceiling up to which nothing happens.</summary>
    [Designer] internal float m_HeadMinForce = 7.5f;

    /// <summary>Metres a second into a ceiling that deal 100.</summary>
    [Designer] internal float m_HeadFullForce = 20f;

    /// <summary>The sounds of a light landing.</summary>
    [Designer] internal SurfaceAudioData? m_SoftLandings;

    /// <summary>The sounds of a heavy landing.</summary>
    [Designer] internal SurfaceAudioData? m_HardLandings;

    /// <summary>Metres a second below which a landing is silent.</summary>
    [Designer] internal float m_MinLandingThreshold = 0.5f;

    /// <summary>Metres a second above which a landing sounds heavy.</summary>
    [Designer] internal float m_HardLandingThreshold = 8f;

    /// <summary>Length of the ray that finds what the ground is made of.</summary>
    [Designer] internal float m_MaxRayDistance = 1f;

    /// <summary>Metres above the feet from which that ray starts.</summary>
    [Designer] internal float m_RayOffset = 0.5f;

    private const float k_FullImpactDamage = 100f;
    private const float k_DeadHeight = 0.45f;
    private const float k_CollapseDuration = 0.5f;
    private const float k_RiseDuration = 1f;

    private readonly ImpactDamageSource m_ImpactDamageSource;
    private IHealthManager? m_HealthManager;
    private BaseController? m_Controller;
    private MotionController m_MotionController = null!;

    public BaseCharacter() => m_ImpactDamageSource = new ImpactDamageSource(this);

    public event CharacterDelegates.OnControllerChange? onControllerChanged;

    public event CharacterDelegates.OnIsAliveChange? onIsAliveChanged;

    public event CharacterDelegates.OnHitTarget? onHitTarget;

    public IHealthManager? healthManager
    {
        get => m_HealthManager.OrNone();
        set
        {
            m_HealthManager?.onIsAliveChanged -= OnIsAliveChanged;
            m_HealthManager?.onHealthChanged -= OnHealthChanged;
            m_HealthManager = value;
            m_HealthManager?.onIsAliveChanged += OnIsAliveChanged;
            m_HealthManager?.onHealthChanged += OnHealthChanged;
        }
    }

    /// <summary>Anything but a <see cref="BaseController"/> is stored as none.</summary>
    public IController? controller
    {
        get => m_Controller.OrNone();
        set
        {
            m_Controller = value as BaseController;
            OnControllerChanged();
        }
    }

    public Transform localTransform => transform;

    public FirstPersonCamera fpCamera { get; protected set; } = null!;

    public IMotionController motionController => m_MotionController;

    public IAimController aimController { get; protected set; } = null!;

    public ICharacterAudioHandler? audioHandler { get; protected set; }

    public AdditiveTransformHandler? headTransformHandler => m_HeadTransformHandler;

    public AdditiveTransformHandler? bodyTransformHandler => m_BodyTransformHandler;

    public IInventory? inventory { get; protected set; }

    public IQuickSlots? quickSlots { get; protected set; }

    public bool isAlive => healthManager?.isAlive ?? true;

    public bool isPlayerControlled => controller?.isPlayer ?? false;

    public bool isLocalPlayerControlled => isPlayerControlled;

    public bool isRemotePlayerControlled => false;

    public bool applyFallDamage
    {
        get => m_ApplyFallDamage;
        set => m_ApplyFallDamage = value;
    }

    public bool applyBodyImpactDamage
    {
        get => m_BodyImpactDamage;
        set => m_BodyImpactDamage = value;
    }

    public bool applyHeadImpactDamage
    {
        get => m_HeadImpactDamage;
        set => m_HeadImpactDamage = value;
    }

    protected bool hasRunningController => m_Controller is { isRunning: true };

    public void Kill() => healthManager?.health = 0f;

    public virtual void ReportTargetHit(bool critical) => onHitTarget?.Invoke(this, critical);

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
    }

    protected override void OnValidate()
    {
        ValidateImpactDamage(ref m_LandingMinForce, ref m_LandingFullForce);
        ValidateImpactDamage(ref m_BodyMinForce, ref m_BodyFullForce);
        ValidateImpactDamage(ref m_HeadMinForce, ref m_HeadFullForce);
    }

    protected override void OnCreate()
    {
        m_MotionController = Get<MotionController>()
            ?? throw new InvalidOperationException("A character needs a motion controller on its object.");
        aimController = Get<IAimController>()!;
        audioHandler = Get<ICharacterAudioHandler>();
        healthManager = Get<IHealthManager>();
        inventory = Get<IInventory>();
        quickSlots = Get<IQuickSlots>();
        GetCamera();
        SetFirstPerson(true);
    }

    protected override void OnStart()
    {
        m_MotionController.onGroundImpact += OnGroundImpact;
        m_MotionController.onGroundImpact += OnLanded;
        m_MotionController.onBodyImpact += OnBodyImpact;
        m_MotionController.onHeadImpact += OnHeadImpact;
        m_MotionController.onCurrentStateChanged += StayDownIfDead;
        if (!hasRunningController)
            sceneObject.active = false;
    }

    protected virtual void GetCamera() => fpCamera = GetInChildren<FirstPersonCamera>()!;

    protected virtual void SetFirstPerson(bool firstPerson) => fpCamera.OrNone()?.LookThrough(firstPerson);

    protected virtual void OnControllerChanged() => onControllerChanged?.Invoke(this, controller);

    protected virtual void OnIsAliveChanged(bool isAlive)
    {
        if (isAlive)
        {
            m_MotionController.SetHeightMultiplier(1f, k_RiseDuration);
        }
        else
        {
            Collapse();
            audioHandler?.PlayAudio(FpsCharacterAudio.Collapse);
        }

        onIsAliveChanged?.Invoke(this, isAlive);
    }

    protected virtual void OnHealthChanged(float from, float to, bool critical, IDamageSource? source)
    {
        if (from - to > m_DamageAudioThreshold)
            audioHandler?.PlayAudio(FpsCharacterAudio.Pain);
    }

    private static void ValidateImpactDamage(ref float minForce, ref float fullForce)
    {
        minForce = Maths.Clamp(minForce, 1f, 100f);
        fullForce = Maths.Clamp(fullForce, 10f, 1000f);
    }

    private void Collapse() => m_MotionController.SetHeightMultiplier(k_DeadHeight, k_CollapseDuration);

    /// <summary>The graph runs on after death, and a state that it enters may ask for its own height.</summary>
    private void StayDownIfDead()
    {
        if (!isAlive)
            Collapse();
    }

    private void OnGroundImpact(Vector3 impulse) =>
        TakeImpact(impulse, m_ApplyFallDamage, m_LandingMinForce, m_LandingFullForce);

    private void OnBodyImpact(Vector3 impulse) =>
        TakeImpact(impulse, m_BodyImpactDamage, m_BodyMinForce, m_BodyFullForce);

    private void OnHeadImpact(Vector3 impulse) =>
        TakeImpact(impulse, m_HeadImpactDamage, m_HeadMinForce, m_HeadFullForce);

    private void TakeImpact(Vector3 impulse, bool hurts, float minForce, float fullForce)
    {
        if (!hurts || impulse.LengthSquared() <= minForce * minForce)
            return;

        float share = fullForce > minForce ? (impulse.Length() - minForce) / (fullForce - minForce) : 1f;
        healthManager?.AddDamage(share * k_FullImpactDamage, critical: false, m_ImpactDamageSource);
    }

    private void OnLanded(Vector3 force)
    {
        float strength = force.Length();
        if (audioHandler is null || strength < m_MinLandingThreshold)
            return;

        SurfaceAudioData? library = strength > m_HardLandingThreshold
            ? m_HardLandings ?? m_SoftLandings
            : m_SoftLandings ?? m_HardLandings;
        if (library is not null && library.GetAudioClip(GetGroundSurface(), out float volume) is { } clip)
            audioHandler.PlayClip(clip, FpsCharacterAudioSource.Feet, volume);
    }

    private FpsSurfaceMaterial GetGroundSurface()
    {
        var ray = new Ray(transform.position + Vector3.Up * m_RayOffset, Vector3.Down);
        bool isHit = PhysicsExtensions.RaycastNonAllocSingle(
            ray, out Hit hit, m_MaxRayDistance, PhysicsFilter.Masks.BulletBlockers, transform, TriggerQuery.Ignore);
        return isHit && hit.transform.Get<BaseSurface>() is { } surface
            ? surface.GetSurface(hit)
            : FpsSurfaceMaterial.Default;
    }

    private sealed class ImpactDamageSource(BaseCharacter character) : IDamageSource
    {
        public DamageFilter outDamageFilter { get; set; } = new(DamageType.Fall, DamageTeamFilter.All);

        public IController? controller => character.controller;

        public Transform damageSourceTransform => character.localTransform;

        public string description => "Impact";
    }
}
