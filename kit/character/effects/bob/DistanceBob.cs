using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Parameters;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>A bob that keeps a cycle of its own, which follows the distance covered rather than the steps.</summary>
/// <param name="fadeDuration">Seconds after which a fade ends at rest.</param>
/// <param name="fadeLerp">The share of the way to rest that a fade covers in each update.</param>
public abstract class DistanceBob(float fadeDuration, float fadeLerp) : SavedAdditiveEffect
{
    /// <summary>Metres to either side.</summary>
    [Designer] internal float m_HorizontalBobRange = 0.01f;

    /// <summary>Metres up and down.</summary>
    [Designer] internal float m_VerticalBobRange = 0.005f;

    /// <summary>The shape of one cycle, which ends at the last key. The vertical cycle runs twice as fast.</summary>
    [Designer] internal Curve m_BobCurve = BobCurves.Wave();

    /// <summary>The graph's parameter for the interval. While it is 0 the bob fades.</summary>
    [MotionGraphParameterKey(MotionGraphParameterType.Float)]
    [Designer] internal string m_BobIntervalParamKey = "bobInterval";

    /// <summary>Metres to one unit of the curve's time, 0.5..10, where the graph has no such parameter.</summary>
    [Designer] internal float m_BobInterval = 3f;

    /// <summary>The speed up to which there is no bob, 0..5.</summary>
    [Designer] internal float m_MinLerpSpeed = 0.5f;

    /// <summary>The speed from which the bob is full, 0.25..10.</summary>
    [Designer] internal float m_MaxLerpSpeed = 2f;

    private const float k_MaxRate = 5f;

    private static readonly VeskSerializationKey k_CycleXKey = new("cycleX");
    private static readonly VeskSerializationKey k_CycleYKey = new("cycleY");
    private static readonly VeskSerializationKey k_TimeKey = new("time");
    private static readonly VeskSerializationKey k_FadeKey = new("fade");

    private MotionController? m_Controller;
    private FloatParameter? m_BobIntervalParameter;
    private float m_CyclePositionX;
    private float m_CyclePositionY;
    private float m_Time;
    private float m_FadeTime;
    private float m_PreviousSpeed;

    public float bobInterval => m_BobIntervalParameter?.value
        ?? (m_Controller is { characterController.isGrounded: true } ? m_BobInterval : 0f);

    public override void UpdateTransform()
    {
        float interval = bobInterval;
        if (interval != 0f && m_Controller is not null)
            m_PreviousSpeed = FadeStrength(m_PreviousSpeed, m_Controller.characterController.velocity.Length());

        if (interval == 0f || m_PreviousSpeed < m_MinLerpSpeed)
        {
            FadeOut();
            return;
        }

        Vector2 swing = new Vector2(m_BobCurve.Evaluate(m_CyclePositionX), m_BobCurve.Evaluate(m_CyclePositionY))
            * m_PreviousSpeed.Ramp(m_MinLerpSpeed, m_MaxLerpSpeed);
        position = new Vector3(swing.X * m_HorizontalBobRange, swing.Y * m_VerticalBobRange, 0f);
        rotation = RotationAt(swing);

        float advance = MathF.Min(m_PreviousSpeed / interval, k_MaxRate) * Clock.frameTime;
        m_CyclePositionX = Maths.Repeat(m_CyclePositionX + advance, m_Time);
        m_CyclePositionY = Maths.Repeat(m_CyclePositionY + 2f * advance, m_Time);
        m_FadeTime = 0f;
    }

    /// <summary>The turn that goes with a swing of -1..1 sideways and upwards.</summary>
    protected virtual Quaternion RotationAt(Vector2 swing) => Quaternion.Identity;

    protected override void OnEnable()
    {
        m_Controller = GetInParents<MotionController>();
        m_BobIntervalParameter = m_Controller?.motionGraph.GetFloatProperty(m_BobIntervalParamKey);
        if (m_Controller is not null)
            Register();
    }

    protected override void OnStart() => m_Time = m_BobCurve.keys is [.., var last] ? last.time : 0f;

    protected override void OnDisable()
    {
        base.OnDisable();
        (m_Controller, m_BobIntervalParameter) = (null, null);
    }

    protected override void KeepValues(SavedValues values)
    {
        values.Keep(k_CycleXKey, ref m_CyclePositionX);
        values.Keep(k_CycleYKey, ref m_CyclePositionY);
        values.Keep(k_TimeKey, ref m_Time);
        values.Keep(k_FadeKey, ref m_FadeTime);
    }

    private void FadeOut()
    {
        m_FadeTime += Clock.frameTime;
        float share = m_FadeTime > fadeDuration ? 1f : fadeLerp;
        position *= 1f - share;
        rotation = Quaternion.LerpClamped(rotation, Quaternion.Identity, share);
        m_CyclePositionX = m_CyclePositionY = 0f;
    }
}
