namespace VeskFPS;

/// <summary>The kit's hand on the clock's time scale: bounded, announced, and with a freeze for pauses.</summary>
public static class VeskFpsTimeScale
{
    public const float k_MinTimeScale = 0.001f;
    public const float k_MaxTimeScale = 10f;

    private static float s_ResumeTimeScale = 1f;

    /// <summary>Raised by setting <see cref="timeScale"/> only: not by a freeze, nor by setting the clock.</summary>
    public static event Action<float>? onTimeScaleChanged;

    /// <summary>Setting it never pauses: 0 gives the least scale.</summary>
    public static float timeScale
    {
        get => Clock.timeScale;
        set
        {
            float scale = Math.Clamp(value, k_MinTimeScale, k_MaxTimeScale);
            if (scale == Clock.timeScale)
                return;

            Clock.timeScale = scale;
            onTimeScaleChanged?.Invoke(scale);
        }
    }

    public static bool isPaused => Clock.timeScale == 0f;

    public static void FreezeTime()
    {
        if (isPaused)
            return;

        s_ResumeTimeScale = Clock.timeScale;
        Clock.timeScale = 0f;
    }

    public static void ResumeTime()
    {
        if (isPaused)
            Clock.timeScale = s_ResumeTimeScale;
    }
}
