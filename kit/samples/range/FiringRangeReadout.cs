namespace VeskFPS.Samples;

/// <summary>The score of a <see cref="FiringRangeSequencer"/>, whose events are bound to it.</summary>
public sealed class FiringRangeReadout : Component
{
    /// <summary>Shows the score; the first text on this object or below it when not set.</summary>
    [Designer] internal UiText? m_Text;

    private int m_Hits;
    private int m_Misses;

    public void OnHitsChanged(int hits) => Show(hits, m_Misses);

    public void OnMissesChanged(int misses) => Show(m_Hits, misses);

    protected override void OnValidate() => m_Text ??= GetInChildren<UiText>(includeInactive: true);

    private void Show(int hits, int misses)
    {
        (m_Hits, m_Misses) = (hits, misses);
        m_Text?.text = $"Hits: {hits}\nMisses: {misses}";
    }
}
