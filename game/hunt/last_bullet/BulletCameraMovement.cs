using VeskFPS.ModularFirearms;
using ZelvikAI;

/// <summary>
/// Follows the shot that ends the hunt with a camera of its own. It holds the animal still meanwhile, makes the kill
/// when the bullet arrives, and lingers on the fall before it hands back.
/// </summary>
[ExecutionOrder(k_AfterProjectiles)]
public sealed class BulletCameraMovement : Component
{
    // Otherwise it could see the bullet twice in one place, and take that for its arrival.
    private const int k_AfterProjectiles = 100;

    private const float k_WakingDistance = 10f;
    private const float k_KillingDistance = 1f;
    private const int k_KillingDamage = 1000;
    private const int k_RagdollForce = 100;
    private const float k_LingerScale = 0.1f;
    private const float k_LingerSeconds = 0.5f;

    /// <summary>Where the camera rests, as its first child.</summary>
    [Designer] internal Transform cameraParent = null!;

    /// <summary>Shown from the kill until the camera hands back.</summary>
    [Designer] internal SceneObject lastBulletEffect = null!;

    /// <summary>The camera's place beside a bullet that has no <see cref="BulletEffectHandler"/>.</summary>
    [Designer] internal Vector3 camStartOffSet;

    /// <summary>For the designer's reference; the bullet's own flights place the camera.</summary>
    [Designer] internal Vector3 camBulletTravelOffSet, camEndOffSet;

    /// <summary>Plays both kinds of sound.</summary>
    [Designer] internal SoundSource audioSource = null!;

    /// <summary>The sound of each of the bullet's flights, and the sounds of the kill.</summary>
    [Designer] internal AudioClipAndOffset[] preHitSounds = [], afterHitSounds = [];

    private Camera _camera = null!;
    private IProjectile? projectile1;
    private bool killOnce;
    private float oldDistance;
    private FrozenAnimal? m_Frozen;
    private IModularFirearm? m_BlockedRifle;

    public enum BulletMovingState
    {
        start,
        moving,
        end,
    }

    /// <summary>None outside a hunt.</summary>
    public static BulletCameraMovement? instance { get => field.OrNone(); private set; }

    /// <summary>The animal that a shot was last aimed at.</summary>
    public ZelvikAISystem? detectedAnimal { get => field.OrNone(); set; }

    /// <summary>Where that aim met it.</summary>
    public Vector3 hitPoint { get; set; }

    /// <summary>False from the start of a flight until the camera has handed back.</summary>
    public bool m_Release { get; private set; } = true;

    public BulletMovingState bulletMovingState { get; private set; }

    private static GamePlay_GUI_Handler screen => GamePlay_GUI_Handler.instance!;

    /// <summary>Is offered every shot, and follows the one that is the last bullet.</summary>
    public void Fire(IProjectile projectile)
    {
        if (detectedAnimal is null || !GamePlay_GUI_Handler.LastBullet || !m_Release)
            return;

        Transform bullet = projectile.sceneObject.transform;
        projectile1 = projectile;
        m_Release = false;
        oldDistance = Vector3.Distance(bullet.position, hitPoint);
        m_Frozen = FrozenAnimal.Freeze(detectedAnimal);
        m_BlockedRifle = screen.Player?.GetInChildren<IModularFirearm>();
        m_BlockedRifle?.AddTriggerBlocker(this);
        screen.Cfpanel.active = false;
        UpdateBulletState(BulletMovingState.start);

        cameraParent.localPosition = camStartOffSet;
        _camera.enabled = true;
        if (bullet.GetInChildren<BulletEffectHandler>() is { } effect)
        {
            HangCamera(effect.followCamParent);
            effect.StartEffect();
        }

        Follow(bullet);
    }

    public void OnBuletDisable() => StopCamEffect();

    public void StopCamEffect() => StartRoutine(StopingBullet());

    public void LastBulletEffectState(bool state)
    {
        lastBulletEffect.active = state;
        if (state)
            AfterHitSound(0, randomPlay: true);
    }

