/*
 * Picks the spread, speed and length of a text's motion when it is built, then turns progress into
 * a point in the world. It keeps no clock: the caller advances the progress by rate and stops at
 * end.
 */
namespace ZelvikAI;

/// <summary>The way that one combat text takes through the world, as its progress runs from 0 to its end.</summary>
internal readonly struct CombatTextPath
{
    private readonly CombatTextMotion m_Motion;
    private readonly Vector3 TargetPosition;
    private readonly Vector2 m_Offset;
    private readonly float m_Height;

    /// <summary>
    /// A text lasts end / rate seconds, so Upwards takes 1.5 / 0.75 = 2, and the outward pair 1 /
    /// 0.5 = 2.
    /// </summary>
    public CombatTextPath(ZelvikAICombatTextData settings, Vector3 start)
    {
        (m_Motion, m_Height, TargetPosition) = (settings.AnimationType, settings.DefaultHeight, start);
        (float least, float most, rate, end) = m_Motion switch
        {
            CombatTextMotion.Bounce => (-0.8f, 0.6f, 1f, 1.5f),
            CombatTextMotion.Upwards => (-0.8f, 0.9f, 0.75f, 1.5f),
            CombatTextMotion.Stationary => (-1f, 1.1f, 1f, 1.5f),
            _ => (-2f, 2.1f, 0.5f, 1f),
        };
        m_Offset = new Vector2(Dice.Tenths(least, most), Dice.Tenths(least, most));
    }

    /// <summary>Progress in a second.</summary>
    public float rate { get; }

    public float end { get; }

    /// <summary>
    /// At a height of 1.75, Bounce starts 0.875 up, peaks at 1.875 when t is 0.5, and is back at
    /// 0.875 when t is 1. r bottoms out at t = 0.125, from where OutwardsV2 stands still.
    /// </summary>
    public Vector3 At(float t)
    {
        // The outward motions spring off quickly, and then hang.
        float r = MathF.Max(1f - 4f * t, 0.5f);
        (float x, float y) = m_Motion switch
        {
            CombatTextMotion.Bounce => (-t - m_Offset.X, m_Height / 2f + float.SinPi(1f - t)),
            CombatTextMotion.Upwards => (m_Offset.X, t * m_Height),
            CombatTextMotion.OutwardsV1 => (MathF.Min(t, 1f) * m_Offset.X, float.SinPi(t) - r * m_Height),
            CombatTextMotion.OutwardsV2 => ((1f - r) * m_Offset.X, MathF.Sin(r + MathF.PI * m_Offset.Y) - r * m_Height),
            _ => (m_Offset.X, m_Offset.Y - 0.5f),
        };
        return TargetPosition + new Vector3(x, y, 0f);
    }
}
