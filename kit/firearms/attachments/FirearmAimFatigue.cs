/*
 * Registers a stamina drain with the wielder's stamina system for as long as the firearm's current
 * aimer is aiming. Follow moves the subscription from one aimer to the next, and both it and the
 * aimer's state events end in SetAiming, which adds or removes the drain. Enabling looks up the
 * wielder's system afresh, and disabling undoes it all.
 */
namespace VeskFPS.ModularFirearms;

/// <summary>Tires the wielder while the firearm on its object is held up to aim.</summary>
public sealed class FirearmAimFatigue : Component
{
    /// <summary>Stamina a second, 0..999.</summary>
    [Designer] internal float m_StaminaLoss = 10f;

    /// <summary>The stamina at which the drain ends, 0..100.</summary>
    [Designer] internal float m_StaminaTarget = 25f;

    /// <summary>How far above that it begins to fade, 0..100.</summary>
    [Designer] internal float m_StaminaFalloff = 25f;

    private IModularFirearm? m_Firearm;
    private IStaminaSystem? m_StaminaSystem;
    private IAimer? m_Aimer;
    private bool m_Aiming;

    protected override void OnValidate()
    {
        m_StaminaLoss = Maths.Clamp(m_StaminaLoss, 0f, 999f);
        m_StaminaTarget = Maths.Clamp(m_StaminaTarget, 0f, 100f);
        m_StaminaFalloff = Maths.Clamp(m_StaminaFalloff, 0f, 100f);
    }

    protected override void OnCreate() => m_Firearm = Get<IModularFirearm>();

    protected override void OnEnable()
    {
        m_StaminaSystem = m_Firearm?.wielder.OrNone()?.Get<IStaminaSystem>();
        m_Firearm?.onAimerChange += OnAimerChange;
        // The stamina system must be known by now, since Follow adds the drain at once if the
        // aimer is already aiming.
        Follow(m_Firearm?.aimer);
    }

    protected override void OnDisable()
    {
        m_Firearm?.onAimerChange -= OnAimerChange;
        // This has to come before the system is cleared, or the drain could no longer be removed
        // from it.
        Follow(null);
        m_StaminaSystem = null;
    }

    private void OnAimerChange(IModularFirearm firearm, IAimer? aimer) => Follow(aimer);

    private void Follow(IAimer? aimer)
    {
        m_Aimer?.onAimStateChanged -= OnAimStateChanged;
        m_Aimer = aimer;
        m_Aimer?.onAimStateChanged += OnAimStateChanged;
        SetAiming(m_Aimer is { isAiming: true });
    }

    private void OnAimStateChanged(IModularFirearm firearm, FirearmAimState state) =>
        SetAiming(state is FirearmAimState.EnteringAim or FirearmAimState.Aiming);

    private void SetAiming(bool aiming)
    {
        // Acts only on a change, so swapping between two aimers that are both aiming does not add
        // the drain twice.
        if (aiming && !m_Aiming)
            m_StaminaSystem?.AddStaminaDrain(GetStaminaDrain);
        else if (m_Aiming && !aiming)
            m_StaminaSystem?.RemoveStaminaDrain(GetStaminaDrain);
        m_Aiming = aiming;
    }

    /// <summary>
    /// The loss per second is scaled to the frame. With the defaults it is full from 50 stamina up
    /// and fades to nothing at 25. The falloff counts as at least 1, which keeps the two ends of
    /// the ramp apart.
    /// </summary>
    private float GetStaminaDrain(IStaminaSystem system, float stamina) => m_StaminaLoss * Clock.frameTime
        * stamina.Ramp(m_StaminaTarget, m_StaminaTarget + MathF.Max(m_StaminaFalloff, 1f));
}
