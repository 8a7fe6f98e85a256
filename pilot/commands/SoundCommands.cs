using System.Globalization;

namespace Highseat.Pilot;

/// <summary>Commands that keep the game's own mix in a file, and measure such a file.</summary>
internal static class SoundCommands
{
    public enum Measure
    {
        /// <summary>Integrated loudness, in loudness units of full scale.</summary>
        Lufs,

        /// <summary>The quietest 400 ms, in the same units.</summary>
        Quietest,

        /// <summary>The quietest 3 s.</summary>
        ShortTerm,

        /// <summary>The loudest 3 s.</summary>
        Loudest,

        /// <summary>Seconds of the longest stretch under sixty decibels below full scale.</summary>
        Silence,

        /// <summary>Seconds from the end of that stretch to the end of the file.</summary>
        AfterSilence,

        /// <summary>The loudest sample, in decibels of full scale.</summary>
        Peak,

        /// <summary>The loudest between the samples too, in decibels of true peak.</summary>
        TruePeak,

        /// <summary>The highest correlation of the mix with itself from 3 s to 60 s later.</summary>
        Repeat,

        /// <summary>Seconds after which it is so alike.</summary>
        RepeatLag,

        /// <summary>How many shots it holds.</summary>
        Shots,

        /// <summary>The highest correlation between a shot and the next over their first half second.</summary>
        Alike,

        /// <summary>The same over their first 90 ms.</summary>
        AlikeStart,

        /// <summary>The least crest of a shot's first 90 ms, in decibels.</summary>
        Crest,

        /// <summary>How many animal calls an otherwise quiet stretch holds.</summary>
        Calls,

        /// <summary>The highest correlation between a call and the next over their first 400 ms.</summary>
        AlikeCalls,

        /// <summary>The share of calls that repeat the take of the one before.</summary>
        RepeatedCalls,
    }

    /// <summary>
    /// Writes the mix to a wave file: for S seconds, or from now until <c>recorded</c> or the end of the flight.
    /// </summary>
    [Command("record")]
    public static void Record(Flight flight, string file, float seconds = 0f)
    {
        StopRecording(flight);
        try
        {
            flight.recording = new MixRecording(file);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            throw new PilotFailure(exception.Message);
        }

        if (seconds > 0f)
        {
            flight.Run(seconds);
            Recorded(flight);
        }
    }

    [Command("recorded")]
    public static void Recorded(Flight flight)
    {
        MixRecording recording = flight.recording ?? throw new PilotFailure("Nothing is being recorded.");
        StopRecording(flight);
        Console.WriteLine($"recorded {recording.seconds:F1} s in {recording.path}");
    }

    /// <summary>
    /// Prints every measure of a wave file as one JSON line; with a measure, fails unless it lies in that range.
    /// </summary>
    [Command("sound")]
    public static void Sound(Flight flight, string file, Measure? measure = null, float least = 0f, float most = 0f)
    {
        Func<Measure, double> figures = Measures(Read(flight, file));
        if (measure is not { } asked)
        {
            Console.WriteLine("{" + string.Join(", ", Enum.GetValues<Measure>().Select(each =>
                $"\"{JsonName(each)}\": {figures(each).ToString("0.###", CultureInfo.InvariantCulture)}")) + "}");
            return;
        }

        double figure = figures(asked);
        Console.WriteLine($"{JsonName(asked)} {figure:0.###}");
        if (!(figure >= least && figure <= most))
            throw new PilotFailure($"The {JsonName(asked)} of \"{file}\" is {figure:0.###}.");
    }

    /// <summary>
    /// Fails unless the first file is louder than the second by so many LU; below 0, it is softer. Loudness is
    /// integrated unless another measure in LUFS is named.
    /// </summary>
    [Command("louder")]
    public static void Louder(
        Flight flight, string file, string than, float least, float most, Measure measure = Measure.Lufs)
    {
        double difference = Loudness(Read(flight, file), measure) - Loudness(Read(flight, than), measure);
        Console.WriteLine($"\"{file}\" is {difference:0.0} LU louder than \"{than}\" by its {JsonName(measure)}");
        if (!(difference >= least && difference <= most))
            throw new PilotFailure($"It is {difference:0.0} LU louder.");
    }

    /// <summary>The figures of a mix, each worked out when it is first read.</summary>
    public static Func<Measure, double> Measures(float[] mix)
    {
        var shots = new Lazy<int[]>(() => MixMeasures.FindShots(mix));
        var calls = new Lazy<int[]>(() => MixMeasures.FindCalls(mix));
        var alike = new Lazy<(double whole, double start)>(() => MixMeasures.MostAlikeShots(mix, shots.Value));
        var silence = new Lazy<(double seconds, double after)>(() => MixMeasures.LongestSilence(mix));
        var repeat = new Lazy<(double strength, double lag)>(() => MixMeasures.StrongestRepeat(mix, 3.0, 60.0));
        return measure => measure switch
        {
            Measure.Silence => silence.Value.seconds,
            Measure.AfterSilence => silence.Value.after,
            Measure.Peak => MixMeasures.Peak(mix),
            Measure.TruePeak => MixMeasures.TruePeak(mix),
            Measure.Repeat => repeat.Value.strength,
            Measure.RepeatLag => repeat.Value.lag,
            Measure.Shots => shots.Value.Length,
            Measure.Alike => alike.Value.whole,
            Measure.AlikeStart => alike.Value.start,
            Measure.Crest => MixMeasures.LeastCrest(mix, shots.Value),
            Measure.Calls => calls.Value.Length,
            Measure.AlikeCalls => MixMeasures.MostAlikeCalls(mix, calls.Value),
            Measure.RepeatedCalls => MixMeasures.RepeatedCalls(mix, calls.Value),
            _ => Loudness(mix, measure),
        };
    }

    private static double Loudness(float[] mix, Measure measure) => measure switch
    {
        Measure.Lufs => MixMeasures.Loudness(mix),
        Measure.Quietest => MixMeasures.LoudnessRange(mix, 0.4).quietest,
        Measure.ShortTerm => MixMeasures.LoudnessRange(mix, 3.0).quietest,
        Measure.Loudest => MixMeasures.LoudnessRange(mix, 3.0).loudest,
        _ => throw new PilotFailure($"The {JsonName(measure)} is no loudness."),
    };

    // A file that is still being written is finished first.
    private static float[] Read(Flight flight, string file)
    {
        if (flight.recording?.path == file)
            StopRecording(flight);

        try
        {
            return MixRecording.Read(file);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            throw new PilotFailure(exception.Message);
        }
    }

    private static string JsonName(Measure measure) =>
        char.ToLowerInvariant(measure.ToString()[0]) + measure.ToString()[1..];

    private static void StopRecording(Flight flight)
    {
        flight.recording?.Dispose();
        flight.recording = null;
    }
}
