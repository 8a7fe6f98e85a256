/*
 * Makes the cries, footsteps and fall of the game's animals out of short descriptions of sound.
 * Each kind is a static instance with four cries, mostly copied by `with` from a few shared
 * templates. A property such as idle hands one of them to Record, which has the studio make
 * several takes, each varied by Vary and uttered through the kind's throat. Death has no cry of
 * its own and is reshaped from the hurt one. Static fields are set from top to bottom, so contours
 * must stand above the templates, and templates above whatever copies them.
 */
namespace Highseat.Content;

/// <summary>
/// The calls of one kind of animal. Species of a kind share them: raise the source's pitch a little for a small one
/// and lower it for a large one or a trophy.
/// </summary>
/// <param name="kind">Names the clips.</param>
/// <param name="throat">Centimetres from the vocal folds to the lips; the longer, the larger it sounds.</param>
/// <param name="peak">How loud its loudest call is, 0..1.</param>
public sealed class AnimalCalls(string kind, float throat, float peak = 0.85f)
{
    // Takes of each call, among which each call is drawn, so that an animal does not say the same thing every time.
    private const int k_Takes = 3;

    private static readonly Studio s_Studio = new("Animal");

    /// <summary>
    /// Loudness along the length of a call, with 1 as its peak. This one begins at the peak; like
    /// the next two it ends at 0, so that a call dies away rather than being cut off.
    /// </summary>
    private static readonly Contour s_Sudden = [1f, 0.85f, 0.4f, 0f];
    private static readonly Contour s_Swelling = [0.15f, 0.7f, 1f, 0.9f, 0.6f, 0f];
    private static readonly Contour s_Failing = [0.8f, 1f, 0.7f, 0.4f, 0.2f, 0f];
    /// <summary>
    /// Unlike the contours above, these are factors of pitch, not loudness: death multiplies them
    /// by one pitch taken from the hurt cry. With a pitch of 500 the melody starts at 425, rises to
    /// 500 and sinks to 190.
    /// </summary>
    private static readonly Contour s_Sinking = [0.85f, 1f, 0.85f, 0.65f, 0.5f, 0.38f];

    /// <summary>
    /// Nearly all breath. The single 60 is a pitch that does not move, where the other templates
    /// give a melody.
    /// </summary>
    private static readonly Cry s_Snort = new(0.3f, 60f)
    {
        loudness = s_Sudden,
        breath = 0.9f,
        quaver = 0.4f,
        quaverRate = 38f,
    };

    /// <summary>
    /// Also the base of the roar, so a change here reaches the roar and its copies too, wherever
    /// they do not set that value themselves.
    /// </summary>
    private static readonly Cry s_Growl = new(1.3f, [62f, 74f, 68f, 56f])
    {
        loudness = s_Swelling,
        mouth = [0.2f, 0.45f, 0.3f],
        breath = 0.3f,
        rasp = 0.8f,
        quaver = 0.6f,
        quaverRate = 24f,
        edge = 1500f,
    };

    /// <summary>
    /// Keeps the growl's 1.3 seconds, swelling loudness and quaver rate of 24. Pitch and mouth have
    /// five points each, so the mouth is widest, 1, where the pitch is highest, 175.
    /// </summary>
    private static readonly Cry s_Roar = s_Growl with
    {
        pitch = [95f, 175f, 165f, 120f, 72f],
        mouth = [0.4f, 1f, 0.95f, 0.7f, 0.25f],
        breath = 0.45f,
        rasp = 0.95f,
        quaver = 0.35f,
        edge = 2600f,
    };

    private static readonly Cry s_Bark = new(0.16f, [320f, 470f, 280f])
    {
        loudness = s_Sudden,
        mouth = [0.5f, 1f, 0.4f],
        breath = 0.35f,
        rasp = 0.6f,
        gap = 0.2f,
    };

    /// <summary>
    /// Names no loudness, so copies get the default of Cry unless they set their own, as the
    /// horse's warning does.
    /// </summary>
    private static readonly Cry s_Bleat = new(0.8f, [270f, 320f, 310f, 265f])
    {
        mouth = [0.2f, 0.9f, 0.9f, 0.7f],
        rasp = 0.25f,
        quaver = 0.75f,
        edge = 4500f,
    };

    private static readonly Cry s_Squeal = new(0.5f, [750f, 1250f, 1150f, 820f])
    {
        mouth = 0.8f,
        rasp = 0.45f,
        edge = 5000f,
    };

