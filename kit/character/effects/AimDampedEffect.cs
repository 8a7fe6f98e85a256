using VeskFPS.ModularFirearms;

namespace VeskFPS;

/// <summary>An effect on a held item that is weaker while the item, if it is a firearm, is aimed.</summary>
public abstract class AimDampedEffect(bool bypassRotation) : SavedAdditiveEffect(bypassRotation: bypassRotation)
{
    /// <summary>The share of the effect that is left while aiming, 0..1.</summary>
    [Designer] internal float m_AimingMultiplier = 0.25f;

    private IModularFirearm? m_Firearm;

    protected float aimShare => m_Firearm is { aimer.isAiming: true } ? m_AimingMultiplier : 1f;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Firearm = GetInParents<IModularFirearm>();
    }
}
