namespace VeskFPS.ModularFirearms;

/// <summary>The part of recoil that turns, rolls and pushes back the weapon in the hands.</summary>
public sealed class FirearmRecoilEffect : BaseRecoilEffect
{
    private RecoilChannel m_Jiggle;
    private RecoilChannel m_PushBack;

    /// <summary>Degrees of roll.</summary>
    public float currentJiggle
    {
        get => m_Jiggle.current;
        set => m_Jiggle.current = value;
    }

    /// <summary>Metres backwards.</summary>
    public float currentPushBack
    {
        get => m_PushBack.current;
        set => m_PushBack.current = value;
    }

    /// <summary>Kicks by degrees to the right and upwards, on top of a kick that is under way.</summary>
    public void AddRecoil(
        float horizontal,
        float vertical,
        Curve angleCurve,
        float pushBack,
        float maxPushDistance,
        Curve pushCurve,
        float jiggle,
        Curve jiggleCurve,
        float duration)
    {
        Kick(horizontal, vertical, duration, angleCurve);
        m_Jiggle.Kick(jiggle, jiggleCurve);
        m_PushBack.Kick(MathF.Min(maxPushDistance, currentPushBack + pushBack), pushCurve);
    }

    protected override void Follow(float progress)
    {
        base.Follow(progress);
        m_Jiggle.Follow(progress);
        m_PushBack.Follow(progress);
        rotation *= Quaternion.FromEuler(0f, 0f, currentJiggle);
        position = Vector3.Back * currentPushBack;
    }
}
