using VeskFPS.Samples;

namespace VeskFPS;

/// <summary>
/// A lock that turns all the way only with the pick in a hidden range of angles. Elsewhere it stops short, the shorter
/// the further off, and forcing it there wears the pick out.
/// </summary>
public class LockpickPopup3D : LockpickPopup, IPickAngleLockpickPopup
{
    private const float k_PickLimit = 90f;
    private const float k_FullTurn = 90f;
    private const float k_UnlockingTurn = 89.99f;
    private const float k_LeastTurn = 2f;
    private const float k_FinishSeconds = 0.5f;
    private const float k_ReplacementSeconds = 1f;

    private static readonly Vector3 s_BrokenPickOffset = new(10f, 0f, 0f);

    /// <summary>The template of the panel that is shown beside it.</summary>
    [Designer] internal LockpickPopupUI? m_UiTemplate;

    /// <summary>The cylinder, which turns about z.</summary>
    [Designer] internal Transform m_LockTransform = null!;

    /// <summary>Degrees a second that the cylinder turns, and turns back.</summary>
    [Designer] internal float m_RotationSpeed = 90f;

    /// <summary>The pick, a child of the cylinder.</summary>
    [Designer] internal Transform m_LockPickTransform = null!;

    /// <summary>Degrees to either side of the right angle that open the hardest lock.</summary>
    [Designer] internal float m_MinSafeRange = 2f;

    /// <summary>The same for the easiest.</summary>
    [Designer] internal float m_MaxSafeRange = 5f;

    /// <summary>Degrees beyond that range within which the hardest lock gives a hint.</summary>
    [Designer] internal float m_MinFalloff = 10f;

    /// <summary>The same for the easiest.</summary>
    [Designer] internal float m_MaxFalloff = 30f;

    /// <summary>Fixed steps of forcing that break a pick.</summary>
    [Designer] internal int m_PickBreakTicks = 50;

    /// <summary>Euler degrees at one end of a forced pick's shake.</summary>
    [Designer] internal Vector3 m_JiggleMin = new(0f, 0f, -1f);

    /// <summary>And at the other.</summary>
    [Designer] internal Vector3 m_JiggleMax = new(0f, 0f, 1f);

    /// <summary>Swings a second from one end to the other.</summary>
    [Designer] internal float m_JiggleRate = 15f;

    /// <summary>How slowly the shake builds up, 0..1.</summary>
    [Designer] internal float m_JiggleStartDamping = 0.25f;

    /// <summary>How slowly it dies away, 0..1.</summary>
    [Designer] internal float m_JiggleEndDamping = 0.5f;

    /// <summary>Looped while the pick is forced.</summary>
    [Designer] internal AudioClip? m_PickRattleLoop;

    /// <summary>Played when the lock gives.</summary>
    [Designer] internal AudioClip? m_UnlockClip;

    /// <summary>Played when a pick breaks.</summary>
    [Designer] internal AudioClip? m_PickBreakClip;

    /// <summary>Played when tension is put on.</summary>
    [Designer] internal AudioClip? m_TensionClip;

    private SoundSource? m_AudioSource;
    private LockpickPopupUI? m_ActiveUI;
    private bool m_Unlocked;
    private bool m_HittingLimit;
    private bool m_Resetting;
    private bool m_Tension;
    private bool m_OutOfPicks;
    private Vector3 m_PickRotationOffset;
    private float m_LockRotation;
    private float m_PickRotation;
    private float m_SafeRangeStart;
    private float m_SafeRangeEnd;
    private float m_Falloff;
    private float m_Timeout;
    private float m_Jiggle;
    private int m_CurrentPickHealth;

    /// <summary>Degrees that the cylinder can turn with the pick where it is.</summary>
    private float reachableRotation
    {
        get
        {
            float miss = MathF.Max(m_SafeRangeStart - m_PickRotation, m_PickRotation - m_SafeRangeEnd);
            if (miss <= 0f)
                return k_FullTurn;

            float nearness = 1f - Maths.Clamp01(miss / m_Falloff);
            return Maths.Lerp(k_LeastTurn, k_FullTurn, nearness * nearness);
        }
    }

    public virtual void ApplyInput(float pickRotation, bool tension)
    {
        if (tension && !m_Tension)
            m_AudioSource?.PlayOnce(m_TensionClip);

        m_Tension = tension;
        if (!tension)
            m_PickRotation = Maths.Clamp(m_PickRotation + pickRotation, -k_PickLimit, k_PickLimit);
    }

    protected override void OnValidate()
    {
        m_RotationSpeed = Maths.Clamp(m_RotationSpeed, 5f, 360f);
        m_MinSafeRange = Maths.Clamp(m_MinSafeRange, 0.5f, 30f);
        m_MaxSafeRange = Maths.Clamp(m_MaxSafeRange, 1f, 60f);
        m_MinFalloff = Maths.Clamp(m_MinFalloff, 0f, 30f);
        m_MaxFalloff = Maths.Clamp(m_MaxFalloff, 1f, 60f);
        m_PickBreakTicks = Maths.Clamp(m_PickBreakTicks, 1, 500);
    }

