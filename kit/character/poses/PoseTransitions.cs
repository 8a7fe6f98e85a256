/*
 * Supplies static functions that fit the two interpolation delegates, so a stance can name its
 * blend and PoseHandler can call it with raw progress. Most reshape that progress with an easing
 * function and pass it to PositionLerp or RotationLerp, whose clamp keeps the result between the
 * two poses. The two swings instead weight each axis by itself, which bends the path: halfway, the
 * usual quadratics give 0.75 on one of x and y, 0.25 on the other, and 0.5 on z. Nothing here
 * holds state.
 */
using static VeskFPS.EasingFunctions;

namespace VeskFPS;

/// <summary>Ready-made blends for <see cref="IPoseHandler"/>. None goes beyond either of its two poses.</summary>
public static class PoseTransitions
{
    /// <summary>
    /// The clamp here is what lets the eased variants below use unclamped easing.
    /// </summary>
    public static Vector3 PositionLerp(Vector3 from, Vector3 to, float lerp) => Vector3.LerpClamped(from, to, lerp);

    /// <summary>
    /// Starts slowly: halfway through the time, the square of 0.5 puts the item a quarter of the
    /// way.
    /// </summary>
    public static Vector3 PositionEaseInQuadratic(Vector3 from, Vector3 to, float lerp) =>
        PositionLerp(from, to, EaseInQuadraticUnclamped(lerp));

    /// <summary>
    /// The mirror of easing in: halfway through the time, three quarters of the way is done.
    /// </summary>
    public static Vector3 PositionEaseOutQuadratic(Vector3 from, Vector3 to, float lerp) =>
        PositionLerp(from, to, EaseOutQuadraticUnclamped(lerp));

    public static Vector3 PositionEaseInOutQuadratic(Vector3 from, Vector3 to, float lerp) =>
        PositionLerp(from, to, EaseInOutQuadraticUnclamped(lerp));

    /// <summary>
    /// A cube stays nearer the start than a square: at 0.5 it gives 0.125 against 0.25.
    /// </summary>
    public static Vector3 PositionEaseInCubic(Vector3 from, Vector3 to, float lerp) =>
        PositionLerp(from, to, EaseInCubicUnclamped(lerp));

    public static Vector3 PositionEaseOutCubic(Vector3 from, Vector3 to, float lerp) =>
        PositionLerp(from, to, EaseOutCubicUnclamped(lerp));

    public static Vector3 PositionEaseInOutCubic(Vector3 from, Vector3 to, float lerp) =>
        PositionLerp(from, to, EaseInOutCubicUnclamped(lerp));

    /// <summary>
    /// Where the easing leaves 0..1, the clamp holds the item at the nearer pose: -0.1 shows as the
    /// start and 1.1 as the end.
    /// </summary>
    public static Vector3 PositionOvershootIn(Vector3 from, Vector3 to, float lerp) =>
        PositionLerp(from, to, EaseInOvershootUnclamped(lerp));

    public static Vector3 PositionOvershootOut(Vector3 from, Vector3 to, float lerp) =>
        PositionLerp(from, to, EaseOutOvershootUnclamped(lerp));

    /// <summary>
    /// Swings of the easing inside 0..1 are seen as movement back and forth on the line between the
    /// poses; those outside are cut off by the clamp.
    /// </summary>
    public static Vector3 PositionSpringIn(Vector3 from, Vector3 to, float lerp) =>
        PositionLerp(from, to, EaseInSpringUnclamped(lerp, 0f));

    public static Vector3 PositionSpringOut(Vector3 from, Vector3 to, float lerp) =>
        PositionLerp(from, to, EaseOutSpringUnclamped(lerp, 0f));

    public static Vector3 PositionBounceIn(Vector3 from, Vector3 to, float lerp) =>
        PositionLerp(from, to, EaseInBounceUnclamped(lerp, 0f));

    public static Vector3 PositionBounceOut(Vector3 from, Vector3 to, float lerp) =>
        PositionLerp(from, to, EaseOutBounceUnclamped(lerp, 0f));