    public void PreHitSound(int index, bool randomPlay) => Play(preHitSounds, index, randomPlay);

    public void AfterHitSound(int index, bool randomPlay) => Play(afterHitSounds, index, randomPlay);

    public void UpdateBulletState(BulletMovingState state) => bulletMovingState = state;

    protected override void OnEnable()
    {
        instance = this;
        _camera = cameraParent.GetChild(0).Get<Camera>()!;
        _camera.enabled = false;
        lastBulletEffect.active = false;

        // The kill must not wait for the graphics driver to prepare this camera's picture and the bullet's looks.
        Drawing.Prepare(lastBulletEffect);
        _camera.Rehearse();
        killOnce = false;
    }

    // A static left naming this after its scene has gone would keep that whole scene alive.
    protected override void OnDestroy() => instance = instance == this ? null : instance;

    protected override void OnFixedStep()
    {
        if (detectedAnimal is not { } animal || !projectile1.Exists() || !GamePlay_GUI_Handler.LastBullet)
            return;

        Transform bullet = projectile1.sceneObject.transform;
        Follow(bullet);
        if (Vector3.Distance(bullet.position, animal.transform.position) < k_WakingDistance)
            WakeAnimator(animal);

        float distance = Vector3.Distance(bullet.position, hitPoint);
        if (distance < oldDistance)
            oldDistance = distance;
        else if (oldDistance < k_KillingDistance && !killOnce)
            Kill(animal, bullet.sceneObject);
    }

    /// <summary>An animal that dies by a clip needs its animator back by then.</summary>
    private static void WakeAnimator(ZelvikAISystem animal)
    {
        if (animal.DeathTypeRef == DeathType.Animation)
            animal.AIAnimator.enabled = true;
    }

    private void Follow(Transform bullet)
    {
        transform.SetPose(bullet.position, bullet.rotation);
        _camera.transform.LookAt(bullet.position);
    }

    private void HangCamera(Transform mount)
    {
        _camera.transform.SetParent(mount, keepWorldPose: false);
        _camera.transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }

    private void Kill(ZelvikAISystem animal, SceneObject bullet)
    {
        killOnce = true;
        WakeAnimator(animal);
        animal.Damage(k_KillingDamage, TargetType.Player, null, k_RagdollForce, true);
        animal.ZelvikBehaviorsComponent.DeadState();
        bullet.active = false;
    }

    private IEnumerator<Wait> StopingBullet()
    {
        projectile1 = null;
        killOnce = false;
        m_Frozen?.RestorePace();
        screen.timeManager.UseFineSteps(false);

        // The bullet has been deactivated, and would take the camera with it.
        _camera.transform.SetParent(cameraParent);
        screen.slowMoSystem.SetTimeScale(k_LingerScale);
        yield return Wait.Seconds(k_LingerSeconds);

        screen.slowMoSystem.ResetTimescale();
        HangCamera(cameraParent);
        _camera.enabled = false;
        m_Release = true;
        m_BlockedRifle.OrNone()?.RemoveTriggerBlocker(this);
        LastBulletEffectState(false);
        if (m_Frozen is { isAlive: true } survivor)
        {
            survivor.Thaw();
            screen.Cfpanel.active = GameStaticValues.GameStarted;
        }

        m_Frozen = null;
    }

    private void Play(AudioClipAndOffset[] sounds, int index, bool randomPlay)
    {
        if (randomPlay)
            index = Rng.Range(0, sounds.Length);

        if (index < 0 || index >= sounds.Length)
        {
            Log.Info("Sounds Array not equal to index");
            return;
        }

        audioSource.Stop();
        (audioSource.clip, audioSource.time) = (sounds[index].audioClip, sounds[index].startOffsetTime);
        audioSource.Play();
    }

    public struct AudioClipAndOffset
    {
        /// <summary>The sound.</summary>
        [Designer] public AudioClip audioClip;

        /// <summary>Seconds of its beginning that are left out.</summary>
        [Designer] public float startOffsetTime;
    }
}
