/*
 * Reads the command line, makes a FlightPlan from it and gives the script's lines to a
 * ScriptRunner, whose exit code it returns. Each run has a temporary folder that is deleted at the
 * end, also after an exception. A restarted pilot can share that folder because ScriptRunner waits
 * for it to exit first.
 */
using System.CommandLine;
using Highseat.Desktop;
using Highseat.Pilot;

GameHost.UseInvariantCulture();
var launch = new LaunchOptions();
var script = new Argument<string>("SCRIPT") { Description = "A file, or - for standard input." };
var window = new Option<bool>("--window") { Description = "Also draws every frame." };
var stills =
    new Option<bool>("--stills") { Description = "Opens a window, but draws only for shot, sheet and measure." };
var touch = new Option<bool>("--touch") { Description = "Shows the on-screen sticks and buttons." };
var seed = new Option<int>("--seed") { Description = "One seed gives one run.", DefaultValueFactory = _ => 1 };
var frame =
    new Option<float>("--frame") { Description = "Seconds that a frame lasts.", DefaultValueFactory = _ => 1f / 60f };
var command = new RootCommand("Plays Highseat from a script.") { script, window, stills, touch, seed, frame };
launch.AddTo(command);

return LaunchOptions.Run(command, args, given =>
{
    string source = given.GetRequiredValue(script);
    if (source != "-" && !File.Exists(source))
        throw new StartupException($"There is no script \"{source}\".");
    // The negated range also rejects NaN, for which both comparisons are false.
    if (given.GetValue(frame) is not (>= 1e-4f and <= 1f))
        throw new StartupException("--frame takes from 0.0001 to 1 second.");

    string scratch = Directory.CreateTempSubdirectory("highseat-").FullName;
    try
    {
        var plan = new FlightPlan(
            launch.ReadHostOptions(given, scratch) with
            {
                usesTouch = given.GetValue(touch),
                seed = given.GetValue(seed),
                consoleLevel = null,
            },
            () => launch.ReadScene(given),
            launch.ReadSize(given),
            given.GetValue(frame),
            given.GetValue(window) ? WindowUse.EveryFrame : given.GetValue(stills) ? WindowUse.Stills : WindowUse.None);

        // When the scratch folder holds the data, its path is passed on, so that a restarted pilot
        // finds what this one stored.
        string[] data = plan.host.dataFolder == scratch ? ["--data", scratch] : [];
        // The script argument gives way to "-", because the remaining lines reach the new process
        // through standard input.
        var runner = new ScriptRunner(plan, [.. args.Where(argument => argument != source), .. data, "-"]);
        // A carriage return left by the split is white space, which ScriptLine's pattern skips
        // between words.
        return runner.Run((source == "-" ? Console.In.ReadToEnd() : File.ReadAllText(source)).Split('\n'));
    }
    finally
    {
        Directory.Delete(scratch, recursive: true);
    }
});
