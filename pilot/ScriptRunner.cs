using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Highseat.Pilot;

/// <summary>Flies a script, and reports the first line that does not hold.</summary>
/// <param name="restartArguments">What to start the pilot with to fly on, in the same data folder, from standard
/// input.</param>
internal sealed class ScriptRunner(FlightPlan plan, IReadOnlyList<string> restartArguments)
{
    /// <summary>Quits the game, and flies the rest of the script in a new process.</summary>
    private const string k_Restart = "restart";

    private const int k_MostErrorsShown = 10;

    /// <summary>The line that this process flies, for a flight that is stopped from outside, as by a timeout.</summary>
    private static volatile ScriptLine? s_Flying;

    /// <returns>The exit code.</returns>
    public int Run(string[] script)
    {
        // The stop goes on as it would have: this only says where the flight stood.
        using var stopped = PosixSignalRegistration.Create(PosixSignal.SIGTERM, _ =>
        {
            if (s_Flying is { } line)
                Console.Error.WriteLine($"Line {line.number}: {line.text.Trim()}\nThe flight was stopped as it flew it.");
        });
        var lines = script.Select((text, index) => new ScriptLine(index + 1, text)).ToArray();
        var leg = lines.TakeWhile(line => line.command != k_Restart).ToArray();
        if (!Fly(leg))
            return 1;

        // Blank lines stand for those that are done, so that the rest keep their numbers.
        return leg.Length == lines.Length ? 0 : Restart(script.Select((text, index) => index > leg.Length ? text : ""));
    }

    private static bool ReportErrors(Flight flight)
    {
        foreach (var error in flight.errors.Distinct().Take(k_MostErrorsShown))
            Console.Error.WriteLine(error);
        return flight.errors.Count > 0;
    }

    private static bool Holds(Flight flight, ScriptLine line)
    {
        try
        {
            s_Flying = line;
            Commands.Run(flight, line);
            return flight.errors.Count == 0 ? true : throw new PilotFailure("The game logged an error.");
        }
        catch (PilotFailure failure)
        {
            Console.Error.WriteLine($"Line {line.number}: {line.text.Trim()}\n{failure.Message}\nOn screen:");
            foreach (string text in UiSight.Texts())
                Console.Error.WriteLine($"    {text.ReplaceLineEndings(" ")}");
            return false;
        }
    }

    private bool Fly(ScriptLine[] lines)
    {
        var flight = new Flight(plan);
        bool held;
        using (flight)
        {
            held = lines.All(line => line.command == "" || Holds(flight, line));
            s_Flying = null;
        }

        // Only now, since shutting down can log errors too.
        return !ReportErrors(flight) && held;
    }

    private int Restart(IEnumerable<string> script)
    {
        string program = Environment.ProcessPath!;
        string[] assembly = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [GetType().Assembly.Location] : [];
        using var process = Process.Start(
            new ProcessStartInfo(program, [.. assembly, .. restartArguments]) { RedirectStandardInput = true })!;
        process.StandardInput.Write(string.Join('\n', script));
        process.StandardInput.Close();
        process.WaitForExit();
        return process.ExitCode;
    }
}