    /// <summary>Swings out sideways first, and rises late.</summary>
    public static Vector3 PositionSwingUp(Vector3 from, Vector3 to, float lerp) =>
        Vector3.Lerp(from, to, new Vector3(EaseOutQuadratic(lerp), EaseInQuadratic(lerp), Maths.Clamp01(lerp)));

    /// <summary>Rises first, and swings sideways late.</summary>
    public static Vector3 PositionSwingAcross(Vector3 from, Vector3 to, float lerp) =>
        Vector3.Lerp(from, to, new Vector3(EaseInQuadratic(lerp), EaseOutQuadratic(lerp), Maths.Clamp01(lerp)));

    /// <summary>
    /// Blends the components, so over a wide angle the turn does not run at an even speed.
    /// </summary>
    public static Quaternion RotationLerp(Quaternion from, Quaternion to, float lerp) =>
        Quaternion.LerpClamped(from, to, lerp);

    /// <summary>
    /// Turns at an even speed along the arc. PoseHandler's default blend uses the same call, but
    /// with eased progress.
    /// </summary>
    public static Quaternion RotationSlerp(Quaternion from, Quaternion to, float lerp) =>
        Quaternion.SlerpClamped(from, to, lerp);

    /// <summary>
    /// This and the eased rotations below go through RotationLerp, not RotationSlerp, so over wide
    /// angles the component blend adds its own slight change of speed to the easing.
    /// </summary>
    public static Quaternion RotationEaseInQuadratic(Quaternion from, Quaternion to, float lerp) =>
        RotationLerp(from, to, EaseInQuadraticUnclamped(lerp));

    public static Quaternion RotationEaseOutQuadratic(Quaternion from, Quaternion to, float lerp) =>
        RotationLerp(from, to, EaseOutQuadraticUnclamped(lerp));

    /// <summary>
    /// Shares its shape with PoseHandler's default, but blends by components where the default
    /// follows the arc.
    /// </summary>
    public static Quaternion RotationEaseInOutQuadratic(Quaternion from, Quaternion to, float lerp) =>
        RotationLerp(from, to, EaseInOutQuadraticUnclamped(lerp));

    public static Quaternion RotationEaseInCubic(Quaternion from, Quaternion to, float lerp) =>
        RotationLerp(from, to, EaseInCubicUnclamped(lerp));

    public static Quaternion RotationEaseOutCubic(Quaternion from, Quaternion to, float lerp) =>
        RotationLerp(from, to, EaseOutCubicUnclamped(lerp));

    public static Quaternion RotationEaseInOutCubic(Quaternion from, Quaternion to, float lerp) =>
        RotationLerp(from, to, EaseInOutCubicUnclamped(lerp));

    /// <summary>
    /// As with positions, an eased value outside 0..1 holds the rotation at the nearer end, so it
    /// does not turn past the target.
    /// </summary>
    public static Quaternion RotationOvershootIn(Quaternion from, Quaternion to, float lerp) =>
        RotationLerp(from, to, EaseInOvershootUnclamped(lerp));

    public static Quaternion RotationOvershootOut(Quaternion from, Quaternion to, float lerp) =>
        RotationLerp(from, to, EaseOutOvershootUnclamped(lerp));

    public static Quaternion RotationSpringIn(Quaternion from, Quaternion to, float lerp) =>
        RotationLerp(from, to, EaseInSpringUnclamped(lerp, 0f));

    public static Quaternion RotationSpringOut(Quaternion from, Quaternion to, float lerp) =>
        RotationLerp(from, to, EaseOutSpringUnclamped(lerp, 0f));

    public static Quaternion RotationBounceIn(Quaternion from, Quaternion to, float lerp) =>
        RotationLerp(from, to, EaseInBounceUnclamped(lerp, 0f));

    /// <summary>
    /// By the usual convention, Out forms have their effect near the end of the blend and In forms
    /// near its start.
    /// </summary>
    public static Quaternion RotationBounceOut(Quaternion from, Quaternion to, float lerp) =>
        RotationLerp(from, to, EaseOutBounceUnclamped(lerp, 0f));
}
