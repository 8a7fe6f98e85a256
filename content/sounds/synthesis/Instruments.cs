namespace Highseat.Content;

/// <summary>Pitched sounds, each peaking at 1. Notes are written as in "D3", "F#4" and "Bb2".</summary>
public static class Instruments
{
    private const string k_Semitones = "C D EF G A B";

    public static float Hertz(string note)
    {
        int accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        int fromA4 = k_Semitones.IndexOf(note[0]) + accidental + 12 * (note[^1] - '4') - 9;
        return 440f * MathF.Pow(2f, fromA4 / 12f);
    }

    /// <summary>A soft wooden bar.</summary>
    public static Signal Mallet(string note, float seconds = 0.5f) => Synth.Ping(seconds, Hertz(note))
        .Add(Synth.Ping(0.25f * seconds, 4f * Hertz(note)), 0.22f)
        .Normalise();

    public static Signal Bell(string note, float seconds = 1.2f) => Synth.Ping(seconds, Hertz(note))
        .Add(Synth.Ping(0.7f * seconds, 2.003f * Hertz(note)), 0.35f)
        .Add(Synth.Ping(0.35f * seconds, 3.01f * Hertz(note)), 0.16f)
        .Add(Synth.Ping(0.15f * seconds, 5.43f * Hertz(note)), 0.1f)
        .Normalise();

    extension(Synth synth)
    {
        /// <summary>A string plucked with the finger: its overtones die the sooner the higher they are.</summary>
        public Signal Guitar(string note, float seconds = 3.5f)
        {
            float hertz = Hertz(note);
            float pluckPoint = synth.About(0.19f, 0.15f);
            var sound = new Signal(seconds);
            for (int harmonic = 1; harmonic <= 14 && harmonic * hertz < 6000f; harmonic++)
            {
                float strength = MathF.Sin(MathF.PI * harmonic * pluckPoint) / MathF.Pow(harmonic, 1.35f);
                float stiffness = 1f + 0.00006f * harmonic * harmonic;
                AddPartial(sound.samples, hertz * harmonic * stiffness, strength, seconds / (0.7f + 0.3f * harmonic));
            }

            return sound.Fade(0.002f, 0.1f).Normalise().Add(synth.Burst(0.04f, 220f, 2f), 0.12f);
        }

        /// <summary>A wooden flute, whose vibrato comes in as the note goes on.</summary>
        public Signal Flute(string note, float seconds)
        {
            float hertz = Hertz(note);
            int turns = Math.Max(2, (int)(seconds * 10f));
            Contour pitch =
            [
                .. Enumerable.Range(0, turns)
                    .Select(turn => hertz * (1f + (turn % 2 - 0.5f) * 0.009f * MathF.Min(turn / 9f, 1f))),
            ];
            return Synth.Tone(seconds, pitch, 0.22f, 0.1f, 0.025f)
                .Add(synth.Noise(seconds).BandPass(2f * hertz, 5f).LowPass(4000f), 0.22f)
                .Shape([0.85f, 1f, 0.9f, 0.6f])
                .Fade(0.09f, 0.25f)
                .Normalise();
        }

        /// <summary>A hunting horn: it scoops up to the note, and brightens as it grows.</summary>
        public Signal Horn(string note, float seconds)
        {
            float hertz = Hertz(note);
            Contour pitch = [0.975f * hertz, .. synth.Wander(seconds, 18f, 0.998f * hertz, 1.002f * hertz)];
            return Synth.Buzz(seconds, pitch)
                .LowPass([1.8f * hertz, 4f * hertz, 3.4f * hertz, 3f * hertz, 1.6f * hertz])
                .LowPass(2600f)
                .Fade(0.035f, 0.35f * seconds)
                .Normalise();
        }

        /// <summary>A soft section of strings holding a chord of notes parted by spaces.</summary>
        public Signal Strings(string chord, float seconds)
        {
            var sound = new Signal(seconds);
            foreach (string note in chord.Split(' '))
            {
                for (int player = 0; player < 2; player++)
                    sound.Add(Synth.Buzz(seconds, synth.Wander(seconds, 1.5f, 0.996f, 1.004f) * Hertz(note)));
            }

            return sound.LowPass([500f, 950f, 550f]).LowPass(1800f).Fade(0.3f * seconds, 0.35f * seconds).Normalise();
        }

        /// <summary>A large, slack drum.</summary>
        public Signal Drum(float hertz = 62f) =>
            Synth.Thump(0.9f, hertz).Add(synth.Rumble(0.3f, 380f), 0.45f).Drive(1.3f);
    }

    // A dying sine as a turning, shrinking vector: far cheaper than a sine and a power for every sample.
    private static void AddPartial(Span<float> samples, float hertz, float strength, float seconds)
    {
        int count = Math.Min(samples.Length, Signal.ToSamples(seconds));
        var turn = Complex.FromPolarCoordinates(Math.Pow(0.001, 1.0 / count), Math.Tau * hertz / Signal.k_SampleRate);
        Complex value = strength;
        for (int i = 0; i < count; i++, value *= turn)
            samples[i] += (float)value.Imaginary;
    }
}
