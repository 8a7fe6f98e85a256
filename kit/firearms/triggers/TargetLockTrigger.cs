namespace VeskFPS.ModularFirearms;

/// <summary>Locks on to the target that is kept in view while it is held, and fires at it on release.</summary>
public class TargetLockTrigger : BaseTriggerBehaviour, ITargetingSystem, ITargetLock
{
    /// <summary>Only colliders with this tag are targets; blank accepts all.</summary>
    [Designer] internal string m_DetectionTag = "AI";

    /// <summary>The layers that are searched for targets.</summary>
    [Designer] internal LayerMask m_DetectionLayers = PhysicsFilter.Masks.Characters;

    /// <summary>Seconds that a target must stay in the cone.</summary>
    [Designer] internal float m_LockOnTime = 2f;

    /// <summary>Degrees from one side of the cone to the other.</summary>
    [Designer] internal float m_DetectionConeAngle = 10f;

    /// <summary>Metres to the farthest target.</summary>
    [Designer] internal float m_DetectionRange = 200f;

    /// <summary>Whether a target behind something is passed over.</summary>
    [Designer] internal bool m_RequireLineOfSight = true;

    /// <summary>The layers that can hide a target.</summary>
    [Designer] internal LayerMask m_BlockingLayers = PhysicsFilter.Masks.BulletBlockers;

    /// <summary>Seconds after a shot before a new lock can build up.</summary>
    [Designer] internal float m_Memory = 0.1f;

    private bool m_Pressed;
    private bool m_LockedOn;
    private bool m_Shoot;
    private Collider? m_CurrentTarget;
    private float m_LockStrength;
    private float m_EndTimer;

    public event Action<Collider, bool>? onTargetLock;

    public event Action<Collider>? onTargetLockBroken;

    public event Action<Collider, float>? onTargetLockStrengthChanged;

    public override bool pressed => m_Pressed;

    public override bool cancelOnReload => currentTarget is not null;

    public Collider? currentTarget
    {
        get => m_CurrentTarget.OrNone();
        private set
        {
            if (m_CurrentTarget == value)
                return;

            if (m_CurrentTarget is not null)
                onTargetLockBroken?.Invoke(m_CurrentTarget);

            m_CurrentTarget = value;
            if (value is not null)
                onTargetLock?.Invoke(value, true);
        }
    }

    /// <summary>From 0 to 1, at which the lock is complete.</summary>
    public float lockStrength
    {
        get => m_LockStrength;
        private set
        {
            float strength = Maths.Clamp01(value);
            if (strength == m_LockStrength)
                return;

            m_LockStrength = strength;
            if (currentTarget is { } target)
                onTargetLockStrengthChanged?.Invoke(target, strength);
        }
    }

    private DetectionCone? cone => DetectionCone.Of(firearm, m_DetectionConeAngle, m_DetectionRange);

    public override void Press()
    {
        base.Press();
        m_Pressed = true;
        currentTarget = cone?.FindBest(
            m_DetectionTag, m_DetectionLayers, m_RequireLineOfSight ? m_BlockingLayers : (LayerMask?)null);
        m_LockedOn = false;
        lockStrength = 0f;
    }

    public override void Release()
    {
        base.Release();
        if (!m_Pressed)
            return;

        m_Pressed = false;
        if (m_LockedOn)
            (m_Shoot, m_EndTimer) = (true, m_Memory);
        else
            DropLock();
    }

    public override void Cancel()
    {
        // Those who heard of the press, such as a sprint handler, must hear that it is over.
        if (m_Pressed)
            base.Release();

        m_Pressed = false;
        DropLock();
    }

    public void RegisterTracker(ITargetTracker tracker)
    {
        if (m_LockedOn && currentTarget is { } target)
            tracker.SetTargetCollider(target);
    }

    protected override void OnDisable() => Cancel();

    protected override void FixedTriggerUpdate()
    {
        if (m_Shoot)
        {
            Shoot();
            DropLock();
        }
        else if (m_EndTimer > 0f)
        {
            m_EndTimer -= Clock.frameTime;
        }
        else if (!m_LockedOn && m_CurrentTarget is not null)
        {
            BuildLock(m_CurrentTarget);
        }
    }

    protected override void OnSetBlocked(bool to)
    {
        base.OnSetBlocked(to);
        if (to)
            DropLock();
    }

    private void BuildLock(Collider target)
    {
        if (!target.Exists() || cone is not { } view || !view.IsInRange(target))
        {
            DropLock();
        }
        else if (view.IsInAngle(target))
        {
            lockStrength += m_LockOnTime > 0f ? Clock.frameTime / m_LockOnTime : 1f;
            m_LockedOn = m_LockStrength == 1f;
        }
        else
        {
            // Reported even when it was 0 already: a reused marker still shows the strength of its last lock.
            m_LockStrength = 0f;
            onTargetLockStrengthChanged?.Invoke(target, 0f);
        }
    }

    private void DropLock()
    {
        m_Shoot = m_LockedOn = false;
        currentTarget = null;
        lockStrength = 0f;
    }
}
