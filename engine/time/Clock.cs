namespace Highseat.Engine;

/// <summary>
/// Game time, in seconds. Scaled time follows <see cref="timeScale"/>; unscaled time follows the frames.
/// </summary>
public static class Clock
{
    /// <summary>A longer frame counts as this long, so that the fixed steps cannot run away.</summary>
    public const float k_MaxFrameTime = 0.1f;

    private const float k_MinFixedStep = 1e-9f;
    private const int k_MaxStepsPerFrame = 64;

    // Whole nanoseconds, since a float would stop counting short frames after some hours.
    private static long s_Nanoseconds;
    private static long s_UnscaledNanoseconds;

    private static float s_FrameTime;
    private static float s_UnscaledFrameTime;
    private static float s_FrameScale = 1f;
    private static float s_Unstepped;
    private static float s_CurrentStep;
    private static int s_StepsThisFrame;

    /// <summary>Any value from 0. It acts from the next frame, and outlives scenes.</summary>
    public static float timeScale
    {
        get;
        set => field = float.IsFinite(value) ? MathF.Max(value, 0f) : field;
    } = 1f;

    /// <summary>Scaled seconds between fixed steps. It may change during play, and outlives scenes.</summary>
    public static float fixedStep
    {
        get;
        set => field = float.IsFinite(value) ? MathF.Max(value, k_MinFixedStep) : field;
    } = 0.02f;

    public static int frameCount { get; private set; }

    public static bool inFixedStep { get; private set; }

    /// <summary>Scaled length of this frame; inside a fixed step, of that step.</summary>
    public static float frameTime => inFixedStep ? s_CurrentStep : s_FrameTime;

    /// <summary>Unscaled length of this frame; inside a fixed step, of that step.</summary>
    public static float unscaledFrameTime => inFixedStep ? unscaledFixedStep : s_UnscaledFrameTime;

    /// <summary>Scaled time since the game began; inside a fixed step, the time of that step.</summary>
    public static float time => s_Nanoseconds * 1e-9f - (inFixedStep ? s_Unstepped : 0f);

    public static float unscaledTime => s_UnscaledNanoseconds * 1e-9f;

    /// <summary>The unscaled time at which the latest fixed step fell due.</summary>
    public static float unscaledFixedTime { get; private set; }

    /// <summary>Unscaled seconds between the latest fixed step and the one before.</summary>
    public static float unscaledFixedStep { get; private set; } = 0.02f;

    /// <summary>
    /// How far this frame lies between the latest fixed step and the next, 0..1: the weight to interpolate by.
    /// </summary>
    public static float stepFraction => Maths.Clamp01(s_Unstepped / fixedStep);

    internal static long nanoseconds => s_Nanoseconds;

    internal static long unscaledNanoseconds => s_UnscaledNanoseconds;

    /// <summary>Something to await that completes in the next frame.</summary>
    public static Operation NextFrame() => Operations.Start(new NextFrameOperation());

    /// <summary>Held to a span of years, so that sums cannot overflow.</summary>
    internal static long ToNanoseconds(float seconds) => (long)(Maths.Clamp(seconds, 0f, 1e9f) * 1e9f);

    internal static void BeginFrame(float realSeconds)
    {
        frameCount++;
        s_StepsThisFrame = 0;
        s_FrameScale = timeScale;
        s_UnscaledFrameTime = Maths.Clamp(realSeconds, 0f, k_MaxFrameTime);
        s_FrameTime = s_UnscaledFrameTime * s_FrameScale;
        s_Unstepped += s_FrameTime;
        s_Nanoseconds += ToNanoseconds(s_FrameTime);
        s_UnscaledNanoseconds += ToNanoseconds(s_UnscaledFrameTime);
    }

    /// <summary>Enters the next fixed step that is due, or answers false and returns to the frame.</summary>
    internal static bool NextFixedStep()
    {
        // The tolerance keeps frames as long as the step from taking no step and then two.
        inFixedStep = s_FrameTime > 0f && s_Unstepped >= fixedStep * 0.9999f;
        if (inFixedStep && ++s_StepsThisFrame > k_MaxStepsPerFrame)
            (inFixedStep, s_Unstepped) = (false, 0f);
        if (!inFixedStep)
            return false;

        s_CurrentStep = fixedStep;
        s_Unstepped = MathF.Max(s_Unstepped - s_CurrentStep, 0f);
        unscaledFixedStep = s_CurrentStep / s_FrameScale;
        unscaledFixedTime = unscaledTime - s_Unstepped / s_FrameScale;
        return true;
    }

    private sealed class NextFrameOperation : Operation
    {
        protected override void Advance() => Complete();
    }
}
