using System.Diagnostics.CodeAnalysis;
using VeskFPS.CharacterMotion;

namespace VeskFPS;

/// <summary>What the bobs that follow the feet have in common.</summary>
internal static class Stepping
{
    private const float k_FadeLerp = 0.05f;

    /// <summary>Whether steps are being counted, at no less than a rate.</summary>
    public static bool IsStepping([NotNullWhen(true)] this MotionController? controller, float minRate) =>
        controller is { strideLength: not 0f } && controller.smoothedStepRate >= minRate;

    /// <summary>One fixed step's move of a bob's weight.</summary>
    public static float FadeWeight(float weight, float target) => Maths.Lerp(weight, target, k_FadeLerp);
}
