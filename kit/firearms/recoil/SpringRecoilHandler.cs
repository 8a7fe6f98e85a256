namespace VeskFPS.ModularFirearms;

/// <summary>Recoil through the additive kickers of the weapon and of the wielder's head.</summary>
public class SpringRecoilHandler : BaseSpringRecoilHandler
{
    /// <summary>Kicks the weapon; by default the first kicker below this object.</summary>
    [Designer] internal AdditiveKicker? m_WeaponKicker;

    /// <summary>From 0 to 1: how far to either side the weapon's kick may lean.</summary>
    [Designer] internal float m_WeaponWander = 0.1f;

    /// <summary>Degrees that the weapon rises with a shot from the hip, 0..45.</summary>
    [Designer] internal float m_WeaponRotation = 1f;

    /// <summary>Degrees that the weapon rises with an aimed shot, 0..45.</summary>
    [Designer] internal float m_WeaponRotationAimed = 1f;

    /// <summary>Metres that the weapon is pushed back, 0..0.5.</summary>
    [Designer] internal float m_WeaponKnockBack = 0.01f;

    /// <summary>From 0 to 1: how far to either side the head's kick may lean.</summary>
    [Designer] internal float m_HeadWander;

    /// <summary>
    /// Degrees that the head rises with a shot from the hip, -45..45. Unless above 0, the head is never kicked.
    /// </summary>
    [Designer] internal float m_HeadRotation = 0.5f;

    /// <summary>Degrees that the head rises with an aimed shot, -45..45.</summary>
    [Designer] internal float m_HeadRotationAimed = 0.5f;

    /// <summary>Whether the push back stays as large while aiming softens the springs.</summary>
    [Designer] internal bool m_BypassMoveMultiplier;

    /// <summary>Whether the kicks stay as large while aiming softens the springs.</summary>
    [Designer] internal bool m_BypassRotateMultiplier = true;

    /// <summary>Seconds that a kick lasts, 0.01..5.</summary>
    [Designer] internal float m_RotationDuration = 0.5f;

    /// <summary>Seconds that the push back lasts, 0.01..5.</summary>
    [Designer] internal float m_KnockBackDuration = 0.75f;

    private int m_KicksDue;

    public override bool isModuleValid => m_WeaponKicker is not null;

    /// <summary>The kick itself is left to the frame, outside the fixed step in which the shot fell.</summary>
    public override void Recoil()
    {
        m_KicksDue++;
        base.Recoil();
    }

    public override void SetRecoilMultiplier(float move, float rotation)
    {
        base.SetRecoilMultiplier(move, rotation);
        Soften(m_WeaponKicker?.Get<IAdditiveTransformHandler>());
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_WeaponKicker ??= GetInChildren<AdditiveKicker>();
        m_WeaponRotation = Maths.Clamp(m_WeaponRotation, 0f, 45f);
        m_WeaponRotationAimed = Maths.Clamp(m_WeaponRotationAimed, 0f, 45f);
        m_WeaponKnockBack = Maths.Clamp(m_WeaponKnockBack, 0f, 0.5f);
        m_HeadRotation = Maths.Clamp(m_HeadRotation, -45f, 45f);
        m_HeadRotationAimed = Maths.Clamp(m_HeadRotationAimed, -45f, 45f);
        m_RotationDuration = Maths.Clamp(m_RotationDuration, 0.01f, 5f);
        m_KnockBackDuration = Maths.Clamp(m_KnockBackDuration, 0.01f, 5f);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_WeaponKicker is null)
            Log.Info("Firearm uses spring recoil but has no additive kicker component attached.", this);
    }

    protected override void OnLateFrame()
    {
        for (; m_KicksDue > 0; m_KicksDue--)
            Kick();
    }

    protected override void OnDisable() => m_KicksDue = 0;

    /// <summary>What a kick is multiplied by to come out of a softened spring at its full size.</summary>
    private static float Compensation(bool bypasses, float multiplier) =>
        !bypasses ? 1f : MathF.Abs(multiplier) > 1e-5f ? 1f / multiplier : 0f;

    private static Quaternion Rise(float degrees, float lean) =>
        Quaternion.FromAngleAxis(degrees, Quaternion.FromAngleAxis(lean, Vector3.Forward) * Vector3.Left);

    private void Kick()
    {
        float move = Compensation(m_BypassMoveMultiplier, moveMultiplier);
        if (move > 0f)
            m_WeaponKicker?.KickPosition(Vector3.Back * (m_WeaponKnockBack * move), m_KnockBackDuration);

        float turn = Compensation(m_BypassRotateMultiplier, rotateMultiplier);
        if (turn <= 0f)
            return;

        float twist = m_WeaponWander != 0f || m_HeadWander != 0f ? Rng.Range(-90f, 90f) : 0f;
        var (weapon, head) =
            isAimed ? (m_WeaponRotationAimed, m_HeadRotationAimed) : (m_WeaponRotation, m_HeadRotation);
        m_WeaponKicker?.KickRotation(Rise((weapon + head) * turn, twist * m_WeaponWander), m_RotationDuration);
        if (m_HeadRotation > 0f
            && firearm.wielder?.headTransformHandler?.GetAdditiveTransform<AdditiveKicker>() is { } kicker)
            kicker.KickRotation(Rise(head * turn, twist * m_HeadWander), m_RotationDuration);
    }
}
