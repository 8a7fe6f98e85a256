/*
 * Reports figures that a separate program, the pilot, prints while it plays the game. Hunt
 * composes the script that leads into a hunt, Fly feeds it to a new process and parses the JSON
 * lines that come back, and the callers pick those lines by position. Whoever adds or removes a
 * command that prints a line must therefore adjust the indices where the result is read.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Highseat.Content;

namespace Highseat.Benchmarks;

/// <summary>The whole game, flown by the pilot in processes of its own, with and without a 1280x720 window.</summary>
internal sealed class HuntBenchmark : Benchmark
{
    private const int k_LensRifle = 4;
    /// <summary>
    /// Report takes microseconds, while the pilot gives seconds and milliseconds.
    /// </summary>
    private const double k_Second = 1e6, k_Millisecond = 1e3;

    public override void Run()
    {
        var launch = Fly("--window", "ready Claim", "lap");
        Report("Launch to the main menu", (double)launch[0]["seconds"]! * k_Second, 8 * k_Second, 0);

        // The last line belongs to the "measure 60" that ends the script.
        var unseen = Fly("", Hunt(0, "HIGH", rifle: 0, "wait 20", "measure 60"))[^1];
        long bytes = (long)unseen["bytesPerFrame"]!;
        double median = (double)unseen["simMsMedian"]! * k_Millisecond;
        double p99 = (double)unseen["simMsP99"]! * k_Millisecond;
        Report("A hunt's frame without drawing, median", median, 500, bytes);
        Report("A hunt's frame without drawing, 99th percentile", p99, 2000, bytes);

        foreach (var habitat in Enum.GetValues<Habitat>())
        {
            MeasureFrames(habitat, "HIGH", framesPerSecond: 30);
            MeasureFrames(habitat, "LOW", framesPerSecond: 60);
        }

        MeasureFirsts("overlay", rifle: 0);
        MeasureFirsts("lens", k_LensRifle);
    }

    private static void MeasureFrames(Habitat habitat, string quality, int framesPerSecond)
    {
        // The four measures give the last four lines. Of these, ^3 is the long one in the open and
        // ^1 the long one with Mouse1 down; the short ones before them go unread.
        string[] look = ["measure 0.5", "measure 3", "aim body", "down Mouse1", "measure 1", "measure 3"];
        var lines = Fly("--stills", Hunt((int)habitat, quality, k_LensRifle, look));
        foreach (var (view, line) in ((string, JsonNode)[])[("open", lines[^3]), ("lens", lines[^1])])
        {
            // Rates become times: 30 frames per second leave a budget of about 33,333 µs.
            Report(
                $"{habitat} {quality} {view}: {(int)line["triangles"]! / 1000}k triangles, {line["drawCalls"]} calls",
                k_Second / (double)line["fps"]!,
                k_Second / framesPerSecond,
                (long)line["bytesPerFrame"]!);
        }
    }

    private static void MeasureFirsts(string scope, int rifle)
    {
        // Six lines are expected: 0 and 1 from the laps in Hunt, 2 to 4 from the laps here and 5
        // from the measure. So 1 follows the start of the hunt, ^3 the first look through the
        // scope, and ^2 the end of the hunt.
        string[] firsts = ["lap", "down Mouse1", "wait 1", "lap", "finish-hunt", "lap", "measure 0.1"];
        var lines = Fly("--window", Hunt(0, "HIGH", rifle, firsts));
        double Longest(Index line) => (double)lines[line]["frameMsMax"]! * k_Millisecond;
        Report($"Longest frame of the first {scope} scope", Longest(^3), 100_000, 0);
        Report("  from the first shot to the end panel", Longest(^2), 100_000, 0);
        Report($"  of loading the region ({lines[^1]["residentMb"]} MB resident)", Longest(1), 2 * k_Second, 0);
    }

    /// <summary>
    /// A hunt for three of the region's first animal, with a lap before and after its way through the menu.
    /// </summary>
    private static string[] Hunt(int region, string quality, int rifle, params string[] rest)
    {
        // The enum's zero value, which the 0 after "series" in the open-hunt command has to match.
        const MissionHandlerMainMenu.RegionButtonClickType series = default;
        return
        [
            $"set {TutorialScreenHandler.TutorialPlayerPrefStringLevel} 9",
            $"set {ProgressKeys.GunOwned(rifle)} 1",
            $"set {ProgressKeys.RegionOpen(region)} 1",
            $"set {ProgressKeys.NeedsNewTarget(region, series)} 0",
            $"set {ProgressKeys.TargetCount(region, series)} 3",
            "ready Claim", "key Escape", "ready SETTINGS", "click SETTINGS", $"ready {quality}", "wait 1",
            $"click {quality}", "key Escape",
            "lap", $"open-hunt {region} series 0 {rifle}", "start-hunt", "wait 1", "lap",
            .. rest,
        ];
    }

    /// <summary>The JSON lines that a script prints.</summary>
    private static JsonNode[] Fly(string options, params string[] script)
    {
        var start = new ProcessStartInfo(PilotPath(), $"{options} -")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            Environment = { ["FLY_BUILD"] = "0" },
        };
        using var pilot = Process.Start(start)!;
        pilot.StandardInput.Write(string.Join('\n', script));
        // The end of the input marks the end of the script. The output is then read to its end
        // before the wait, since a pilot with a full pipe would never exit.
        pilot.StandardInput.Close();
        string output = pilot.StandardOutput.ReadToEnd();
        pilot.WaitForExit();
        // A failed flight throws with all its output, so none of its figures is reported. Other
        // lines than JSON objects are dropped.
        return pilot.ExitCode == 0
            ? [.. output.Split('\n').Where(line => line.StartsWith('{')).Select(line => JsonNode.Parse(line)!)]
            : throw new InvalidOperationException($"The flight failed:\n{output}");
    }

    /// <summary>
    /// The compiler fills in the path of this source file. The first ".." takes off the file's name
    /// and the second its folder, so the sources must still lie where they were compiled.
    /// </summary>
    private static string PilotPath([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(thisFile, "..", "..", "fly"));
}
