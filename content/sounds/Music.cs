using System.Globalization;

namespace Highseat.Content;

/// <summary>The menu's theme, the quiet beds under a hunt, and the stings that end one. All in D.</summary>
public static class Music
{
    // Seconds of a beat of the theme: 75 to the minute, four to the bar.
    private const float k_Beat = 0.8f;
    private const float k_Bar = 4f * k_Beat;

    // Seconds for which a hunt's bed holds a chord.
    private const float k_BedChord = 6f;

    // As loud as the hunt's ambience, which it would otherwise sink under.
    private const float k_BedPeak = 0.2f;

    // The stings end a hunt on its own level: over any 3 s about as loud as the menu's theme, and well under the shots
    // that came before. Horns, strings and drums together are dense, so their peak must stand lower than a bed's
    // would for that.
    private const float k_WinPeak = 0.25f, k_FailPeak = 0.27f;

    private static readonly Studio s_Studio = new("Music");

    // A bar each: the guitar's four strings from the bass up, and the flute's notes with their beats ("-" rests).
    private static readonly (string chord, string melody)[] s_Theme =
    [
        ("D3 A3 E4 F#4", ""),
        ("B2 F#3 D4 A4", ""),
        ("G2 D3 B3 F#4", ""),
        ("A2 E3 B3 E4", "-:3 A4:1"),
        ("D3 A3 D4 F#4", "D5:1.5 E5:0.5 F#5:2"),
        ("B2 F#3 D4 F#4", "E5:1 D5:1 B4:2"),
        ("G2 D3 B3 G4", "-:1 B4:1 D5:1 E5:1"),
        ("A2 E3 C#4 E4", "E5:3 A4:1"),
        ("B2 F#3 D4 F#4", "F#5:1.5 A5:0.5 B5:2"),
        ("F#2 F#3 A3 E4", "A5:1 F#5:1 E5:2"),
        ("G2 D3 B3 F#4", "D5:1.5 E5:0.5 F#5:1 D5:1"),
        ("D3 A3 D4 F#4", "A4:3"),
        ("E3 B3 D4 G4", "B4:1.5 D5:0.5 E5:2"),
        ("G2 D3 B3 G4", "D5:1 B4:1 D5:2"),
        ("A2 E3 D4 E4", "E5:3 D5:1"),
        ("A2 E3 C#4 E4", "C#5:1 A4:2.5"),
    ];

    // A chord each for six seconds, of D, Dsus2, Bm, A, G and Em: eleven, so that the bed lasts longer than a minute.
    private static readonly string[] s_StalkingChords =
    [
        "D2 A2 D3", "D2 A2 E3", "B1 F#2 D3", "A1 A2 E3", "D2 A2 D3", "G2 D3 B3", "B1 F#2 D3", "A1 A2 E3",
        "E2 B2 G3", "G2 D3 B3", "A1 A2 E3",
    ];

    // Of Bm, Gadd9, Em, F#m, D and A.
    private static readonly string[] s_WaitingChords =
    [
        "B1 F#2 D3", "G2 D3 A3", "E2 B2 G3", "F#2 C#3 A3", "B1 F#2 D3", "D2 A2 F#3", "G2 D3 A3", "F#2 C#3 A3",
        "E2 B2 G3", "A1 E2 C#3", "F#2 C#3 A3",
    ];

    // Which string the guitar picks on each half beat.
    private static readonly int[] s_Picking = [0, 1, 2, 3, 1, 2, 3, 2];

    /// <summary>A loop for guitar, strings and flute.</summary>
    public static AudioClip MenuTheme => s_Studio.Stereo(Loop(0.32f, s_Theme.Length * k_Bar), synth =>
    {
        var theme = new Stereo((s_Theme.Length + 2) * k_Bar);
        for (int bar = 0; bar < s_Theme.Length; bar++)
        {
            (string chord, string melody) = s_Theme[bar];
            Pick(theme, synth, chord.Split(' '), bar * k_Bar);
            Perform(theme, melody, bar * k_Bar, k_Beat, 0.26f, (note, seconds) => synth.Flute(note, seconds + 0.15f));

            // The strings swell slowly, so they come in ahead of their bar: for the first, at the loop's end.
            float entry = (bar == 0 ? s_Theme.Length : bar) * k_Bar - 0.6f;
            theme.Add(Stereo.Wide(() => synth.Strings(chord, k_Bar + 1.3f)), 0.2f, entry);
        }

        return theme.Reverberate(Reverb.Hall, 0.4f);
    });

