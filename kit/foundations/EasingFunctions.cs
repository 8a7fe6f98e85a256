/*
 * Maps progress to eased progress with stateless functions, each plain form clamping x and passing
 * it to its Unclamped twin. Most shapes are written once and mirrored through 1 - f(1 - x) for the
 * opposite direction. For the powers, In starts slowly and Out ends slowly; for overshoot, spring
 * and bounce, In does its swinging around or below 1 and Out does it near 0.
 */
namespace VeskFPS;

/// <summary>Curves from progress to eased progress. The plain forms hold it to 0..1; the others extrapolate.</summary>
public static class EasingFunctions
{
    private const float k_Overshoot = 1.70158f;
    private const float k_FourPi = 4f * MathF.PI;

    public static float EaseInQuadratic(float x) => EaseInQuadraticUnclamped(Clamp(x));

    public static float EaseInQuadraticUnclamped(float x) => x * x;

    public static float EaseOutQuadratic(float x) => EaseOutQuadraticUnclamped(Clamp(x));

    /// <summary>
    /// The In curve turned about its centre: 0.5 gives 0.75. Past 1 it falls again, so 1.5 gives
    /// 0.75 too.
    /// </summary>
    public static float EaseOutQuadraticUnclamped(float x) => 1f - EaseInQuadraticUnclamped(1f - x);

    public static float EaseInOutQuadratic(float x) => EaseInOutQuadraticUnclamped(Clamp(x));

    /// <summary>
    /// Two half-size curves that meet at 0.5: 0.25 gives 0.125 and 0.75 gives 0.875.
    /// </summary>
    public static float EaseInOutQuadraticUnclamped(float x) =>
        x < 0.5f ? 0.5f * EaseInQuadraticUnclamped(2f * x) : 1f - 0.5f * EaseInQuadraticUnclamped(2f - 2f * x);

    public static float EaseInCubic(float x) => EaseInCubicUnclamped(Clamp(x));

    /// <summary>
    /// The odd power keeps the sign, so -0.5 gives -0.125, where the quadratic and quartic forms
    /// turn positive.
    /// </summary>
    public static float EaseInCubicUnclamped(float x) => x * x * x;

    public static float EaseOutCubic(float x) => EaseOutCubicUnclamped(Clamp(x));

    public static float EaseOutCubicUnclamped(float x) => 1f - EaseInCubicUnclamped(1f - x);

    public static float EaseInOutCubic(float x) => EaseInOutCubicUnclamped(Clamp(x));

    public static float EaseInOutCubicUnclamped(float x) =>
        x < 0.5f ? 0.5f * EaseInCubicUnclamped(2f * x) : 1f - 0.5f * EaseInCubicUnclamped(2f - 2f * x);

    public static float EaseInQuartic(float x) => EaseInQuarticUnclamped(Clamp(x));

    public static float EaseInQuarticUnclamped(float x) => x * x * x * x;

    public static float EaseOutQuartic(float x) => EaseOutQuarticUnclamped(Clamp(x));

    public static float EaseOutQuarticUnclamped(float x) => 1f - EaseInQuarticUnclamped(1f - x);

    public static float EaseInOutQuartic(float x) => EaseInOutQuarticUnclamped(Clamp(x));

    public static float EaseInOutQuarticUnclamped(float x) =>
        x < 0.5f ? 0.5f * EaseInQuarticUnclamped(2f * x) : 1f - 0.5f * EaseInQuarticUnclamped(2f - 2f * x);

    /// <summary>Passes 1 and comes back to it.</summary>
    public static float EaseInOvershoot(float x) => EaseInOvershootUnclamped(Clamp(x));

    public static float EaseInOvershootUnclamped(float x) => 1f - EaseOutOvershootUnclamped(1f - x);

    /// <summary>Dips below 0 before it rises.</summary>
    public static float EaseOutOvershoot(float x) => EaseOutOvershootUnclamped(Clamp(x));

    /// <summary>
    /// The second term is negative below 1 and outweighs the cube at first: 0.5 gives about -0.088,
    /// and the lowest point is about -0.1 near 0.42.
    /// </summary>
    public static float EaseOutOvershootUnclamped(float x) => x * x * x + k_Overshoot * x * x * (x - 1f);

    /// <summary>Swings about 1 and settles; damping is 0..1.</summary>
    public static float EaseInSpring(float x, float damping) => EaseInSpringUnclamped(Clamp(x), damping);

    /// <summary>
    /// The phase shift makes the cosine -1 at 0, so the curve starts at 0. Squaring x quickens the
    /// swings. With damping 0, 0.5 gives about 1.096 and 1 gives about 0.991, so the end is close
    /// to 1 but not exact.
    /// </summary>
    public static float EaseInSpringUnclamped(float x, float damping) =>
        1f + MathF.Cos(k_FourPi * x * x - MathF.PI) * Decay(x, damping);

    public static float EaseOutSpring(float x, float damping) => EaseOutSpringUnclamped(Clamp(x), damping);

    public static float EaseOutSpringUnclamped(float x, float damping) => 1f - EaseInSpringUnclamped(1f - x, damping);

    /// <summary>Bounces against 1 and settles; damping is 0..1.</summary>
    public static float EaseInBounce(float x, float damping) => EaseInBounceUnclamped(Clamp(x), damping);

    /// <summary>
    /// The absolute value folds the swing so that it stays at or below 1, which it touches where x
    /// * x is 1/8, 3/8, 5/8 and 7/8.
    /// </summary>
    public static float EaseInBounceUnclamped(float x, float damping) =>
        1f - MathF.Abs(MathF.Cos(k_FourPi * x * x)) * Decay(x, damping);

    public static float EaseOutBounce(float x, float damping) => EaseOutBounceUnclamped(Clamp(x), damping);

    public static float EaseOutBounceUnclamped(float x, float damping) => 1f - EaseInBounceUnclamped(1f - x, damping);

    private static float Clamp(float x) => Math.Clamp(x, 0f, 1f);

    /// <summary>
    /// Falls from 1 at x = 0 to 2^-6.75 at x = 1 with damping 0, or 2^-10 with damping 1. Damping
    /// is clamped here, so the unclamped forms hold it to 0..1 as well.
    /// </summary>
    private static float Decay(float x, float damping) => MathF.Pow(2f, x * (-6.75f - 3.25f * Clamp(damping)));
}
