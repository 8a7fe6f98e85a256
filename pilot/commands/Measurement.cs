using System.Diagnostics;
using System.Text.Json.Nodes;
using Highseat.Desktop;

namespace Highseat.Pilot;

internal static class Measurement
{
    private static DateTime s_LapStart = Process.GetCurrentProcess().StartTime;

    /// <summary>
    /// Prints one JSON line of the real time, the longest frame and the most triangles of a frame since the last lap,
    /// or the launch.
    /// </summary>
    [Command("lap")]
    public static void Lap(Flight flight)
    {
        Console.WriteLine(new JsonObject
        {
            ["seconds"] = Math.Round((DateTime.Now - s_LapStart).TotalSeconds, 3),
            ["frameMsMax"] = Math.Round(flight.longestFrame.TotalMilliseconds, 1),
            ["trianglesMax"] = flight.mostTriangles,
        }.ToJsonString());
        (s_LapStart, flight.longestFrame, flight.mostTriangles) = (DateTime.Now, TimeSpan.Zero, 0);
    }

    /// <summary>
    /// Fails if a frame since the last lap drew more triangles, shadow maps included. Unlike its time, the work of a
    /// frame does not change with the machine's load.
    /// </summary>
    [Command("triangles-at-most")]
    public static void TrianglesAtMost(Flight flight, int most)
    {
        _ = flight.window;
        if (flight.mostTriangles > most)
            throw new PilotFailure($"A frame drew {flight.mostTriangles} triangles.");
    }

    /// <summary>
    /// Prints one JSON line. Triangles and draw calls are medians, and 0 without a window. Textures and meshes are
    /// those on the graphics card, or without a window those that the engine holds.
    /// </summary>
    [Command("measure")]
    public static void Measure(Flight flight, float seconds)
    {
        if (flight.hasWindow)
            flight.WhilePainting(() => Print(flight, seconds));
        else
            Print(flight, seconds);
    }

    private static void Print(Flight flight, float seconds)
    {
        int frames = flight.FramesIn(seconds);
        var (times, wholeTimes) = (new float[frames], new float[frames]);
        var (triangles, drawCalls) = (new int[frames], new int[frames]);
        flight.longestFrame = TimeSpan.Zero;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            long frameStart = Stopwatch.GetTimestamp();
            flight.Step();
            wholeTimes[i] = (float)Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            times[i] = (float)flight.simulationTime.TotalMilliseconds;
            if (flight.hasWindow)
                (triangles[i], drawCalls[i]) = flight.window.counts;
        }

        double elapsed = Stopwatch.GetElapsedTime(start).TotalSeconds;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Console.WriteLine(new JsonObject
        {
            ["frames"] = frames,
            ["simMsMedian"] = MathF.Round(Percentile(times, 0.5f), 3),
            ["simMsP99"] = MathF.Round(Percentile(times, 0.99f), 3),
            ["frameMsMedian"] = MathF.Round(Percentile(wholeTimes, 0.5f), 1),
            ["frameMsP99"] = MathF.Round(Percentile(wholeTimes, 0.99f), 1),
            ["frameMsMax"] = Math.Round(flight.longestFrame.TotalMilliseconds, 1),
            ["fps"] = Math.Round(frames / elapsed, 1),
            ["triangles"] = Percentile(triangles, 0.5f),
            ["drawCalls"] = Percentile(drawCalls, 0.5f),
            ["bytesPerFrame"] = allocated / frames,
            ["heapMb"] = Math.Round(GC.GetTotalMemory(forceFullCollection: true) / 1e6, 1),
            ["residentMb"] = Math.Round(Environment.WorkingSet / 1e6),
            ["objects"] = Scenes.FindAll<Transform>(includeInactive: true).Count,
            ["textures"] = flight.hasWindow ? flight.window.held.textures : Texture.liveCount,
            ["meshes"] = flight.hasWindow ? flight.window.held.meshes : Mesh.liveCount,
        }.ToJsonString());
    }

    /// <summary>
    /// From here, takes each frame's mix as a card would, and watches for the runtime's holds of every thread that
    /// last longer than the sound card plays on from its queue while sound is heard, by the runtime's own events. The
    /// pilot's own measures of the heap collect with the threads held, so none may come between this and the look.
    /// </summary>
    [Command("watch-held-collections")]
    public static void WatchHeldCollections(Flight flight)
    {
        flight.held?.Dispose();
        flight.held = new HeldCollections(SoundOutput.queueSeconds);
    }

    /// <summary>
    /// Fails if the runtime so held the threads since the watch began, once it has told of every hold; prints those
    /// that came in silence.
    /// </summary>
    [Command("no-held-collections")]
    public static void NoHeldCollections(Flight flight)
    {
        if (flight.held is not { } held)
            throw new PilotFailure("No watch for held collections was begun.");
        var holds = held.Judge();
        string Told(bool heard) => string.Join("; ", holds.Where(hold => hold.heard == heard)
            .Select(hold => $"{hold.what}, for {hold.seconds * 1000:0.0} ms"));
        Console.WriteLine($"holds of every thread past {SoundOutput.queueSeconds * 1000:0.0} ms in silence: "
            + $"{(Told(heard: false) is { Length: > 0 } unheard ? unheard : "none")}");
        if (Told(heard: true) is { Length: > 0 } heardOnes)
            throw new PilotFailure($"The runtime held every thread for longer than the card's queue of "
                + $"{SoundOutput.queueSeconds * 1000:0.0} ms lasts while sound was heard: {heardOnes}.");
    }

    private static T Percentile<T>(T[] samples, float share)
    {
        Array.Sort(samples);
        return samples[(int)((samples.Length - 1) * share)];
    }
}
