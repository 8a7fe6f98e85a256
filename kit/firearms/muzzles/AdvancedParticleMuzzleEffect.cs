/*
 * Plays particle emitters at the muzzle from outside the weapon's hierarchy. The first wielder
 * that OnWielderChanged can use makes it store the emitters' offset from their old parent and hang
 * them under a holder beside the weapon. From then on each Flash snaps them to that offset and
 * plays them, and OnLateFrame repeats the snap until the follow time runs out. m_WeaponTransform
 * is both the source of the pose and the mark that the move is done.
 */
namespace VeskFPS.ModularFirearms;

/// <summary>
/// Moves its emitters off the weapon when that gets a wielder, so that smoke is neither dragged about by sway nor cut
/// off by a change of weapon. They follow the muzzle only for a moment after each shot.
/// </summary>
[ExecutionOrder(k_AfterWeaponHasMoved)]
public sealed class AdvancedParticleMuzzleEffect : BaseMuzzleEffectBehaviour
{
    /// <summary>Holds the emitters: this object or one below it.</summary>
    [Designer] internal Transform? m_EffectTransform;

    /// <summary>Seconds that they follow the muzzle after a shot, 0..10.</summary>
    [Designer] internal float m_FollowDuration;

    /// <summary>The emitters, and what their particles move with.</summary>
    [Designer] internal ParticlesInfo[] m_ParticleSystems = [];

    private const string k_HolderName = "ParticleSystems";

    private Transform? m_WeaponTransform;
    private Vector3 m_PositionOffset;
    private Quaternion m_RotationOffset;
    private float m_FollowTimeout;

    public enum SimulationSpace
    {
        World,
        Weapon,
        Character,
        NoChange,
    }

    public override bool isModuleValid => m_EffectTransform.Exists();

    public override void StopContinuous()
    {
        foreach (ParticlesInfo info in m_ParticleSystems)
            info.particleSystem.OrNone()?.Stop();
    }

    public override void FireContinuous()
    {
        foreach (ParticlesInfo info in m_ParticleSystems)
            info.particleSystem.OrNone()?.Play();
    }

    protected override void Flash()
    {
        // The pose is set before playing, so that even a follow time of 0 starts the particles at
        // the muzzle.
        m_FollowTimeout = m_FollowDuration;
        FollowMuzzle();
        FireContinuous();
    }

    protected override void OnValidate()
    {
        m_FollowDuration = Maths.Clamp(m_FollowDuration, 0f, 10f);
        if (m_EffectTransform is null || m_EffectTransform.IsWithin(transform))
            return;

        Log.Error("Effect transform must be a child of the AdvancedParticleMuzzleEffect object.", this);
        m_EffectTransform = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        firearm.onWielderChanged += OnWielderChanged;
        // The wielder may have been set before the subscription, so the present one is handled
        // here.
        OnWielderChanged(firearm.wielder);
    }

    protected override void OnLateFrame()
    {
        if (m_FollowTimeout <= 0f)
            return;

        FollowMuzzle();
        // With 0.05 seconds to follow and frames of 0.02, the time left goes 0.03, 0.01, -0.01, so
        // three late frames follow.
        m_FollowTimeout -= Clock.frameTime;
    }

    protected override void OnDestroy()
    {
        // Once moved, the emitters are no longer below this object and would outlive it.
        if (m_WeaponTransform is not null)
            m_EffectTransform.OrNone()?.sceneObject.Destroy();
    }

    private void OnWielderChanged(ICharacter? wielder)
    {
        // The move happens once, as later wielders find the mark set. A missing parent below
        // leaves it unset, so the next change tries again.
        if (!wielder.Exists() || m_WeaponTransform is not null)
            return;
        if (m_EffectTransform is not { parent: { } weapon } effect || firearm.transform.parent is not { } hands)
            return;

        m_WeaponTransform = weapon;
        (m_PositionOffset, m_RotationOffset) = (effect.localPosition, effect.localRotation);
        // The offset is read before this, since SetParent changes what the local pose is relative
        // to. Weapons under the same parent share the holder, which is found by name.
        effect.SetParent(hands.Find(k_HolderName) ?? hands.sceneObject.AddChild(k_HolderName).transform);
        foreach (ParticlesInfo info in m_ParticleSystems)
            info.ApplySpace(weapon);
        effect.sceneObject.active = true;
    }

    private void FollowMuzzle()
    {
        if (m_WeaponTransform.OrNone() is { } weapon)
            m_EffectTransform.OrNone()
                ?.SetPose(weapon.PointToWorld(m_PositionOffset), weapon.rotation * m_RotationOffset);
    }

    public struct ParticlesInfo
    {
        [Designer] public ParticleEmitter? particleSystem;
        [Designer] public SimulationSpace space;

        internal readonly void ApplySpace(Transform weapon)
        {
            if (particleSystem is null || space == SimulationSpace.NoChange)
                return;

            (particleSystem.space, particleSystem.customSpace) = space switch
            {
                SimulationSpace.World => (ParticleSpace.World, null),
                SimulationSpace.Weapon => (ParticleSpace.Custom, weapon),
                _ => (ParticleSpace.Local, null),
            };
        }
    }
}
