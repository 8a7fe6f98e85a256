using VeskFPS.CharacterMotion;

namespace VeskFPS;

/// <summary>
/// Bobs and rolls the view in step with the feet. Its curves must loop, or it stops after the first step.
/// </summary>
public sealed class HeadBobV2 : AdditiveEffect
{
    /// <summary>Metres to either side.</summary>
    [Designer] internal float m_HorizontalDistance = 0.075f;

    /// <summary>Metres up and down.</summary>
    [Designer] internal float m_VerticalDistance = 0.1f;

    /// <summary>Degrees of roll to either side.</summary>
    [Designer] internal float m_RollAngle = 0.25f;

    /// <summary>The sideways shape, over the step counter.</summary>
    [Designer]
    internal Curve m_HorizontalCurve =
        BobCurves.Through((-1f, 0f), (-0.5f, 1f), (0f, 0f), (0.5f, -1f), (1f, 0f));

    /// <summary>The vertical shape, over the step counter.</summary>
    [Designer]
    internal Curve m_VerticalCurve =
        BobCurves.Through((-1f, 1f), (-0.65f, -0.6f), (-0.4f, 0f), (0f, 1f), (0.35f, -0.6f), (0.6f, 0f), (1f, 1f));

    /// <summary>The shape of the roll, over the step counter.</summary>
    [Designer]
    internal Curve m_RollCurve = BobCurves.Through(
        (-1f, 1f), (-0.85f, -0.15f), (-0.8f, 0.05f), (-0.75f, 0f),
        (0f, -1f), (0.15f, 0.15f), (0.2f, -0.05f), (0.25f, 0f), (1f, 1f));

    /// <summary>Both the step rate below which the bob fades and the speed at which it starts to grow, 0..5.</summary>
    [Designer] internal float m_MinLerpSpeed = 0.5f;

    /// <summary>The speed from which the bob is full, 0.25..10.</summary>
    [Designer] internal float m_MaxLerpSpeed = 4f;

    /// <summary>Whether the view turns so that the crosshair stays on what it covers.</summary>
    [Designer] internal bool m_UseAimCompensation = true;

    /// <summary>Where the aim ray starts and points; none for the effect's own transform.</summary>
    [Designer] internal Transform? m_AimTransform;

    /// <summary>What the aim ray can hit.</summary>
    [Designer] internal LayerMask m_AimLayers = PhysicsFilter.Masks.BulletBlockers;

    /// <summary>The nearest distance that the crosshair is held at.</summary>
    [Designer] internal float m_MinDistance = 2.5f;

    /// <summary>The farthest such distance, and the length of the ray.</summary>
    [Designer] internal float m_MaxDistance = 200f;

    /// <summary>How slowly that distance follows the ray, 0..1.</summary>
    [Designer] internal float m_Damping = 0.25f;

    private MotionController? m_Controller;
    private float m_SettingsStrength = 1f;
    private float m_Weight = 1f;
    private float m_TargetWeight;
    private float m_CompensationDistance = 200f;
    private float m_CompenstationSpeed;

    public override void UpdateTransform()
    {
        m_TargetWeight = m_Controller.IsStepping(m_MinLerpSpeed)
            ? WeightAt(m_Controller.characterController.velocity.Length())
            : 0f;
        if (m_Weight <= 1e-4f || m_Controller is null)
        {
            Rest();
            return;
        }

        float steps = m_Controller.stepCounter;
        float weight = Maths.Clamp01(m_Weight);
        Vector3 offset = weight * new Vector3(
            m_HorizontalCurve.Evaluate(steps) * m_HorizontalDistance,
            m_VerticalCurve.Evaluate(steps) * m_VerticalDistance,
            0f);
        var turn = Quaternion.FromEuler(0f, 0f, m_RollCurve.Evaluate(steps) * m_RollAngle * weight);
        if (m_UseAimCompensation)
            turn *= Quaternion.LookAlong(Vector3.Forward * FollowAimDistance() - offset);

        position = offset * m_SettingsStrength;
        rotation = Quaternion.SlerpClamped(Quaternion.Identity, turn, m_SettingsStrength);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Controller = GetInParents<MotionController>();
        FpsSettings.gameplay.onHeadBobChanged += OnHeadBobSettingsChanged;
        OnHeadBobSettingsChanged(FpsSettings.gameplay.headBob);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (m_CompensationDistance, m_CompenstationSpeed) = (m_MaxDistance, 0f);
    }

    protected override void OnFixedStep() => m_Weight = Stepping.FadeWeight(m_Weight, m_TargetWeight);

    protected override void OnDestroy() => FpsSettings.gameplay.onHeadBobChanged -= OnHeadBobSettingsChanged;

    private void OnHeadBobSettingsChanged(float strength)
    {
        m_SettingsStrength = strength;
        enabled = strength >= 0.01f;
    }

    /// <summary>May pass 1, so that the bob of a run comes in sooner and lingers.</summary>
    private float WeightAt(float speed) => m_MaxLerpSpeed > m_MinLerpSpeed
        ? (speed - m_MinLerpSpeed) / (m_MaxLerpSpeed - m_MinLerpSpeed)
        : speed.Ramp(m_MinLerpSpeed, m_MaxLerpSpeed);

    private float FollowAimDistance()
    {
        Transform aim = m_AimTransform.OrNone() ?? transform;
        bool hits = PhysicsExtensions.RaycastNonAllocSingle(
            new Ray(aim.position, aim.forward), out Hit hit, m_MaxDistance, m_AimLayers, aim.root, TriggerQuery.Ignore);
        float distance = hits ? Maths.Clamp(hit.distance, m_MinDistance, m_MaxDistance) : m_MaxDistance;

        float smoothTime = Maths.Lerp(0.05f, 1f, m_Damping);
        m_CompensationDistance =
            Maths.SmoothDamp(m_CompensationDistance, distance, ref m_CompenstationSpeed, smoothTime, Clock.frameTime);
        return m_CompensationDistance;
    }
}
