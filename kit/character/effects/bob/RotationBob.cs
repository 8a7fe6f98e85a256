using VeskFPS.CharacterMotion;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Rocks a held item in step with the feet.</summary>
public sealed class RotationBob() : AimDampedEffect(bypassRotation: false)
{
    /// <summary>Degrees from one extreme to the other, about each axis.</summary>
    [Designer] internal Vector3 m_RotationRange = new(1f, 0.5f, 1f);

    /// <summary>The shape over the step counter. It is made to loop.</summary>
    [Designer] internal Curve m_BobCurve = BobCurves.Wave();

    /// <summary>The step rate below which the bob fades, 0..5.</summary>
    [Designer] internal float m_MinLerpSpeed = 0.5f;

    /// <summary>The step rate from which the bob is full, 0.25..10.</summary>
    [Designer] internal float m_MaxLerpSpeed = 2f;

    private const float k_FadeDuration = 1f;

    private static readonly VeskSerializationKey k_FadeKey = new("fade");

    private MotionController? m_Controller;
    private Vector3 m_Euler;
    private float m_FadeTime;
    private float m_CurrentStrength;

    /// <summary>Scales the effect; a change fades in.</summary>
    public float strength { get; set; } = 1f;

    public override void UpdateTransform()
    {
        if (m_Controller.IsStepping(m_MinLerpSpeed))
        {
            float steps = m_Controller.stepCounter;
            var swing = new Vector3(
                m_BobCurve.Evaluate(2f * steps), m_BobCurve.Evaluate(steps), m_BobCurve.Evaluate(2f * steps + 0.5f));
            m_Euler =
                swing * m_RotationRange * 0.5f * m_Controller.smoothedStepRate.Ramp(m_MinLerpSpeed, m_MaxLerpSpeed);
            m_FadeTime = 0f;
        }
        else
        {
            m_FadeTime += Clock.frameTime;
            m_Euler *= m_FadeTime > k_FadeDuration ? 0f : 1f - Clock.frameTime;
        }

        rotation = Quaternion.FromEuler(m_Euler * m_CurrentStrength);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_BobCurve.loops = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_Controller = GetInParents<MotionController>();
        m_CurrentStrength = 0f;
    }

    protected override void OnFixedStep() => m_CurrentStrength = FadeStrength(m_CurrentStrength, aimShare * strength);

    protected override void KeepValues(SavedValues values) => values.Keep(k_FadeKey, ref m_FadeTime);
}
