/*
 * Compares easing curves with values worked out beforehand, inside and outside the range 0 to 1.
 */
using static VeskFPS.EasingFunctions;

namespace Highseat.Tests;

public sealed class EasingFunctionsTests
{
    /// <summary>
    /// Clamped curves hold their input to 0 to 1, so EaseOutQuartic(7) ends at 1. Unclamped ones
    /// run on: 1 + (2 - 1)³ = 2 and 4 · (-1)³ = -4.
    /// </summary>
    [Fact]
    public void CurvesPassThroughTheirKnownPoints()
    {
        (float expected, float actual)[] points =
        [
            (0.875f, EaseInOutQuadratic(0.75f)),
            (0.9375f, EaseInOutCubic(0.75f)),
            (0.03125f, EaseInOutQuartic(0.25f)),
            (-0.0877f, EaseOutOvershoot(0.5f)),
            (1.0877f, EaseInOvershoot(0.5f)),
            (0f, EaseInSpring(0f, 0.5f)),
            (0.9907f, EaseInSpring(1f, -5f)),
            (0.999f, EaseInSpring(1f, 3f)),
            (0.0093f, EaseOutBounce(0f, 0f)),
            (1f, EaseOutQuartic(7f)),
            (0f, EaseInCubic(-3f)),
            (2f, EaseOutCubicUnclamped(2f)),
            (-4f, EaseInOutCubicUnclamped(-1f)),
        ];

        Assert.All(points, point => Assert.Equal(point.expected, point.actual, 0.0001f));
    }
}