    private static readonly Cry s_Yelp = new(0.24f, [680f, 1050f, 560f]) { loudness = s_Sudden, breath = 0.08f };

    /// <summary>
    /// A kind states just what differs from the template: the attack is the roar cut to 0.7 seconds
    /// with less rasp, but with the roar's melody and mouth.
    /// </summary>
    public static readonly AnimalCalls Deer = new("Deer", throat: 34f)
    {
        idleCry = new(1.5f, [85f, 135f, 150f, 132f, 78f]) { loudness = s_Swelling, rasp = 0.42f, breath = 0.22f },
        warningCry = s_Bark with
        {
            seconds = 0.22f,
            pitch = [210f, 290f, 170f],
            breath = 0.5f,
            syllables = 2,
            gap = 0.45f,
        },
        attackCry = s_Roar with { seconds = 0.7f, rasp = 0.6f },
        hurtCry = s_Bleat with { seconds = 0.42f, pitch = [340f, 430f, 280f], quaver = 0.25f },
    };

    public static readonly AnimalCalls Bovine = new("Bovine", throat: 40f)
    {
        idleCry = new(1.6f, [78f, 104f, 118f, 114f, 84f])
        {
            loudness = s_Swelling,
            mouth = [0f, 0.15f, 0.8f, 0.7f, 0.1f],
            breath = 0.06f,
        },
        warningCry = s_Snort with { seconds = 0.42f, syllables = 2, gap = 0.25f },
        attackCry = s_Roar with { seconds = 1.1f, pitch = [80f, 135f, 125f, 75f], rasp = 0.6f, breath = 0.25f },
        hurtCry = new(0.65f, [130f, 205f, 185f, 115f]) { mouth = [0.5f, 1f, 0.5f], rasp = 0.4f },
    };

    /// <summary>
    /// The idle cry is the template itself, not a copy, as is the boar's hurt cry. They can be
    /// shared because Vary makes a new Cry for each take and leaves the given one as it was.
    /// </summary>
    public static readonly AnimalCalls Goat = new("Goat", throat: 17f, peak: 0.7f)
    {
        idleCry = s_Bleat,
        warningCry = s_Snort with { seconds = 0.2f, syllables = 2, gap = 0.3f },
        attackCry = s_Bleat with { seconds = 0.5f, pitch = [170f, 210f, 150f], rasp = 0.6f },
        hurtCry = s_Bleat with { seconds = 0.5f, pitch = [400f, 490f, 360f], rasp = 0.4f, quaverRate = 14f },
    };

    public static readonly AnimalCalls Boar = new("Boar", throat: 24f)
    {
        idleCry = s_Growl with { seconds = 0.17f, pitch = [55f, 82f, 48f], quaver = 0f, syllables = 4, gap = 0.16f },
        warningCry = s_Growl with { seconds = 0.45f, breath = 0.55f, syllables = 2 },
        attackCry = s_Squeal with { pitch = [260f, 620f, 700f, 340f], rasp = 0.8f, breath = 0.3f },
        hurtCry = s_Squeal,
    };

    /// <summary>
    /// The warning turns a bleat into a long fall, from 1120 down to 240, with the quaver raised
    /// from 0.75 to 1.
    /// </summary>
    public static readonly AnimalCalls Horse = new("Horse", throat: 26f)
    {
        idleCry = s_Snort with { seconds = 0.75f, loudness = s_Failing, quaver = 1f, quaverRate = 27f, edge = 1400f },
        warningCry = s_Bleat with
        {
            seconds = 1.4f,
            pitch = [620f, 1120f, 1000f, 780f, 560f, 380f, 240f],
            loudness = s_Failing,
            quaver = 1f,
            edge = 3000f,
        },
        attackCry = s_Bark with { seconds = 0.2f, pitch = [380f, 640f, 420f], syllables = 4, gap = 0.09f },
        hurtCry = s_Squeal with { pitch = [620f, 950f, 800f, 480f], quaver = 0.6f },
    };

    /// <summary>
    /// The low peak keeps the whole kind quiet: its idle call is mastered at 0.45 × 0.7 = 0.315, a
    /// deer's at 0.85 × 0.7 = 0.595.
    /// </summary>
    public static readonly AnimalCalls SmallGame = new("Small Game", throat: 6f, peak: 0.45f)
    {
        idleCry = s_Snort with { seconds = 0.06f, syllables = 5, gap = 0.07f },
        warningCry = s_Yelp with { seconds = 0.09f, pitch = [1500f, 2100f, 1700f], syllables = 3 },
        attackCry = s_Growl with { seconds = 0.3f, pitch = [210f, 260f, 190f] },
        hurtCry = s_Squeal with { seconds = 0.28f, pitch = [1300f, 1900f, 1400f], rasp = 0.25f },
    };

