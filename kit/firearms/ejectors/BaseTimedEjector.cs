namespace VeskFPS.ModularFirearms;

/// <summary>An ejector that works at the shot, some time after it, or when the animation says so.</summary>
public abstract class BaseTimedEjector : BaseDelayedEjector
{
    /// <summary>Which of the three. The delay counts only for the second.</summary>
    [Designer] internal FirearmDelayType m_DelayType;

    public sealed override bool ejectOnFire => m_DelayType != FirearmDelayType.ExternalTrigger;

    protected sealed override float delay => m_DelayType == FirearmDelayType.ElapsedTime ? m_Delay : 0f;
}
