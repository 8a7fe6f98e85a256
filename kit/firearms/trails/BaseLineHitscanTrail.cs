namespace VeskFPS.ModularFirearms;

/// <summary>A trail with a line on its object, which flashes white and then fades in its own colours.</summary>
public abstract class BaseLineHitscanTrail : BaseHitscanTrail
{
    /// <summary>Whether each copy starts its texture at a place of its own.</summary>
    [Designer] internal bool m_RandomUOffset;

    private const float k_MaxUOffset = 12f;

    private Colour m_StartColour = Colour.White;
    private Colour m_EndColour = Colour.White;
    private float m_LineDuration;

    protected LineVisual line => field ??= sceneObject.GetOrAdd<LineVisual>();

    protected override void OnCreate()
    {
        (m_StartColour, m_EndColour) = (line.startColour, line.endColour);
        line.enabled = false;
        if (m_RandomUOffset)
            line.GetOverrides().Set("_OffsetU", Rng.Range(0f, k_MaxUOffset));
    }

    protected void ShowLine(Vector3 start, Vector3 end, float size, float time)
    {
        line.SetPointCount(2);
        (line.points[0], line.points[1]) = (start, end);
        line.startColour = line.endColour = Colour.White;
        (line.width, line.enabled, m_LineDuration) = (size, true, time);
    }

    protected override void Age(float seconds)
    {
        float left = 1f - seconds.Ramp(0f, m_LineDuration);
        line.startColour = m_StartColour.WithAlpha(m_StartColour.a * left);
        line.endColour = m_EndColour.WithAlpha(m_EndColour.a * left);
        line.enabled = left > 0f;
    }
}