    public static readonly AnimalCalls Fox = new("Fox", throat: 10f, peak: 0.65f)
    {
        idleCry = s_Bark with { seconds = 0.13f, pitch = [620f, 860f, 560f], rasp = 0.35f, syllables = 3, gap = 0.11f },
        warningCry = s_Squeal with { seconds = 0.65f, pitch = [800f, 1180f, 1100f, 760f], breath = 0.4f },
        attackCry = s_Bark with { seconds = 0.07f, pitch = [480f, 620f, 430f], syllables = 6, gap = 0.04f },
        hurtCry = s_Yelp with { pitch = [950f, 1450f, 800f] },
    };

    /// <summary>
    /// The idle howl is written from scratch: a long, nearly level middle between 430 and 470, with
    /// hardly any breath or rasp.
    /// </summary>
    public static readonly AnimalCalls Wolf = new("Wolf", throat: 18f)
    {
        idleCry = new(3f, [290f, 430f, 465f, 470f, 455f, 440f, 370f, 310f])
        {
            loudness = s_Swelling,
            mouth = [0.2f, 0.45f, 0.35f, 0.1f],
            breath = 0.03f,
            rasp = 0.02f,
            edge = 750f,
        },
        warningCry = s_Growl with { pitch = [85f, 100f, 92f, 78f] },
        attackCry = s_Bark with { pitch = [230f, 390f, 210f], rasp = 0.75f, syllables = 3, gap = 0.1f },
        hurtCry = s_Yelp with { syllables = 2 },
    };

    /// <summary>
    /// The hurt cry replaces the roar's swell with a sudden start. Its edge of 4000 carries over
    /// into death, which does not set one.
    /// </summary>
    public static readonly AnimalCalls Cat = new("Cat", throat: 33f, peak: 0.9f)
    {
        idleCry = s_Roar with
        {
            seconds = 0.5f,
            pitch = [85f, 130f, 70f],
            rasp = 0.6f,
            edge = 900f,
            syllables = 3,
            gap = 0.35f,
        },
        warningCry = s_Growl with { seconds = 1.6f, pitch = [44f, 56f, 52f, 40f], quaver = 0.85f, quaverRate = 19f },
        attackCry = s_Roar with { seconds = 1.4f, pitch = [120f, 215f, 195f, 140f, 80f] },
        hurtCry = s_Roar with { seconds = 0.55f, pitch = [240f, 390f, 210f], loudness = s_Sudden, edge = 4000f },
    };

    public static readonly AnimalCalls Bear = new("Bear", throat: 38f, peak: 0.9f)
    {
        idleCry = s_Growl with { seconds = 0.4f, breath = 0.6f, quaver = 0.2f, syllables = 3, gap = 0.22f },
        warningCry = s_Growl with { seconds = 1.6f, quaverRate = 14f },
        attackCry = s_Roar with { seconds = 1.6f, pitch = [80f, 140f, 150f, 125f, 70f], quaverRate = 13f },
        hurtCry = s_Roar with { seconds = 0.65f, pitch = [150f, 220f, 120f], rasp = 0.65f, loudness = s_Failing },
    };

    /// <summary>
    /// Pitch and loudness of the idle call have five points each, so that the loudest, 1, falls on
    /// the leap from 300 to 620.
    /// </summary>
    public static readonly AnimalCalls Hyena = new("Hyena", throat: 19f)
    {
        idleCry = new(0.75f, [210f, 230f, 300f, 620f, 700f])
        {
            loudness = [0.2f, 0.5f, 0.8f, 1f, 0f],
            mouth = [0.1f, 0.4f],
            breath = 0.05f,
            rasp = 0.05f,
            edge = 1000f,
            syllables = 2,
            gap = 0.4f,
        },
        warningCry = s_Yelp with
        {
            seconds = 0.1f,
            pitch = [620f, 800f, 590f],
            rasp = 0.25f,
            syllables = 8,
            gap = 0.05f,
        },
        attackCry = s_Roar with { seconds = 0.7f, pitch = [150f, 290f, 240f, 140f] },
        hurtCry = s_Yelp with { seconds = 0.32f, rasp = 0.4f },
    };

