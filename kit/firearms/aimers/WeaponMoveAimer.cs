/*
 * Turns the place of the sights on the weapon into one pose for the whole weapon, worked out once
 * in OnCreate. Raising hands that pose to the pose handler with the blends chosen by the two
 * transition settings, and lowering resets it with the blends for the way down. Zoom, recoil and
 * crosshair are left to the base class, so the overrides here must keep calling it.
 */
namespace VeskFPS.ModularFirearms;

/// <summary>Brings the weapon's sights to the eye.</summary>
public class WeaponMoveAimer : BaseZoomingAimer
{
    /// <summary>The point on the weapon that comes to the eye. It replaces the two fields below.</summary>
    [Designer] internal Transform? m_AimOffset;

    /// <summary>How far the weapon moves.</summary>
    [Designer] internal Vector3 m_AimPosition;

    /// <summary>Degrees by which the sights are turned on the weapon.</summary>
    [Designer] internal Vector3 m_AimRotation;

    /// <summary>Multiplies the turn rate while aimed; 0 slows turning as much as the view is zoomed.</summary>
    [Designer] internal float m_InputMultiplier;

    /// <summary>The path of the weapon's position.</summary>
    [Designer] internal PositionTransition m_PositionTransition = PositionTransition.EaseIn;

    /// <summary>The pace of the weapon's turn.</summary>
    [Designer] internal RotationTransition m_RotationTransition = RotationTransition.EaseIn;

    private Vector3 m_PosePosition;
    private Quaternion m_PoseRotation;

    /// <summary>
    /// PositionBlend turns these into curves, and some differ by direction: SwingUp raises with the
    /// swing-up curve and lowers with the swing-across one, while SwingAcross does the reverse.
    /// EaseIn is 11 here but 1 in RotationTransition, so a value can't be cast from one to the
    /// other.
    /// </summary>
    public enum PositionTransition
    {
        Lerp,
        SwingUp,
        SwingAcross,
        EaseInOut,
        Overshoot,
        OvershootIn,
        Spring,
        SpringIn,
        Bounce,
        BounceIn,
        Custom,
        EaseIn,
        EaseOut,
    }

    public enum RotationTransition
    {
        Lerp,
        EaseIn,
        EaseOut,
        EaseInOut,
        Overshoot,
        OvershootIn,
        Spring,
        SpringIn,
        Bounce,
        BounceIn,
        Custom,
    }

    /// <summary>
    /// ZoomIn replaces 0 with the field of view multiplier, so at 0.75 the turn rate is multiplied
    /// by 0.75 too.
    /// </summary>
    protected override float inputMultiplier => m_InputMultiplier;

    protected override void OnCreate()
    {
        var (position, rotation) = m_AimOffset is null
            ? (-m_AimPosition, Quaternion.FromEuler(m_AimRotation))
            : PoseInFirearm(m_AimOffset);
        // The pose has to undo the sights' own placement: the inverse turn levels them, and the
        // negated position, turned the same way, carries them to the firearm's origin. Unturned
        // sights at (0, 0.1, 0.3) give a pose of (0, -0.1, -0.3). The typed-in offset was negated
        // above, so without a turn it comes out unchanged.
        m_PoseRotation = rotation.inverse;
        m_PosePosition = m_PoseRotation * -position;
        base.OnCreate();
    }

    protected override void StopAimInternal(bool instant)
    {
        // An instant stop drops the pose in 0 seconds; OnLowering would spread it over m_AimTime.
        if (instant)
            poseHandler?.ResetPose(0f);

        base.StopAimInternal(instant);
    }

    protected override void OnRaising()
    {
        base.OnRaising();
        // The blends are picked anew at each raise, so a changed transition setting applies from
        // the next one.
        poseHandler?.SetPose(
            m_PosePosition, PositionBlend(up: true), m_PoseRotation, RotationBlend(up: true), m_AimTime);
    }

    protected override void OnLowering() =>
        poseHandler?.ResetPose(PositionBlend(up: false), RotationBlend(up: false), m_AimTime);

    /// <summary>
    /// Used only when the position transition is Custom; override it to shape the path. As it
    /// stands it is a straight line that stops at the target, even if lerp passes 1.
    /// </summary>
    protected virtual Vector3 CustomTransitionRaise(Vector3 source, Vector3 target, float lerp) =>
        Vector3.LerpClamped(source, target, lerp);

    protected virtual Vector3 CustomTransitionLower(Vector3 source, Vector3 target, float lerp) =>
        Vector3.LerpClamped(source, target, lerp);

    protected virtual Quaternion CustomTransitionRotateIn(Quaternion source, Quaternion target, float lerp) =>
        Quaternion.LerpClamped(source, target, lerp);

    protected virtual Quaternion CustomTransitionRotateOut(Quaternion source, Quaternion target, float lerp) =>
        Quaternion.LerpClamped(source, target, lerp);

    /// <summary>None leaves the blend to the pose handler, which eases in and out.</summary>
    private CustomPositionInterpolation? PositionBlend(bool up) => (m_PositionTransition, up) switch
    {
        (PositionTransition.Lerp, _) => PoseTransitions.PositionLerp,
        (PositionTransition.EaseIn, _) => PoseTransitions.PositionEaseInCubic,
        (PositionTransition.EaseOut, _) => PoseTransitions.PositionEaseOutCubic,
        (PositionTransition.SwingUp, true) or (PositionTransition.SwingAcross, false) =>
            PoseTransitions.PositionSwingUp,
        (PositionTransition.SwingUp or PositionTransition.SwingAcross, _) => PoseTransitions.PositionSwingAcross,
        (PositionTransition.Spring, _) or (PositionTransition.SpringIn, true) => PoseTransitions.PositionSpringIn,
        (PositionTransition.Bounce, _) or (PositionTransition.BounceIn, true) => PoseTransitions.PositionBounceIn,
        (PositionTransition.SpringIn or PositionTransition.BounceIn, _) => PoseTransitions.PositionOvershootIn,
        (PositionTransition.Overshoot or PositionTransition.OvershootIn, _) => PoseTransitions.PositionOvershootIn,
        (PositionTransition.Custom, true) => CustomTransitionRaise,
        (PositionTransition.Custom, false) => CustomTransitionLower,
        _ => null,
    };

    /// <summary>
    /// The arms are tried in order, so SpringIn and BounceIn must meet their raising arms first; on
    /// the way down they fall through to the overshoot curve. Each named value has an arm, so null
    /// is left for undefined ones.
    /// </summary>
    private CustomRotationInterpolation? RotationBlend(bool up) => (m_RotationTransition, up) switch
    {
        (RotationTransition.Lerp, _) => PoseTransitions.RotationLerp,
        (RotationTransition.EaseIn, _) => PoseTransitions.RotationEaseInCubic,
        (RotationTransition.EaseOut, _) => PoseTransitions.RotationEaseOutCubic,
        (RotationTransition.EaseInOut, _) => PoseTransitions.RotationEaseInOutCubic,
        (RotationTransition.Spring, _) or (RotationTransition.SpringIn, true) => PoseTransitions.RotationSpringIn,
        (RotationTransition.Bounce, _) or (RotationTransition.BounceIn, true) => PoseTransitions.RotationBounceIn,
        (RotationTransition.SpringIn or RotationTransition.BounceIn, _) => PoseTransitions.RotationOvershootIn,
        (RotationTransition.Overshoot or RotationTransition.OvershootIn, _) => PoseTransitions.RotationOvershootIn,
        (RotationTransition.Custom, true) => CustomTransitionRotateIn,
        (RotationTransition.Custom, false) => CustomTransitionRotateOut,
        _ => null,
    };
}
