namespace VeskFPS;

/// <summary>The time that a wieldable takes to be lowered, in scaled seconds.</summary>
public sealed class DeselectionWaitable(float duration) : Waitable
{
    private float m_StartTime;

    public void ResetTimer() => m_StartTime = Clock.time;

    protected override bool CheckComplete() => Clock.time - m_StartTime > duration;
}
