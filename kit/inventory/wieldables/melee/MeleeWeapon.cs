using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>A knife or a club. A moment after the swing it hits whatever lies along its forward axis.</summary>
public class MeleeWeapon : HandWeapon, IMeleeWeapon
{
    private static readonly VeskSerializationKey k_CooldownKey = new("cooldown");
    private static readonly VeskSerializationKey k_DelayTimerKey = new("delayTimer");
    private static readonly VeskSerializationKey k_BlockingKey = new("blocking");
    private static readonly List<IDamageHandler> s_DamageHandlers = new(4);

    /// <summary>Dealt by each hit.</summary>
    [Designer] internal float m_Damage = 50f;

    /// <summary>The impulse given to what is hit.</summary>
    [Designer] internal float m_ImpactForce = 15f;

    /// <summary>Metres from the weapon's origin.</summary>
    [Designer] internal float m_Range = 1f;

    /// <summary>Seconds from the swing to the hit.</summary>
    [Designer] internal float m_Delay = 0.6f;

    /// <summary>Seconds from one swing to the next.</summary>
    [Designer] internal float m_RecoverTime = 1f;

    /// <summary>The animator's trigger for a swing.</summary>
    [Designer] internal string m_TriggerAttack = "Attack";

    /// <summary>The animator's trigger for a swing that has hit.</summary>
    [Designer] internal string m_TriggerAttackHit = "AttackHit";

    /// <summary>The animator's flag for the block.</summary>
    [Designer] internal string m_BoolBlock = "Block";

    /// <summary>The animator's trigger for drawing.</summary>
    [Designer] internal string m_TriggerDraw = "Draw";

    /// <summary>Seconds from drawing to the first swing, for a weapon that is animated.</summary>
    [Designer] internal float m_RaiseDuration = 0.5f;

    /// <summary>The animator's trigger for lowering.</summary>
    [Designer] internal string m_TriggerLower = "";

    /// <summary>Played at each swing.</summary>
    [Designer] internal AudioClip? m_AudioAttack;

    /// <summary>Played when the block goes up.</summary>
    [Designer] internal AudioClip? m_AudioBlockRaise;

    /// <summary>Played when the block goes down.</summary>
    [Designer] internal AudioClip? m_AudioBlockLower;

    private readonly Countdown m_CooldownTimer = new();
    private Countdown m_DelayTimer = new();
    private bool m_Blocking;

    public event Action? onAttack;

    public event Action<bool>? onBlockStateChange;

    public bool blocking
    {
        get => m_Blocking;
        set
        {
            if (m_Blocking == value)
                return;

            m_Blocking = value;
            animator?.Set(m_BoolBlock, value);
            Play(value ? m_AudioBlockRaise : m_AudioBlockLower);
            onBlockStateChange?.Invoke(value);
        }
    }

    protected override string drawTrigger => m_TriggerDraw;

    protected override string lowerTrigger => m_TriggerLower;

    public void Attack()
    {
        if (m_CooldownTimer.isRunning || m_Blocking)
            return;

        animator?.Trigger(m_TriggerAttack);

        // A timer of its own, so that a swing which comes before the last one has landed does not cancel it.
        m_DelayTimer = new Countdown();
        m_DelayTimer.Start(this, m_Delay, Strike);
        m_CooldownTimer.Start(this, m_RecoverTime);
        Play(m_AudioAttack);
        onAttack?.Invoke();
    }

    protected override void WriteAction(IVeskSerializer writer)
    {
        if (m_CooldownTimer.isRunning)
            writer.WriteValue(k_CooldownKey, m_CooldownTimer.remaining);
        if (m_DelayTimer.isRunning)
            writer.WriteValue(k_DelayTimerKey, m_DelayTimer.remaining);
        writer.WriteValue(k_BlockingKey, m_Blocking);
    }

    protected override void ReadAction(IVeskDeserializer reader)
    {
        if (reader.TryReadValue(k_BlockingKey, out bool wasBlocking))
            blocking = wasBlocking;
        if (reader.TryReadValue(k_DelayTimerKey, out float delay))
            m_DelayTimer.Start(this, delay, Strike);
        if (reader.TryReadValue(k_CooldownKey, out float cooldown))
            m_CooldownTimer.Start(this, cooldown);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (animator.Exists())
            m_CooldownTimer.Start(this, m_RaiseDuration);
    }

    protected override void OnDisable()
    {
        blocking = false;
        StopAllRoutines();
        base.OnDisable();
    }

    private void Strike()
    {
        var ray = new Ray(transform.position, transform.forward);
        var layers = PhysicsFilter.Masks.BulletBlockers;
        if (!PhysicsExtensions.RaycastNonAllocSingle(ray, out var hit, m_Range, layers, wielder?.transform))
            return;

        SurfaceManager.ShowBulletHit(hit, ray.direction, 1f, hit.body.Exists());
        foreach (var handler in hit.transform.GetAll(s_DamageHandlers))
            handler.AddDamage(m_Damage, hit, this);
        s_DamageHandlers.Clear();

        var push = ray.direction * m_ImpactForce;
        if (hit.body.Exists())
            hit.body.AddForceAt(push, hit.point, ForceKind.Impulse);
        else
            hit.transform.Get<IImpactHandler>()?.HandlePointImpact(hit.point, push);
        animator?.Trigger(m_TriggerAttackHit);
    }
}