    protected override void Initialise(ICharacter character)
    {
        m_AudioSource = Get<SoundSource>();
        m_AudioSource?.loop = true;
        m_AudioSource?.playOnEnable = false;
        HudHider.HideHUD();

        float halfWidth = Maths.Lerp(m_MaxSafeRange, m_MinSafeRange, difficulty);
        float centre = Rng.Range(halfWidth - k_PickLimit, k_PickLimit - halfWidth);
        (m_SafeRangeStart, m_SafeRangeEnd) = (centre - halfWidth, centre + halfWidth);
        m_Falloff = Maths.Lerp(m_MaxFalloff, m_MinFalloff, difficulty);

        // An attempt can be cancelled at any point, even while a pick is being replaced.
        m_Unlocked = m_OutOfPicks = m_Resetting = m_HittingLimit = m_Tension = false;
        m_LockRotation = m_PickRotation = m_Timeout = m_Jiggle = 0f;
        m_PickRotationOffset = Vector3.Zero;
        m_CurrentPickHealth = m_PickBreakTicks;
        Pose();

        // The lock is drawn under the interface, and would be dimmed with everything else.
        m_ActiveUI = TemplatePopupContainer.ShowTemplatePopup(m_UiTemplate, dimBackground: false);
        m_ActiveUI?.Initialise(this);
    }

    protected override void OnFixedStep()
    {
        if (m_Unlocked || m_OutOfPicks)
        {
            AwaitFinish();
            return;
        }

        float turn = Clock.frameTime * m_RotationSpeed;
        m_LockRotation = MathF.Max(m_LockRotation + (m_Tension && !m_Resetting ? turn : -turn), 0f);
        if (m_LockRotation >= k_UnlockingTurn)
        {
            m_Unlocked = true;
            m_AudioSource?.PlayOnce(m_UnlockClip);
        }
        else if (m_LockRotation > reachableRotation)
        {
            m_LockRotation = reachableRotation;
            ForcePick();
        }
        else
        {
            EasePick();
        }

        Pose();
    }

    protected override void OnDisable()
    {
        HudHider.ShowHUD();
        m_ActiveUI.OrNone()?.menu.OrNone()?.ShowPopup(null);
        m_ActiveUI = null;
    }

    private void AwaitFinish()
    {
        m_Timeout += Clock.frameTime;
        if (m_Timeout <= k_FinishSeconds)
            return;

        if (m_Unlocked)
            Unlock();
        else
            Cancel();
    }

    private void ForcePick()
    {
        if (!m_HittingLimit)
        {
            m_AudioSource?.clip = m_PickRattleLoop;
            m_AudioSource?.Play();
        }
        else if (pickItem.Exists() && --m_CurrentPickHealth == 0)
        {
            BreakPick(pickItem);
        }

        m_HittingLimit = true;
        if (!m_Resetting)
            Shake(1f, m_JiggleStartDamping);
    }

    private void EasePick()
    {
        if (m_HittingLimit)
            m_AudioSource?.StopClip();
        m_HittingLimit = false;

        if (m_Resetting)
            return;

        if (m_Jiggle < 0.001f)
            m_PickRotationOffset = Vector3.Zero;
        else
            Shake(0f, m_JiggleEndDamping);
    }

    private void BreakPick(IInventoryItem picks)
    {
        m_AudioSource?.PlayOnce(m_PickBreakClip);
        m_OutOfPicks = picks.quantity < 2;
        if (!m_OutOfPicks)
            StartRoutine(ReplacePick());
        picks.quantity--;
    }

    private IEnumerator<Wait> ReplacePick()
    {
        (m_Resetting, m_CurrentPickHealth, m_PickRotationOffset) = (true, m_PickBreakTicks, s_BrokenPickOffset);
        yield return Wait.Seconds(k_ReplacementSeconds);
        m_Resetting = false;
    }

    private void Shake(float strength, float damping)
    {
        m_Jiggle = Maths.Lerp(m_Jiggle, strength, Maths.Lerp(0.75f, 0.05f, damping));
        float swing = 0.5f * MathF.Sin(Clock.time * MathF.PI * m_JiggleRate) + 0.5f;
        m_PickRotationOffset = Vector3.Lerp(m_JiggleMin, m_JiggleMax, swing) * m_Jiggle;
    }

    private void Pose()
    {
        m_LockTransform.localRotation = Quaternion.FromEuler(0f, 0f, m_LockRotation);
        m_LockPickTransform.localRotation =
            Quaternion.FromEuler(m_PickRotationOffset + Vector3.Forward * (m_PickRotation - m_LockRotation));
    }
}