    /// <summary>
    /// The burst and the thump draw their pitch anew in each take, so the four steps differ.
    /// </summary>
    public static AudioClip[] Hoofsteps => s_Studio.Takes(4, 0.6f, synth => synth.Rumble(0.12f, 420f)
        .Add(synth.Burst(0.05f, synth.About(780f), 4f), 0.6f)
        .Add(Synth.Thump(0.1f, synth.About(95f)), 0.6f));

    /// <summary>
    /// Has neither the burst nor the thump of a hoofstep, and its rumble is given an attack of
    /// 0.012, which makes it softer as well as quieter.
    /// </summary>
    public static AudioClip[] Pawsteps => s_Studio.Takes(4, 0.4f, synth => synth.Rumble(0.13f, 280f, attack: 0.012f)
        .Add(synth.Crackle(0.15f, 2500f, 2800f).Decay(0.02f), 0.35f));

    /// <summary>A body comes down on the ground.</summary>
    public static AudioClip Fall => s_Studio.Mono(0.7f, synth => Synth.Thump(0.35f, 58f)
        .Add(synth.Rumble(0.4f, 380f, attack: 0.01f))
        .Add(synth.Rumble(0.3f, 300f, attack: 0.01f), 0.5f, at: 0.17f)
        .Add(synth.Crackle(0.6f, 2000f, 2600f).Decay(0.03f), 0.4f));

    /// <summary>
    /// The third argument is the occasion's share of the kind's peak: lowest here, and full for
    /// attack and hurt.
    /// </summary>
    public AudioClip[] idle => Record("Idle", k_Takes, 0.7f, idleCry);

    public AudioClip[] warning => Record("Warning", k_Takes, 0.9f, warningCry);

    public AudioClip[] attack => Record("Attack", k_Takes, 1f, attackCry);

    public AudioClip[] hurt => Record("Hurt", k_Takes, 1f, hurtCry);

    /// <summary>The cry of hurt, drawn out and sinking into breath.</summary>
    public AudioClip[] death => Record("Death", k_Takes, 0.9f, hurtCry with
    {
        seconds = 0.5f + 1.4f * hurtCry.seconds,
        pitch = s_Sinking * hurtCry.pitch.At(0.4f),
        loudness = s_Failing,
        mouth = [0.9f, 0.7f, 0.35f, 0.1f],
        breath = hurtCry.breath + 0.15f,
        syllables = 1,
    });

    /// <summary>
    /// Each kind must set all four cries in its initializer. One left out stays null and fails only
    /// when its clips are asked for, not when the kind is created.
    /// </summary>
    private Cry idleCry { get; init; } = null!;

    private Cry warningCry { get; init; } = null!;

    private Cry attackCry { get; init; } = null!;

    /// <summary>
    /// Death is built on this too, so tuning it changes both. For the wolf, 0.24 seconds become 0.5
    /// + 1.4 × 0.24 = 0.836, a breath of 0.08 becomes 0.23, and two syllables become one; rasp and
    /// edge stay.
    /// </summary>
    private Cry hurtCry { get; init; } = null!;

    /// <summary>
    /// Clips are named by kind and occasion, such as "Deer Idle", so two kinds of the same name
    /// would share clip names.
    /// </summary>
    private AudioClip[] Record(string occasion, int takes, float level, Cry cry) => s_Studio.Takes(
        takes,
        new Mastering(peak * level) { halfRate = true },
        synth =>
        {
            // Varied inside the callback, so that each take gets its own draw. Four syllables come
            // out as three to five, two as at least one, and a single one stays single, so no take
            // is left without a syllable. Loudness is capped at 1 after varying.
            Signal call = Vary(cry, synth).Utter(synth, throat);
            // The echo answers this very take, not the cry as written. One side of the stereo
            // answer is enough, as the call is a single signal.
            return call.Add(Reverb.Woods.Answer(call).left, 0.2f);
        },
        $"{kind} {occasion}");

    // Another take is another turn of phrase: every point of its melody and of its swell moves on its own, and a call
    // of several syllables may have one more or one fewer.
    private static Cry Vary(Cry cry, Synth synth) => cry with
    {
        seconds = synth.About(cry.seconds, 0.2f),
        pitch = cry.pitch.Map(hertz => synth.About(hertz, 0.18f)),
        loudness = cry.loudness.Map(level => Math.Min(synth.About(level, 0.25f), 1f)),
        syllables = cry.syllables > 1 ? cry.syllables + synth.random.Range(-1, 2) : 1,
    };
}
