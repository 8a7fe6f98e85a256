/*
 * Flies a thrown ability frame by frame and settles what its hit does. For each throw, Casting
 * calls InitializeAbility and then CalculateRangedProjectile; OnFrame moves it from there until it
 * touches something or its time runs out. Burst ends the flight, and Hurt follows only when the
 * aimed-at target was touched. The object comes from a pool and is used again, so OnEnable wipes
 * the last throw, and a null m_Ability means that it is idle.
 */
using VeskFPS;
using ZelvikAI.Utility;

namespace ZelvikAI;

/// <summary>
/// A damage ability in flight. It stops at whatever it touches, and hurts only the target that it was aimed at.
/// </summary>
public sealed class ZelvikAIProjectile : Component
{
    public const string k_SoundName = "Zelvik Collision Sound";

    private const int k_Layer = PhysicsFilter.LayerIndex.IgnoreRaycast;
    private const float k_HitSeconds = 2f, k_StuckSeconds = 10f;
    private const float k_SeekingDegreesPerSecond = 240f;

    /// <summary>The part that vanishes at the hit, while a trail, say, fades.</summary>
    [Designer] public SceneObject? ObjectToDisableOnCollision;

    private SphereCollider m_Collider = null!;
    private ZelvikAISystem ZelvikSystem = null!;
    private ZelvikAIAbility? m_Ability;
    private Victim m_Target;
    private Vector3 m_Velocity;
    /// <summary>
    /// CollisionTime is a copy, because an arrow's hit replaces it and the ability is an asset that
    /// other throws read too.
    /// </summary>
    private float TimeoutTimer, CollisionTimer, CollisionTime;

    /// <summary>
    /// Drawn at the throw, so whether the hit is critical is settled before it lands.
    /// </summary>
    public int Damage { get; private set; } = 1;

    public bool CriticalHit { get; private set; }

    /// <summary>Whether the caster was facing too far away from the target to follow it.</summary>
    public bool AngleTooBig { get; private set; }

    public bool Collided { get; private set; }

    private bool isSeeking =>
        m_Ability is { HeatSeekingRef: YesOrNo.Yes } && TimeoutTimer < m_Ability.HeatSeekingSeconds
        && !AngleTooBig && !m_Target.isGone;

    private Vector3 aimPoint => m_Target.hitPoint + Vector3.Up * ZelvikSystem.ZelvikDetectionComponent.YOffSet;

    internal void InitializeAbility(ZelvikAISystem caster, ZelvikAIAbility ability)
    {
        (ZelvikSystem, m_Ability) = (caster, ability);
        (Damage, CriticalHit) = ability.DrawDamage();
        CollisionTime = ability.CollisionTime;
        m_Collider.radius = ability.ColliderRadius;
    }

    /// <summary>Aims it, and lets it go.</summary>
    internal void CalculateRangedProjectile(Victim target)
    {
        m_Target = target;
        // The last Burst switched it off.
        m_Collider.enabled = true;
        // Beyond the firing angle, a creature is still aimed at but not followed. For another
        // target the shot takes the direction from the caster to where that target stood when the
        // ability was picked.
        AngleTooBig = ZelvikSystem.TargetAngle() > ZelvikSystem.MaxFiringAngle;
        Vector3 way = AngleTooBig && target.type != TargetType.AI
            ? ZelvikSystem.casting.m_InitialTargetPosition - ZelvikSystem.transform.position
            : aimPoint - transform.position;
        // Added before the length is evened out, so it turns the shot without changing its speed:
        // 1 metre sideways is about 6 degrees at 10 metres, and about 3 at 20.
        way += ZelvikSystem.transform.DirectionToWorld(m_Ability!.DrawTrajectoryOffset());
        m_Velocity = way.normalised * m_Ability.ProjectileSpeed;

        // Thrown as much too high as it will fall on the way.
        if (m_Ability.UseGravity == YesOrNo.Yes && m_Ability.ProjectileSpeed > 0f)
            m_Velocity -= Physics.gravity * (way.Length() / m_Ability.ProjectileSpeed / 2f);
    }

    protected override void OnCreate()
    {
        sceneObject.layer = k_Layer;
        var body = sceneObject.GetOrAdd<RigidBody>();
        (body.isKinematic, body.usesGravity) = (true, false);
        m_Collider = sceneObject.GetOrAdd<SphereCollider>();
        m_Collider.isTrigger = true;
    }

    protected override void OnEnable()
    {
        (m_Ability, Collided, TimeoutTimer, CollisionTimer) = (null, false, 0f, 0f);
        ObjectToDisableOnCollision?.active = true;
    }

