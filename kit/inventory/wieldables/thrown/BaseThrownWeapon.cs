using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>A stack of things to throw. Each throw lets go of a pooled projectile, and then draws the next.</summary>
public abstract class BaseThrownWeapon : HandWeapon, IThrownWeapon
{
    private static readonly VeskSerializationKey k_DrawTimerKey = new("drawTimer");
    private static readonly VeskSerializationKey k_ThrowDelayKey = new("throwDelay");
    private static readonly VeskSerializationKey k_StrongKey = new("strong");

    /// <summary>Where a light throw lets go, along its forward axis; left empty, the weapon's origin.</summary>
    [Designer] internal Transform? m_ProjectileSpawnPointWeak;

    /// <summary>The same for a heavy throw.</summary>
    [Designer] internal Transform? m_ProjectileSpawnPointStrong;

    /// <summary>The template of a <see cref="ThrownWeaponProjectile"/>.</summary>
    [Designer] internal PooledObject m_SpawnedProjectile = null!;

    /// <summary>The model in the hand, hidden from the release until the next is drawn.</summary>
    [Designer] internal SceneObject? m_HeldObject;

    /// <summary>The share of the character's velocity that the projectile takes along.</summary>
    [Designer] internal float m_InheritVelocity = 0.5f;

    /// <summary>Seconds from the start of a light throw to the release.</summary>
    [Designer] internal float m_SpawnTimeWeak = 0.5f;

    /// <summary>Seconds from the start of a heavy throw to the release.</summary>
    [Designer] internal float m_SpawnTimeStrong = 0.5f;

    /// <summary>Metres a second of a light throw.</summary>
    [Designer] internal float m_ThrowSpeedWeak = 5f;

    /// <summary>Metres a second of a heavy throw.</summary>
    [Designer] internal float m_ThrowSpeedStrong = 7.5f;

    /// <summary>Seconds that a light throw takes, before the next draw.</summary>
    [Designer] internal float m_ThrowDurationWeak = 3f;

    /// <summary>Seconds that a heavy throw takes, before the next draw.</summary>
    [Designer] internal float m_ThrowDurationStrong = 3f;

    /// <summary>Played at the start of a light throw.</summary>
    [Designer] internal AudioClip? m_AudioThrowLight;

    /// <summary>Played at the start of a heavy throw.</summary>
    [Designer] internal AudioClip? m_AudioThrowHeavy;

    /// <summary>The animator's trigger for drawing.</summary>
    [Designer] internal string m_AnimKeyDraw = "Draw";

    /// <summary>The animator's trigger for a light throw.</summary>
    [Designer] internal string m_AnimKeyLightThrow = "ThrowLight";

    /// <summary>The animator's trigger for a heavy throw.</summary>
    [Designer] internal string m_AnimKeyHeavyThrow = "ThrowHeavy";

    /// <summary>The animator's trigger for lowering.</summary>
    [Designer] internal string m_AnimKeyLower = "";

    /// <summary>Seconds without throwing after it is enabled, and after each throw.</summary>
    [Designer] internal float m_DrawDuration = 0.5f;

    private readonly Countdown m_ThrowDelay = new();
    private readonly Countdown m_FollowThrough = new();

    /// <summary>After a release it spans the follow-through as well as the draw.</summary>
    private readonly Countdown m_DrawTimer = new();
    private bool m_Strong;

    public event Action? onThrowLight;

    public event Action? onThrowHeavy;

    public float durationLight => m_ThrowDurationWeak;

    public float durationHeavy => m_ThrowDurationStrong;

    protected override string drawTrigger => m_AnimKeyDraw;

    protected override string lowerTrigger => m_AnimKeyLower;

    private float spawnTime => m_Strong ? m_SpawnTimeStrong : m_SpawnTimeWeak;

    public void ThrowLight() => Throw(strong: false);

    public void ThrowHeavy() => Throw(strong: true);

    /// <summary>Takes the thrown one off the stack, which may put the weapon away and destroy it.</summary>
    protected abstract void DecrementQuantity();

    protected override void WriteAction(IVeskSerializer writer)
    {
        if (m_DrawTimer.isRunning)
            writer.WriteValue(k_DrawTimerKey, m_DrawTimer.remaining);
        else if (m_ThrowDelay.isRunning)
            writer.WriteValue(k_ThrowDelayKey, m_ThrowDelay.remaining);
        writer.WriteValue(k_StrongKey, m_Strong);
    }

    protected override void ReadAction(IVeskDeserializer reader)
    {
        if (reader.TryReadValue(k_DrawTimerKey, out float drawTime))
            m_DrawTimer.Start(this, drawTime);
        if (!reader.TryReadValue(k_ThrowDelayKey, out float delay))
            return;

        reader.TryReadValue(k_StrongKey, out m_Strong, m_Strong);
        m_DrawTimer.Stop();
        m_ThrowDelay.Start(this, delay, Release);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowHeldObject();
        m_DrawTimer.Start(this, m_DrawDuration);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        base.OnDisable();
    }

    private void Throw(bool strong)
    {
        if (m_ThrowDelay.isRunning || m_DrawTimer.isRunning)
            return;

        m_Strong = strong;
        animator?.Trigger(strong ? m_AnimKeyHeavyThrow : m_AnimKeyLightThrow);
        m_ThrowDelay.Start(this, spawnTime, Release);
        Play(strong ? m_AudioThrowHeavy : m_AudioThrowLight);
        (strong ? onThrowHeavy : onThrowLight)?.Invoke();
    }

    private void Release()
    {
        m_HeldObject?.active = false;
        Launch();
        DecrementQuantity();

        float followThrough = (m_Strong ? durationHeavy : durationLight) - spawnTime;
        m_FollowThrough.Start(this, followThrough, ShowHeldObject);
        m_DrawTimer.Start(this, followThrough > 0f ? followThrough + m_DrawDuration : 0f);
    }

    private void Launch()
    {
        var from = (m_Strong ? m_ProjectileSpawnPointStrong : m_ProjectileSpawnPointWeak) ?? transform;
        var velocity = from.forward * (m_Strong ? m_ThrowSpeedStrong : m_ThrowSpeedWeak);
        if (m_InheritVelocity > 0f && wielder is not null)
            velocity += wielder.motionController.characterController.velocity * m_InheritVelocity;

        PoolManager.GetPooledObject<ThrownWeaponProjectile>(m_SpawnedProjectile, from.position, from.rotation)
            ?.Throw(velocity, this);
    }

    private void ShowHeldObject() => m_HeldObject?.active = true;
}
