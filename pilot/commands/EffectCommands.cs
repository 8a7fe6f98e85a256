using Highseat.Desktop;

namespace Highseat.Pilot;

/// <summary>
/// Commands that see a setting act where the player would: in the mix, in the view, in the window and in its pace.
/// Each reads what the game does, never what it has stored.
/// </summary>
internal static class EffectCommands
{
    public enum Screen
    {
        Windowed,
        Full,
    }

    /// <summary>Runs S seconds, and fails unless the gauge's highest and lowest values lie that far apart.</summary>
    [Command("swing")]
    public static void Swing(Flight flight, PlayerCommands.Gauge gauge, float least, float most, float seconds)
    {
        float lowest = float.PositiveInfinity, highest = float.NegativeInfinity;
        for (int frames = flight.FramesIn(seconds); frames > 0; frames--)
        {
            flight.Step();
            float value = PlayerCommands.Read(gauge) ?? throw new PilotFailure("There is no player who has that.");
            (lowest, highest) = (MathF.Min(lowest, value), MathF.Max(highest, value));
        }

        float swing = highest - lowest;
        Console.WriteLine($"{gauge} swings by {swing:G4}");
        if (!(swing >= least && swing <= most))
            throw new PilotFailure($"It swings by {swing}.");
    }

    /// <summary>
    /// Moves the mouse across by pixels in one frame, and fails unless the view has turned by that many degrees after
    /// FRAMES frames, the first included.
    /// </summary>
    [Command("flick")]
    public static void Flick(Flight flight, float pixels, float least, float most, int frames = 1)
    {
        float before = Yaw();
        InputCommands.Mouse(flight, pixels, 0f);
        for (int i = 1; i < frames; i++)
            flight.Step();

        float turn = Maths.DeltaAngle(before, Yaw());
        Console.WriteLine($"{pixels} pixels turned the view {turn:F2} degrees in {frames} frames");
        if (!(turn >= least && turn <= most))
            throw new PilotFailure($"It turned {turn:F2} degrees.");

        static float Yaw() => PlayerCommands.Read(PlayerCommands.Gauge.Yaw) ?? throw new PilotFailure("No player.");
    }

    /// <summary>
    /// Holds the gamepad's right stick at x and y for FRAMES frames and lets go, and fails unless the player's yaw or
    /// pitch has changed by that many degrees.
    /// </summary>
    [Command("tilt")]
    public static void Tilt(
        Flight flight, float x, float y, PlayerCommands.Gauge gauge, float least, float most, int frames)
    {
        float before = Read();
        InputCommands.Pad(flight, InputCommands.PadAxis.Right, x, y);
        for (int i = 1; i < frames; i++)
            flight.Step();
        InputCommands.Pad(flight, InputCommands.PadAxis.Right, 0f, 0f);

        float turn = Maths.DeltaAngle(before, Read());
        Console.WriteLine($"the stick at {x}, {y} turned the {gauge} {turn:F2} degrees in {frames} frames");
        if (!(turn >= least && turn <= most))
            throw new PilotFailure($"It turned {turn:F2} degrees.");

        float Read() => PlayerCommands.Read(gauge) ?? throw new PilotFailure("There is no player who has that.");
    }

    /// <summary>Listens for S seconds, and fails unless the loudest sample lies in that range of decibels.</summary>
    [Command("loud")]
    public static void Loud(Flight flight, float least, float most, float seconds = 1f)
    {
        var (ear, wasListening) = (new Ear(), flight.ear);
        flight.ear = ear;
        flight.Run(seconds);
        flight.ear = wasListening;

        Console.WriteLine($"peak {ear.peakDecibels:F1} dB");
        if (!(ear.peakDecibels >= least && ear.peakDecibels <= most))
            throw new PilotFailure($"The peak is {ear.peakDecibels:F1} dB.");
    }

    /// <summary>Fails unless the window is held to that many frames a second, as the game now asks.</summary>
    [Command("pace")]
    public static void Pace(Flight flight, float least, float most)
    {
        double rate = FramePacer.FramesPerSecond(
            flight.hasWindow ? flight.window.refreshRate : GameWindow.k_DefaultRefreshRate);
        Console.WriteLine($"{rate:G4} frames a second");
        if (!(rate >= least && rate <= most))
            throw new PilotFailure($"The pace is {rate:G4} frames a second.");
    }

    /// <summary>
    /// Fails unless the 3D picture is drawn with that many rows, before it is stretched over the window.
    /// </summary>
    [Command("picture")]
    public static void Picture(Flight flight, int least, int most)
    {
        var (width, height) = Display.resolution;
        Console.WriteLine($"picture {width}x{height} in a window of {Display.width}x{Display.height}");
        if (height < least || height > most)
            throw new PilotFailure($"The picture is {width}x{height}.");
    }

    /// <summary>Waits a second until the window system says the window covers its monitor, or does not.</summary>
    [Command("screen")]
    public static void ScreenState(Flight flight, Screen screen) => flight.RunUntil(
        () => flight.window.isFullScreen == (screen == Screen.Full),
        1f,
        $"The window is {(flight.window.isFullScreen ? "full screen" : "windowed")}.");
}
