using System.Diagnostics;

namespace Highseat.Desktop;

/// <summary>Holds frames to the rate that the game asks for, and never above the display's.</summary>
public sealed class FramePacer
{
    private readonly Stopwatch m_Clock = Stopwatch.StartNew();
    private double m_Due;
    private double m_LastFrame;

    /// <returns>The seconds since the last call returned.</returns>
    /// <summary>Frames a second that the game's asked pace comes to on a display of that refresh rate.</summary>
    public static double FramesPerSecond(int refreshRate) =>
        Display.verticalSync > 0 ? (double)refreshRate / Display.verticalSync
        : Display.targetFrameRate > 0 ? Math.Min(Display.targetFrameRate, refreshRate)
        : refreshRate;

    public float WaitForNextFrame(int refreshRate)
    {
        double rate = FramesPerSecond(refreshRate);

        // Counted from when the last frame was due, so that oversleeping does not add up; a slow frame is not made up
        // for.
        m_Due = Math.Max(m_Due + 1.0 / rate, m_Clock.Elapsed.TotalSeconds);
        double wait = m_Due - m_Clock.Elapsed.TotalSeconds;
        if (wait > 0.0)
            Raylib_cs.Raylib.WaitTime(wait);

        double now = m_Clock.Elapsed.TotalSeconds;
        float seconds = (float)(now - m_LastFrame);
        m_LastFrame = now;
        return seconds;
    }
}
