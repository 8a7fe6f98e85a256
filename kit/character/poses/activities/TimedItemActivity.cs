namespace VeskFPS;

/// <summary>An activity whose actions keep the item busy for a time.</summary>
internal abstract class TimedItemActivity : ItemActivity
{
    private float m_BusyUntil = float.NegativeInfinity;

    protected override bool isBusy => Clock.time < m_BusyUntil;

    protected void BeBusyFor(float seconds)
    {
        m_BusyUntil = MathF.Max(m_BusyUntil, Clock.time + seconds);
        Report();
    }

    protected override void Unsubscribe() => m_BusyUntil = float.NegativeInfinity;
}
