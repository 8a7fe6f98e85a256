using VeskFPS.CharacterMotion;

namespace VeskFPS;

/// <summary>Carries the item in a sprint pose, and swings it in step with the wielder's feet.</summary>
public abstract class ProceduralSprintAnimationHandler : BaseSprintAnimationHandler, IAdditiveTransform
{
    /// <summary>The position of the pose, within a metre.</summary>
    [Designer] internal Vector3 m_SprintOriginPos = new(0.05f, -0.05f, 0.05f);

    /// <summary>The Euler angles of the pose, within 90 degrees.</summary>
    [Designer] internal Vector3 m_SprintOriginRot = new(10f, -30f, 15f);

    /// <summary>Metres of swing to either side (x) and upwards (y), within 1.</summary>
    [Designer] internal Vector2 m_SprintOffset = new(0.05f, 0.025f);

    /// <summary>Degrees of swing: within 45 for x and y, and 90 for z.</summary>
    [Designer] internal Vector3 m_SprintRotation = new(2.5f, 5f, 5f);

    /// <summary>The share of a swing by which the turning leads the moving.</summary>
    [Designer] internal float m_RotationDesync = 0.1f;

    /// <summary>The speed from which the turning is full, 1..100.</summary>
    [Designer] internal float m_FullStrengthSpeed = 10f;

    private ICharacterStepTracker? m_StepTracker;
    private IPoseHandler? m_PoseHandler;
    private IAdditiveTransformHandler? m_AdditiveTransformHandler;
    private bool m_InSprintPose;

    public Vector3 position { get; private set; }

    public Quaternion rotation { get; private set; } = Quaternion.Identity;

    public bool bypassPositionMultiplier => true;

    public bool bypassRotationMultiplier => true;

    public void UpdateTransform()
    {
        // One swing there and back takes two steps.
        float phase = (m_StepTracker?.stepCounter ?? 0f) * 0.5f;
        float shift = MathF.Sin(MathF.Tau * phase);
        float turn = MathF.Sin(MathF.Tau * (phase + m_RotationDesync));
        float weight = sprintWeight * sprintWeight;

        position = new Vector3(shift * m_SprintOffset.X, MathF.Abs(shift) * m_SprintOffset.Y, 0f) * weight;
        rotation = Quaternion.LerpClamped(
            Quaternion.Identity,
            Quaternion.FromEuler(m_SprintRotation * new Vector3(turn, MathF.Abs(turn), turn)),
            weight * sprintSpeed.Ramp(0f, m_FullStrengthSpeed));
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        var swingLimit = new Vector3(45f, 45f, 90f);
        m_SprintOriginPos = Vector3.Clamp(m_SprintOriginPos, -Vector3.One, Vector3.One);
        m_SprintOriginRot = Vector3.Clamp(m_SprintOriginRot, new Vector3(-90f), new Vector3(90f));
        m_SprintOffset = Vector2.Clamp(m_SprintOffset, -Vector2.One, Vector2.One);
        m_SprintRotation = Vector3.Clamp(m_SprintRotation, -swingLimit, swingLimit);
        m_FullStrengthSpeed = Maths.Clamp(m_FullStrengthSpeed, 1f, 100f);
    }

    protected override void OnCreate()
    {
        m_PoseHandler = Get<IPoseHandler>();
        m_AdditiveTransformHandler = GetInChildren<IAdditiveTransformHandler>();
        base.OnCreate();
    }

    protected override void AttachToWielder(ICharacter wielder)
    {
        base.AttachToWielder(wielder);
        m_StepTracker = wielder.Get<ICharacterStepTracker>();
    }

    protected override void OnSprintStateChanged(SprintState s)
    {
        if (s is SprintState.EnteringSprint or SprintState.Sprinting)
            EnterPose(s == SprintState.EnteringSprint ? inTime : 0f);
        else
            LeavePose(s == SprintState.ExitingSprint ? outTime : 0f);

        if (s == SprintState.NotSprinting)
            m_AdditiveTransformHandler?.RemoveAdditiveEffect(this);
    }

    private void EnterPose(float duration)
    {
        if (m_InSprintPose)
            return;

        m_InSprintPose = true;
        m_PoseHandler?.SetPose(m_SprintOriginPos, Quaternion.FromEuler(m_SprintOriginRot), duration);
        m_AdditiveTransformHandler?.ApplyAdditiveEffect(this);
    }

    private void LeavePose(float duration)
    {
        if (m_InSprintPose)
            m_PoseHandler?.ResetPose(duration);
        m_InSprintPose = false;
    }
}
