namespace Highseat.Pilot;

/// <summary>Commands on what outlives every scene: the clock, the mix and the heap.</summary>
internal static class WorldCommands
{
    /// <summary>Pools and caches fill during the first hunts, and then stay as they are.</summary>
    private const float k_ToleratedGrowth = 1.25f;

    private static (string state, long heap)? s_Noted;

    [Command("time-scale")]
    public static void TimeScale(Flight flight, float least, float most, float seconds = 0f) => flight.RunUntil(
        () => Clock.timeScale >= least && Clock.timeScale <= most, seconds, "Time runs at another speed.");

    /// <summary>
    /// The first time it takes note of the world; after that it fails if anything has piled up or stuck.
    /// </summary>
    [Command("same-world")]
    public static void SameWorld(Flight flight)
    {
        string state = $"{Scenes.FindAll<Transform>(includeInactive: true).Count} objects, speed {Clock.timeScale}, "
            + $"step {Clock.fixedStep}, sound paused {Sound.paused}, cursor captured {Input.isCursorCaptured}";
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        var noted = s_Noted ??= (state, heap);
        if (state != noted.state || heap > noted.heap * k_ToleratedGrowth)
            throw new PilotFailure($"It had {noted.state} in {noted.heap} bytes, and now has {state} in {heap}.");
    }

    [Command("listen")]
    public static void Listen(Flight flight) => flight.ear = new Ear();

    [Command("heard")]
    public static void Heard(Flight flight) => (flight.ear ?? throw new PilotFailure("Nobody has listened.")).Judge();

    /// <summary>Fails unless the loudest sample since <c>listen</c> lies in that range of decibels.</summary>
    [Command("peak")]
    public static void Peak(Flight flight, float least, float most)
    {
        Ear ear = flight.ear ?? throw new PilotFailure("Nobody has listened.");
        string heard = $"{ear.peakDecibels:F1} dB, {ear.peakSeconds:F2} s after listening began";
        Console.WriteLine($"peak {heard}");
        if (!(ear.peakDecibels >= least && ear.peakDecibels <= most))
            throw new PilotFailure($"The peak is {heard}.");
    }
}