    protected override void OnFrame()
    {
        if (m_Ability is null)
            return;

        // Only one timer advances: TimeoutTimer in flight, CollisionTimer after the hit. With a
        // CollisionTime of 0 the projectile goes on the first frame after it.
        if (Collided ? (CollisionTimer += Clock.frameTime) >= CollisionTime
            : (TimeoutTimer += Clock.frameTime) >= m_Ability.TimeoutTime)
            ZelvikAIObjectPool.Despawn(sceneObject);
        else if (!Collided)
            Fly(m_Ability);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        // Without the test for the caster's own colliders it could burst in the hand that throws
        // it. Collided keeps a second collider from counting as another hit.
        if (m_Ability is not { } ability || Collided || other.isTrigger || other.sceneObject.layer == k_Layer
            || other.transform.IsWithin(ZelvikSystem.transform))
            return;

        if (ZelvikSystem.Debugs(ZelvikSystem.DebugLogProjectileCollisionsEnabled))
            Log.Info(ZelvikSystem.Remark("Projectile Hit", other.name), this);

        bool isTarget = m_Target.transform.Exists() && other.transform.IsWithin(m_Target.transform);
        Burst(ability, isTarget ? k_HitSeconds : ability.CollisionTimeout);
        // An arrow sets its own CollisionTime aside: 10 seconds in a wall, 0 in a creature.
        if (ability.ArrowProjectileRef == YesOrNo.Yes)
            CollisionTime = other.transform.GetInParents<ZelvikAISystem>() is null ? k_StuckSeconds : 0f;
        if (isTarget)
            Hurt(ability, other.Get<LocationBasedDamageArea>());
    }

    private void Fly(ZelvikAIAbility ability)
    {
        // Following comes before falling, so gravity sets in only once the seeking ends. At 60
        // frames a second it turns by up to 4 degrees a frame.
        if (isSeeking)
            m_Velocity = Vector3.RotateTowards(
                m_Velocity, aimPoint - transform.position, k_SeekingDegreesPerSecond * Clock.frameTime);
        else if (ability.UseGravity == YesOrNo.Yes)
            m_Velocity += Physics.gravity * Clock.frameTime;

        // Without a velocity there is no direction to face, so a ProjectileSpeed of 0, for one,
        // bursts where it is.
        if (m_Velocity == Vector3.Zero)
            Burst(ability, ability.CollisionTimeout);
        else
            transform.SetPose(transform.position + m_Velocity * Clock.frameTime, Quaternion.LookAlong(m_Velocity));
    }

    private void Burst(ZelvikAIAbility ability, float effectSeconds)
    {
        Collided = true;
        m_Collider.enabled = false;
        ObjectToDisableOnCollision?.active = false;
        if (ability.EffectOnCollisionRef == YesOrNo.Yes)
            ZelvikAIObjectPool.Show(ability.CollisionEffect, transform.position, effectSeconds);
        if (ability.SoundOnCollisionRef == YesOrNo.No || ability.ImpactSound is null)
            return;

        // The sound gets an object of its own, since the projectile may be gone a frame later.
        var speaker = ZelvikAIObjectPool.Show(
            ContentDelivery.LoadBuiltIn<SceneObject>(k_SoundName), transform.position, k_HitSeconds);
        speaker?.GetOrAdd<SoundSource>().SoundingLike(ZelvikSystem).PlayOnce(ability.ImpactSound);
    }

    private void Hurt(ZelvikAIAbility ability, LocationBasedDamageArea? area)
    {
        bool lingers = ability.DamageType == AbilityTiming.OverTime;
        area?.CreateImpactEffect(transform.position);
        // Lasting damage starts with the impact damage. By default that is 5, then 5 at each of 8
        // ticks, 45 in all.
        m_Target.Hurt(lingers ? ability.AbilityImpactDamage : Damage, ZelvikSystem, CriticalHit, area);
        if (m_Target.type == TargetType.AI)
        {
            ZelvikSystem.events.OnDoDamageEvent.Invoke();
            if (CriticalHit)
                ZelvikSystem.events.OnCriticalHitEvent.Invoke();
        }

        // An effect that does not stack is skipped while its name is still on the target, which
        // then suffers the impact alone.
        if (lingers
            && (ability.AbilityStacksRef == YesOrNo.Yes || !m_Target.activeEffects.Contains(ability.AbilityName)))
            ZelvikAIDamageOverTime.Inflict(ability, m_Target, ZelvikSystem, area);
    }
}
