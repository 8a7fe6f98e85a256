namespace VeskFPS;

/// <summary>What tools and hand weapons share: a wielder, a pose, and the animations of drawing and lowering.</summary>
public abstract class HandHeld : Component, IWieldable
{
    private const float k_ShortestLowering = 0.001f;

    /// <summary>Without one, nothing is animated.</summary>
    [Designer] internal Animator? m_Animator;

    /// <summary>Played when the item is enabled.</summary>
    [Designer] internal AudioClip? m_AudioSelect;

    /// <summary>Seconds that the next item has to wait for this one to be lowered.</summary>
    [Designer] internal float m_LowerDuration;

    private DeselectionWaitable? m_DeselectionWaitable;
    private ICharacter? m_Wielder;

    public event Action<ICharacter?>? onWielderChanged;

    public ICharacter? wielder => m_Wielder.OrNone();

    protected Animator? animator => m_Animator;

    protected bool isLowering => m_DeselectionWaitable is { isComplete: false };

    /// <summary>The name of the animator's trigger.</summary>
    protected abstract string drawTrigger { get; }

    /// <inheritdoc cref="drawTrigger"/>
    protected abstract string lowerTrigger { get; }

    private PoseHandler poseHandler => field ??= new PoseHandler(transform);

    public void Select() => m_Animator?.Trigger(drawTrigger);

    public virtual void DeselectInstant()
    {
    }

    public virtual Waitable? Deselect()
    {
        // A trigger latches, and would lower an item that is away already the next time it is drawn.
        if (isRunning)
            m_Animator?.Trigger(lowerTrigger);
        m_DeselectionWaitable?.ResetTimer();
        return m_DeselectionWaitable;
    }

    public void SetPose(Vector3 position, Quaternion rotation, float duration) =>
        poseHandler.SetPose(position, rotation, duration);

    public void SetPose(
        Vector3 position,
        CustomPositionInterpolation? posInterp,
        Quaternion rotation,
        CustomRotationInterpolation? rotInterp,
        float duration) =>
        poseHandler.SetPose(position, posInterp, rotation, rotInterp, duration);

    public void ResetPose(float duration) => poseHandler.ResetPose(duration);

    public void ResetPose(
        CustomPositionInterpolation? posInterp, CustomRotationInterpolation? rotInterp, float duration) =>
        poseHandler.ResetPose(posInterp, rotInterp, duration);

    protected override void OnCreate()
    {
        if (m_LowerDuration > k_ShortestLowering)
            m_DeselectionWaitable = new DeselectionWaitable(m_LowerDuration);
    }

    protected override void OnEnable()
    {
        var character = GetInParents<ICharacter>();
        if (character != m_Wielder)
        {
            m_Wielder = character;
            onWielderChanged?.Invoke(character);
        }

        m_Animator?.Trigger(drawTrigger);
    }

    protected override void OnFrame() => poseHandler.UpdatePose();

    protected override void OnDisable() => poseHandler.OnDisable();
}
