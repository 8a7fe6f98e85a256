using System.Diagnostics;
using System.Runtime.InteropServices;
using Highseat.Desktop;

namespace Highseat.Tests;

/// <summary>
/// The game's own sound output, through the sound library, on a sound server of the test's own whose one card plays at
/// the pace of the system's clock into a pipe, so that what the card got is read sample for sample.
/// </summary>
public sealed class SoundCardTests
{
    private const float k_Level = 0.5f;
    private const float k_PlayedSeconds = 3f;

    // Holes behind takes come one a take, some three of the server's periods of 7.5 ms apart, so that each follows the
    // one before within two takes; a busy machine's holes, where the library's thread missed a period, come now and
    // then, seen here three in 3.3 s, 170 ms and more apart.
    private const int k_TakeFrames = 3 * Sound.k_SampleRate * 75 / 10_000;
    private const int k_MostHolesInARow = 3;

    /// <summary>What <see cref="TheCardPlaysALoopWithoutAHoleBehindEachTake"/> runs, in a process of its own.</summary>
    internal const string k_PlayLoop = "play-loop";

    /// <summary>
    /// The sound library takes some three of the server's periods at a time from the stream, whose buffers must each
    /// hold that: where they are narrower, the card goes short behind every take, a little at a time where the feeder
    /// never knows, as the stream's room and the clock both look right, or enough for it to widen them after a few
    /// takes, as buffers of 512 frames at the server's 30 ms do (six to eight holes in their first 170 ms). At the
    /// latency and the buffers that ship, a loop plays through whole; a busy machine can cost it a hole now and then,
    /// which is told from those by the takes' pace.
    /// </summary>
    [Fact]
    public void TheCardPlaysALoopWithoutAHoleBehindEachTake()
    {
        string folder = Directory.CreateTempSubdirectory("highseat-card-").FullName;
        try
        {
            (float[] card, string told) = PlayOnAServerOfOurOwn(folder);
            int first = Array.FindIndex(card, sample => sample != 0f) / 2;
            int last = Array.FindLastIndex(card, sample => sample != 0f) / 2;
            Assert.True(first >= 0, "The card never heard the loop.");

            var holes = new List<int>();
            for (int frame = first; frame < last; frame++)
            {
                if (card[2 * frame] == 0f && card[2 * frame - 2] != 0f)
                    holes.Add(frame - first);
            }

            float seconds = (last - first) / (float)Sound.k_SampleRate;
            Assert.True(seconds > k_PlayedSeconds / 2, $"The card heard the loop for only {seconds:F2} s.");
            string at = string.Join(", ", holes.Take(8).Select(frame => $"{frame * 1000 / Sound.k_SampleRate} ms"));
            Assert.True(LongestRow(holes) <= k_MostHolesInARow,
                $"The card played {holes.Count} holes in {seconds:F2} s of a loop, {LongestRow(holes)} of them one "
                    + $"behind another's take, at {at}; the game said: {told}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The most holes in a row, each within two of the library's takes of the one before.
    private static int LongestRow(List<int> holes)
    {
        int longest = Math.Min(holes.Count, 1);
        for (int i = 1, row = 1; i < holes.Count; i++)
        {
            row = holes[i] - holes[i - 1] <= 2 * k_TakeFrames ? row + 1 : 1;
            longest = Math.Max(longest, row);
        }

        return longest;
    }

    /// <summary>Plays a loop at a level through the game's sound output for a few seconds, frame by frame.</summary>
    internal static int PlayLoop()
    {
        using var world = new TestWorld();
        Log.onEntry += entry => Console.WriteLine(entry);
        var level = AudioClip.FromSamples(
            "Level", [.. Enumerable.Repeat(k_Level, Sound.k_SampleRate)], Sound.k_SampleRate);
        new SceneObject("Loop").Add<SoundSource>(source => (source.clip, source.loop) = (level, true)).Play();
        using var output = new SoundOutput();
        for (float played = 0f; played < k_PlayedSeconds; played += world.frameTime)
        {
            world.Step();
            output.EndFrame();
            Thread.Sleep(TimeSpan.FromSeconds(world.frameTime));
        }

        return 0;
    }

    // Starts the server with its card, plays the loop in a process of its own, and gives what the card got: left and
    // right alternating.
    private static (float[] card, string told) PlayOnAServerOfOurOwn(string folder)
    {
        string pipe = Path.Combine(folder, "card"), socket = Path.Combine(folder, "native");
        Run("mkfifo", pipe);
        var start = new ProcessStartInfo("pulseaudio",
        [
            "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no",
            "-L", $"module-pipe-sink sink_name=card file={pipe} format=float32le rate={Sound.k_SampleRate} " +
                "channels=2 use_system_clock_for_timing=yes",
            "-L", $"module-native-protocol-unix socket={socket} auth-anonymous=1",
        ])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["HOME"] = start.Environment["XDG_RUNTIME_DIR"] = folder;
        using var server = Process.Start(start) ?? throw new InvalidOperationException("pulseaudio did not start.");
        using var samples = new MemoryStream();
        string output;
        try
        {
            // Read from the first, so that the card never waits on its pipe.
            var reading = Task.Run(() =>
            {
                using var card = new FileStream(pipe, FileMode.Open, FileAccess.Read);
                card.CopyTo(samples);
            });
            for (int tries = 0; tries < 100 && !File.Exists(socket); tries++)
                Thread.Sleep(100);
            Assert.True(File.Exists(socket), "The sound server never opened its socket.");

            var play = new ProcessStartInfo("dotnet", ["exec", typeof(SoundCardTests).Assembly.Location, k_PlayLoop])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            play.Environment["PULSE_SERVER"] = "unix:" + socket;
            play.Environment["XDG_RUNTIME_DIR"] = folder;
            play.Environment.Remove("PULSE_LATENCY_MSEC");
            using var game = Process.Start(play)!;
            output = game.StandardOutput.ReadToEnd() + game.StandardError.ReadToEnd();
            game.WaitForExit();
            Assert.True(game.ExitCode == 0, output);
            Assert.DoesNotContain("There is no sound card", output);

            server.Kill();
            server.WaitForExit();
            reading.Wait(TimeSpan.FromSeconds(10));
        }
        finally
        {
            if (!server.HasExited)
                server.Kill();
        }

        // The game's own lines, without the library's.
        string told = string.Join(" ", output.Split('\n').Where(line => line.Length > 0 && !line.StartsWith("INFO:")));
        return (MemoryMarshal.Cast<byte, float>(samples.ToArray()).ToArray(), told);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