    /// <summary>
    /// Loops that stay under the birds and the animals. Each wanders through its chords for more than a minute before it
    /// comes round, and its guitar picks its notes afresh over every chord.
    /// </summary>
    public static AudioClip[] HuntBeds =>
    [
        Bed("Stalking", s_StalkingChords, ["A3", "D4", "E4", "F#4", "A4"]),
        Bed("Waiting", s_WaitingChords, ["B3", "D4", "F#4", "A4", "B4"]),
    ];

    /// <summary>A hunting call on horns.</summary>
    public static AudioClip Win => s_Studio.Stereo(Sting(k_WinPeak), synth =>
    {
        var call = new Stereo();
        Perform(call, "A3:1 D4:1 F#4:1 A4:2 F#4:1 A4:1 D5:9", 0f, 0.16f, 0.6f, synth.Horn);
        Perform(call, "-:3 F#4:2 D4:1 F#4:1 F#4:9", 0f, 0.16f, 0.35f, synth.Horn);
        return call
            .Add(synth.Drum(73f), 0.4f, at: 0.48f)
            .Add(synth.Drum(73f), 0.6f, at: 1.12f)
            .Add(Stereo.Wide(() => synth.Strings("D3 A3 D4 A4", 2.2f)), 0.5f, at: 0.7f)
            .Add(Instruments.Bell("D6", 2f), 0.2f, at: 1.12f)
            .Reverberate(Reverb.Hall, 0.35f);
    });

    /// <summary>The same horns, sinking into the minor.</summary>
    public static AudioClip Fail => s_Studio.Stereo(Sting(k_FailPeak), synth =>
    {
        var call = new Stereo();
        Perform(call, "A3:1 G3:1 F3:1 D3:4", 0f, 0.4f, 0.6f, synth.Horn);
        return call
            .Add(synth.Drum(55f), 0.6f)
            .Add(synth.Drum(49f), 0.7f, at: 1.2f)
            .Add(Stereo.Wide(() => synth.Strings("D2 A2 F3", 2.6f)), 0.55f, at: 0.6f)
            .Reverberate(Reverb.Hall, 0.35f);
    });

    /// <summary>Under the splash picture.</summary>
    public static AudioClip Splash => s_Studio.Stereo(Sting(0.35f), synth =>
    {
        var strum = new Stereo();
        Perform(strum, "D3:1 A3:1 D4:1 E4:1 A4:1", 0f, 0.06f, 1f, (note, _) => synth.Guitar(note, 2.8f));
        return strum.Reverberate(Reverb.Woods, 0.4f);
    });

    private static Mastering Loop(float peak, float seconds) => new(peak) { loopSeconds = seconds, halfRate = true };

    private static Mastering Sting(float peak) => new(peak) { halfRate = true };

    private static AudioClip Bed(string name, string[] chords, string[] notes) =>
        s_Studio.Stereo(Loop(k_BedPeak, chords.Length * k_BedChord), synth =>
        {
            var bed = new Stereo();
            for (int i = 0; i < chords.Length; i++)
            {
                string chord = chords[i];
                float at = i * k_BedChord;
                string first = notes[synth.random.Range(0, notes.Length)];
                string second = notes[synth.random.Range(0, notes.Length)];
                bed.Add(Stereo.Wide(() => synth.Strings(chord, 1.45f * k_BedChord)), 0.6f, at)
                    .Add(synth.Guitar(first), synth.About(0.55f), at + synth.About(2.2f), pan: -0.4f)
                    .Add(synth.Guitar(second), synth.About(0.4f), at + synth.About(3.6f), pan: 0.4f);
            }

            return bed.Reverberate(Reverb.Hall, 0.6f);
        }, name);

    // A hand is never quite even, in time or in strength.
    private static void Pick(Stereo track, Synth synth, string[] chord, float at)
    {
        for (int i = 0; i < s_Picking.Length; i++)
        {
            int course = s_Picking[i];
            float time = at + 0.5f * k_Beat * i + synth.random.Range(0f, 0.014f);
            float gain = synth.About(course == 0 ? 0.6f : i % 2 == 0 ? 0.36f : 0.3f, 0.15f);
            track.Add(synth.Guitar(chord[course], course == 0 ? 5f : 3f), gain, time, pan: 0.18f * course - 0.35f);
        }
    }

    private static void Perform(
        Stereo track, string melody, float at, float beat, float gain, Func<string, float, Signal> instrument)
    {
        foreach (string entry in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] noteAndBeats = entry.Split(':');
            float seconds = beat * float.Parse(noteAndBeats[1], CultureInfo.InvariantCulture);
            if (noteAndBeats[0] != "-")
                track.Add(instrument(noteAndBeats[0], seconds), gain, at, pan: 0.12f);

            at += seconds;
        }
    }
}
