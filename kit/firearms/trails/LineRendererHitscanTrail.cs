namespace VeskFPS.ModularFirearms;

/// <summary>A straight line that fades.</summary>
public sealed class LineRendererHitscanTrail : BaseLineHitscanTrail
{
    /// <summary>Metres from the start beyond which nothing is drawn.</summary>
    [Designer] internal float m_MaxLength = 100f;

    protected override float Begin(Vector3 start, Vector3 end, float size, float time)
    {
        ShowLine(start, Vector3.MoveTowards(start, end, m_MaxLength), size, time);
        return time;
    }
}
