using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>A dash that eases in and then out, and completes when that is over.</summary>
public abstract class EasedDashState : DashStateBase
{
    private static readonly VeskSerializationKey k_LerpInKey = new("lerpIn");
    private static readonly VeskSerializationKey k_LerpOutKey = new("lerpOut");

    /// <summary>Seconds to reach the dash's speed; 0 for at once.</summary>
    [Designer] internal float m_DashInTime = 0.05f;

    /// <summary>Seconds to lose it again.</summary>
    [Designer] internal float m_DashOutTime = 0.5f;

    /// <summary>
    /// The share of the dash's speed over the easing out, 0..1; below zero it brakes. Only a wall dash follows it:
    /// one in the open eases into the input instead.
    /// </summary>
    [Designer]
    internal Curve m_DashOutCurve = new(
        new CurveKey(0f, 1f), new(0.1f, 1f), new(0.7f, -0.05f), new(0.9f, 0.02f), new(1f, 0f));

    private float m_LerpIn;
    private float m_LerpOut;

    public override void OnEnter()
    {
        base.OnEnter();
        m_LerpIn = m_LerpOut = 0f;
    }

    /// <summary>Moves the easing on by a step.</summary>
    /// <returns>Which half it is in, and how far through that, 0..1.</returns>
    protected (bool isEasingIn, float progress) Advance()
    {
        if (m_LerpIn < 1f)
        {
            m_LerpIn = m_DashInTime < Clock.fixedStep ? 1f : MathF.Min(m_LerpIn + Clock.frameTime / m_DashInTime, 1f);
            return (true, m_LerpIn);
        }

        m_LerpOut += Clock.frameTime / m_DashOutTime;
        if (m_LerpOut > 1f)
            (m_LerpOut, m_Completed) = (1f, true);
        return (false, m_LerpOut);
    }

    protected override void KeepValues(SavedValues values)
    {
        values.Keep(k_HeadingKey, ref m_DashHeading);
        values.Keep(k_LerpInKey, ref m_LerpIn);
        values.Keep(k_LerpOutKey, ref m_LerpOut);
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_DashInTime = Maths.Clamp(m_DashInTime, 0f, 10f);
        m_DashOutTime = Maths.Clamp(m_DashOutTime, 0.05f, 10f);
        m_DashOutCurve.SpanZeroToOne();
    }
}
