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

        /// <summary>Seconds of the longest stretch under sixty decibels below full scale.</summary>
        Silence,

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
        Dictionary<Measure, double> figures = MeasureAll(Read(flight, file));
        if (measure is not { } asked)
        {
            Console.WriteLine("{" + string.Join(", ", figures.Select(figure =>
                $"\"{JsonName(figure.Key)}\": {figure.Value.ToString("0.###", CultureInfo.InvariantCulture)}")) + "}");
            return;
        }

        Console.WriteLine($"{JsonName(asked)} {figures[asked]:0.###}");
        if (!(figures[asked] >= least && figures[asked] <= most))
            throw new PilotFailure($"The {JsonName(asked)} of \"{file}\" is {figures[asked]:0.###}.");
    }

    /// <summary>Fails unless the first file is louder than the second by so many LU; below 0, it is softer.</summary>
    [Command("louder")]
    public static void Louder(Flight flight, string file, string than, float least, float most)
    {
        double difference = MixMeasures.Loudness(Read(flight, file)) - MixMeasures.Loudness(Read(flight, than));
        Console.WriteLine($"\"{file}\" is {difference:0.0} LU louder than \"{than}\"");
        if (!(difference >= least && difference <= most))
            throw new PilotFailure($"It is {difference:0.0} LU louder.");
    }

    public static Dictionary<Measure, double> MeasureAll(float[] mix)
    {
        int[] shots = MixMeasures.FindShots(mix);
        (double alike, double alikeStart) = MixMeasures.MostAlikeShots(mix, shots);
        (double repeat, double repeatLag) = MixMeasures.StrongestRepeat(mix, 3.0, 60.0);
        return new Dictionary<Measure, double>
        {
            [Measure.Lufs] = MixMeasures.Loudness(mix),
            [Measure.Quietest] = MixMeasures.LoudnessRange(mix, 0.4).quietest,
            [Measure.ShortTerm] = MixMeasures.LoudnessRange(mix, 3.0).quietest,
            [Measure.Silence] = MixMeasures.LongestSilence(mix),
            [Measure.Peak] = MixMeasures.Peak(mix),
            [Measure.TruePeak] = MixMeasures.TruePeak(mix),
            [Measure.Repeat] = repeat,
            [Measure.RepeatLag] = repeatLag,
            [Measure.Shots] = shots.Length,
            [Measure.Alike] = alike,
            [Measure.AlikeStart] = alikeStart,
            [Measure.Crest] = MixMeasures.LeastCrest(mix, shots),
        };
    }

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
