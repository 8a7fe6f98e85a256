/*
 * Builds each call as a Signal from the Synth passed in, and keeps no state between calls. Chirp
 * makes the notes of most songs, and Repeat strings notes or phrases into a longer one. A value
 * drawn from the synth outside the note's lambda holds for the whole song, while one drawn inside
 * it changes from note to note.
 */
namespace Highseat.Content;

/// <summary>The songs that the regions' ambience is made of, each peaking at about 1.</summary>
internal static class Birds
{
    /// <summary>A trill that falls in three steps and ends in a flourish.</summary>
    public static Signal Finch(Synth synth)
    {
        float key = synth.About(1f, 0.05f);
        var song = new Signal();
        // Repeat lengthens the song it is given, so its result can be dropped here: each step
        // starts where the last one ended.
        Repeat(song, 5, 0.035f, () => Chirp(0.05f, [5600f, 4300f], key).Gain(0.55f));
        Repeat(song, 5, 0.03f, () => Chirp(0.045f, [3500f, 4700f, 3700f], key).Gain(0.8f));
        Repeat(song, 4, 0.03f, () => Chirp(0.06f, [3800f, 2500f], key));
        return Repeat(song, 1, 0.04f, () => Chirp(0.2f, [2800f, 5200f, 4200f, 2400f], key));
    }

    /// <summary>A fluting phrase, never twice the same.</summary>
    public static Signal Thrush(Synth synth) => Repeat(new Signal(), (int)synth.About(7f, 0.3f), 0.05f, () =>
    {
        // Drawn inside the lambda, so that every note has its own length, wander and pitch.
        float seconds = synth.About(0.15f, 0.55f);
        return Chirp(seconds, synth.Wander(seconds, 16f, 0.82f, 1.18f), synth.About(2400f, 0.28f));
    });

    /// <summary>Two notes, see-sawing.</summary>
    public static Signal Tit(Synth synth)
    {
        float key = synth.About(1f, 0.04f);
        return Repeat(new Signal(), 4, 0.1f, () => Chirp(0.09f, [5000f, 4800f], key)
            .Add(Chirp(0.12f, [3600f, 3450f], key), 0.8f, at: 0.13f));
    }

    public static Signal Woodpecker(Synth synth)
    {
        // Struck once and reused, so all 15 knocks are alike; only the Shape over the whole roll
        // makes them die away.
        Signal knock = synth.Ring(0.04f, synth.About(820f));
        return Repeat(new Signal(), 15, 0.015f, () => knock).Shape([1f, 0.9f, 0.6f, 0.15f]);
    }

    /// <summary>
    /// The high-pass lies above the cry's own pitch of 260 to 350 Hz, which leaves mostly its
    /// overtones.
    /// </summary>
    public static Signal Raven(Synth synth) =>
        new Cry(0.24f, [290f, 350f, 260f]) { mouth = 0.85f, rasp = 0.75f, breath = 0.25f, syllables = 3, gap = 0.26f }
            .Utter(synth, throat: 10f)
            .HighPass(450f);

    public static Signal Owl(Synth synth)
    {
        float key = synth.About(1f, 0.03f);
        return Chirp(0.45f, [370f, 410f, 385f], key)
            .Add(Chirp(0.7f, [390f, 400f, 340f], key).Tremble(9f, 0.4f), at: 0.85f);
    }

    /// <summary>A few thin, high calls.</summary>
    public static Signal Bunting(Synth synth) => Repeat(new Signal(), (int)synth.About(4f, 0.4f), 0.14f, () =>
        Chirp(0.1f, [5400f, 6100f, 4700f], synth.About(1f, 0.04f)));

    /// <summary>Three purring notes, over and over.</summary>
    public static Signal Dove(Synth synth)
    {
        // One key tunes all three notes. They start at 0, 0.22 and 0.64 s and end at 0.8 s; with
        // the gap, a phrase comes every 1.15 s.
        float key = synth.About(1f, 0.05f);
        return Repeat(new Signal(), 3, 0.35f, () => Chirp(0.14f, [640f, 720f], key)
            .Add(Chirp(0.36f, [700f, 790f, 680f], key).Tremble(32f, 0.6f), at: 0.22f)
            .Add(Chirp(0.16f, [660f, 590f], key), 0.7f, at: 0.64f));
    }

    /// <summary>A buzzing chatter.</summary>
    public static Signal Weaver(Synth synth) => Repeat(new Signal(), 11, 0.025f, () =>
        Chirp(synth.About(0.06f, 0.5f), [1.15f, 0.85f], synth.About(4000f, 0.25f)).Tremble(110f, 0.8f));

    /// <summary>Hollow clucks that grow and fade.</summary>
    public static Signal Hornbill(Synth synth) =>
        Repeat(new Signal(), 9, 0.13f, () => Synth.Tone(0.08f, [950f, synth.About(1250f, 0.03f), 1000f], 0.5f, 0.25f)
            .Fade(0.02f, 0.04f)).Shape([0.3f, 0.8f, 1f, 0.5f]);

    public static Signal Cricket(Synth synth)
    {
        float hertz = synth.About(4500f, 0.08f);
        return Repeat(new Signal(), 12, 0.24f, () => Chirp(0.12f, 1f, hertz).Tremble(33f, 1f)).Fade(0.8f, 0.8f);
    }

    /// <summary>
    /// Key multiplies every point of the contour, so one of them is in hertz and the other a
    /// factor: [1.15, 0.85] with a key of 4000 falls from 4600 to 3400 Hz. The shape starts and
    /// ends at nought, so that notes join without a click.
    /// </summary>
    private static Signal Chirp(float seconds, Contour pitch, float key) =>
        Synth.Tone(seconds, pitch * key, 0.06f).Shape([0f, 0.9f, 1f, 0.6f, 0f]);

    /// <summary>
    /// Calls note afresh each time and changes song itself. The gap also comes before the first
    /// note.
    /// </summary>
    private static Signal Repeat(Signal song, int times, float gap, Func<Signal> note)
    {
        for (int i = 0; i < times; i++)
            song.Add(note(), at: song.length + gap);

        return song;
    }
}
