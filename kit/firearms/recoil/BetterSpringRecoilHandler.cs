namespace VeskFPS.ModularFirearms;

/// <summary>
/// Recoil by a profile for the hip and one for the sights, shared between the weapon and the upper body.
/// </summary>
public class BetterSpringRecoilHandler : BaseSpringRecoilHandler
{
    /// <summary>The kick of a shot from the hip.</summary>
    [Designer] internal RecoilProfile m_HipFireRecoil = new();

    /// <summary>The kick of an aimed shot.</summary>
    [Designer] internal RecoilProfile m_AimedRecoil = new();

    /// <summary>Degrees of roll at a jiggle of 1.</summary>
    private const float k_MaxJiggle = 5f;

    private readonly Queue<(int frame, RecoilProfile profile)> m_KicksDue = [];

    private IAdditiveTransformHandler? m_WeaponSprings;
    private FirearmRecoilEffect? m_WeaponEffect;
    private CharacterRecoilEffect? m_BodyEffect;

    /// <summary>The kick comes a frame later, so that the shot is seen to leave where it was aimed.</summary>
    public override void Recoil()
    {
        base.Recoil();
        m_KicksDue.Enqueue((Clock.frameCount, isAimed ? m_AimedRecoil : m_HipFireRecoil));
    }

    public override void SetRecoilMultiplier(float move, float rotation)
    {
        base.SetRecoilMultiplier(move, rotation);
        Soften(m_WeaponSprings);
        Soften(firearm.wielder?.bodyTransformHandler);
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_HipFireRecoil.Validate();
        m_AimedRecoil.Validate();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_WeaponSprings = firearm.GetInChildren<IAdditiveTransformHandler>();
        m_WeaponEffect = m_WeaponSprings?.sceneObject.GetOrAdd<FirearmRecoilEffect>();
        firearm.onWielderChanged += OnWielderChanged;
        OnWielderChanged(firearm.wielder);
    }

    protected override void OnFrame()
    {
        while (m_KicksDue.TryPeek(out var kick) && kick.frame != Clock.frameCount)
            Kick(m_KicksDue.Dequeue().profile);
    }

    protected override void OnDisable() => m_KicksDue.Clear();

    protected override void OnDestroy() => firearm.onWielderChanged -= OnWielderChanged;

    /// <summary>Between -1 and 1, and more often near either than near 0.</summary>
    private static float RandomSwing()
    {
        float draw = Rng.Range(-1f, 1f);
        return MathF.CopySign(1f - draw * draw, draw);
    }

    private void OnWielderChanged(ICharacter? wielder)
    {
        wielder?.headTransformHandler?.sceneObject.GetOrAdd<CharacterRecoilEffect>();
        m_BodyEffect = wielder?.bodyTransformHandler?.sceneObject.GetOrAdd<CharacterRecoilEffect>();
    }

    private void Kick(RecoilProfile profile)
    {
        var (sin, cos) = MathF.SinCos(RandomSwing() * profile.wander * MathF.PI * 0.5f);
        float horizontal = profile.recoilAngle * profile.horizontalMultiplier * sin;
        float vertical = profile.recoilAngle * cos;

        m_BodyEffect.OrNone()?.AddRecoil(
            horizontal * (1f - profile.horizontalDivergence),
            vertical * (1f - profile.verticalDivergence),
            profile.duration,
            profile.recoilSpringCurve);
        m_WeaponEffect?.AddRecoil(
            horizontal * profile.horizontalDivergence,
            vertical * profile.verticalDivergence,
            profile.recoilSpringCurve,
            profile.pushBack,
            profile.maxPushBack,
            profile.weaponPushCurve,
            profile.jiggle > 0f ? RandomSwing() * k_MaxJiggle * profile.jiggle : 0f,
            profile.weaponJiggleCurve,
            profile.duration);
    }
}
