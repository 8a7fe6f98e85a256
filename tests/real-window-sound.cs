#:project ../engine/Highseat.Engine.csproj

// Measures one run of tests/real-window-sound:
//   dotnet run real-window-sound.cs -- HANDED CARD [STRETCHES MEMORY [PERIOD]]
//
// It lines the card's samples up with those handed to the sound library, frame by frame from the first sound of each,
// over the whole run, and prints a line of figures: the holes (stretches of silence that the card played inside sound
// that was handed over), and of them those where the feed was late and, given the server's PERIOD in microseconds,
// those that the sound library's thread was, the frames of sound lost, how long each frame's sound took from its
// hand-over to the card (median, 90th percentile, most), and, given the stretches of the run and the process's
// resident memory, the peak of that in each stretch. A build that writes no file of its hand-overs beside HANDED is
// measured at the card alone, without its delays, and the line says so. It exits with 1 when the card got something
// that was never handed over, or at another level.
using System.Globalization;
using System.Runtime.InteropServices;

const int k_Rate = 44100;
const float k_Apart = 1e-4f;

// Frames that must match, from where the card's sound resumes, for the line to be taken up there.
const int k_Confirm = 64;

// The farthest that the card may be found to have skipped ahead of what was handed over, as when a stream made anew
// dropped what it held.
const int k_MostSkipped = k_Rate / 2;

var invariant = CultureInfo.InvariantCulture;
string handedPath = args[0], cardPath = args[1];
double period = args.Length >= 5 && args[4].Length > 0 ? double.Parse(args[4], invariant) / 1e6 : 0;
float[] handed = Samples(handedPath), card = Samples(cardPath);
int fromHanded = FirstSound(handed), fromCard = FirstSound(card);
if (fromHanded < 0 || fromCard < 0)
{
    Console.WriteLine("no sound");
    return 1;
}

// The last half second handed over was still queued when the game was ended.
int length = handed.Length / 2 - fromHanded - k_Rate / 2;
var holes = new List<(int at, int frames)>();
int lost = 0, lengthened = 0;

// Where each stretch of the handed frames lies on the card: from the handed frame at, the card's frame is it + offset.
var offsets = new List<(int at, int offset)> { (0, fromCard - fromHanded) };
int h = fromHanded, c = fromCard, end = fromHanded + length;
string? difference = null;
while (h < end && c < card.Length / 2)
{
    if (Same(h, c))
    {
        h++;
        c++;
        continue;
    }

    int resumes = c;
    while (resumes < card.Length / 2 && IsZero(card, resumes))
        resumes++;
    int found = -1;
    for (int from = h; from <= Math.Min(end - 1, h + k_MostSkipped) && found < 0; from++)
    {
        if (resumes < card.Length / 2 && Matches(from, resumes))
            found = from;
    }

    if (found < 0)
    {
        difference = $"the card got what was not handed over, {Seconds(h - fromHanded)} s after the first sound";
        break;
    }

    bool soundSkipped = false;
    for (int skipped = h; skipped < found && !soundSkipped; skipped++)
        soundSkipped = !IsZero(handed, skipped);
    bool inSound = soundSkipped || !IsZero(handed, h - 1);
    if (resumes > c && inSound)
        holes.Add((h - fromHanded, resumes - c));
    else if (resumes > c)
        lengthened++;
    if (soundSkipped)
        lost += found - h;
    h = found;
    c = resumes;
    offsets.Add((h - fromHanded, c - h));
}

int compared = h - fromHanded;
string delays = File.Exists(handedPath + ".handovers") ? Delays(compared)
    : "no hand-overs written by this build, so measured at the card alone, without delays";
var bufferStarts = BufferStarts();
string holeFigures = holes.Count == 0 ? "no holes"
    : $"{holes.Count} holes, {Seconds(holes.Sum(hole => hole.frames))} s in all, the longest " +
      $"{Seconds(holes.Max(hole => hole.frames))} s: {holes.Count(hole => Cause(hole) == 'f')} where the feed was late" +
      (period > 0 ? $", {holes.Count(hole => Cause(hole) == 'p')} where the server's period was missed" : "");
Console.WriteLine($"{Seconds(compared)} of {Seconds(length)} s lined up; {holeFigures}; {lost} frames of sound lost; " +
    $"{lengthened} silences lengthened; {delays}");
if (args.Length >= 4)
    Console.WriteLine(Memory(args[2], args[3]));
if (holes.Count > 0)
{
    Console.WriteLine("the first holes (s from the first sound, ms, f where the feed was late, p where the period was " +
        "missed): " + string.Join(", ", holes.Take(20).Select(hole =>
            $"{Seconds(hole.at)} {hole.frames * 1000.0 / k_Rate:F1}{(Cause(hole) is var cause and not ' ' ? cause : "")}")));
}

if (difference is not null)
{
    Console.Error.WriteLine("FAILED  " + difference);
    return 1;
}

return 0;

bool IsZero(float[] samples, int frame) => samples[2 * frame] == 0f && samples[2 * frame + 1] == 0f;

bool Same(int handedFrame, int cardFrame) =>
    MathF.Abs(handed[2 * handedFrame] - card[2 * cardFrame]) <= k_Apart &&
    MathF.Abs(handed[2 * handedFrame + 1] - card[2 * cardFrame + 1]) <= k_Apart;

bool Matches(int handedFrame, int cardFrame)
{
    int frames = Math.Min(k_Confirm, Math.Min(end - handedFrame, card.Length / 2 - cardFrame));
    for (int frame = 0; frame < frames; frame++)
    {
        if (!Same(handedFrame + frame, cardFrame + frame))
            return false;
    }

    return frames > 0;
}

// Why the card played a hole: 'f' where it begins at a buffer's first frame, as the library came to the stream for a
// buffer that the feed had not yet queued; 'p' where it is whole periods of the server's inside a buffer, which the
// library had but its thread did not hand on in time; ' ' where neither tells.
char Cause((int at, int frames) hole)
{
    if (bufferStarts.Contains(fromHanded + hole.at))
        return 'f';
    double periods = period > 0 ? hole.frames / (k_Rate * period) : 0;
    return periods >= 0.9 && Math.Abs(periods - Math.Round(periods)) < 0.1 ? 'p' : ' ';
}

// The first frame of each buffer handed over, whose frames every build writes second on its line.
HashSet<long> BufferStarts()
{
    var starts = new HashSet<long>();
    long start = 0;
    foreach (string[] line in Lines(handedPath + ".times"))
    {
        starts.Add(start);
        start += long.Parse(line[1], invariant);
    }

    return starts;
}

string Seconds(int frames) => (frames / (double)k_Rate).ToString("F3", invariant);

// From each frame's hand-over to the card: the first buffer mixed from it, or from a later one, begins with its sound,
// and that buffer's first frame, lined up as above, is in the card's pipe at the time of the read that brought it.
string Delays(int lined)
{
    var handedAt = new Dictionary<long, double>();
    foreach (string[] line in Lines(handedPath + ".handovers"))
        handedAt[long.Parse(line[1], invariant)] = double.Parse(line[0], invariant);
    var reads = Lines(cardPath + ".times")
        .Select(line => (at: double.Parse(line[0], invariant), bytes: long.Parse(line[1], invariant))).ToArray();
    var found = new List<double>();
    long start = 0, mixedBefore = 0;
    int read = 0, segment = 0;
    foreach (string[] line in Lines(handedPath + ".times", 4))
    {
        long frames = long.Parse(line[1], invariant), mixedFrom = long.Parse(line[3], invariant);
        long position = start - fromHanded;
        start += frames;
        long before = mixedBefore;
        mixedBefore = mixedFrom;
        if (position < 0 || position >= lined)
            continue;

        while (segment + 1 < offsets.Count && offsets[segment + 1].at <= position)
            segment++;
        long onCard = fromHanded + position + offsets[segment].offset;
        while (read < reads.Length && reads[read].bytes <= 8 * onCard)
            read++;
        if (read == reads.Length)
            break;

        for (long number = before + 1; number <= mixedFrom; number++)
        {
            if (handedAt.TryGetValue(number, out double at))
                found.Add(reads[read].at - at);
        }
    }

    if (found.Count == 0)
        return "no hand-over to measure";
    found.Sort();
    return $"{found.Count} hand-overs, from one to the card a median of {Milliseconds(found[(found.Count - 1) / 2])}" +
        $" ms, 90th percentile {Milliseconds(found[(int)(0.9 * (found.Count - 1))])} ms, most " +
        $"{Milliseconds(found[^1])} ms";
}

string Milliseconds(double seconds) => (1000 * seconds).ToString("F0", invariant);

// The peak resident memory in each stretch of the run: STRETCHES has a line for each, the seconds at which it began
// and its name; MEMORY a line for each look, the seconds and the resident kilobytes.
string Memory(string stretchesPath, string memoryPath)
{
    var stretches = Lines(stretchesPath).Select(line => (at: double.Parse(line[0], invariant), name: line[1])).ToArray();
    var peaks = new Dictionary<string, long>();
    foreach (string[] line in Lines(memoryPath))
    {
        double at = double.Parse(line[0], invariant);
        int stretch = Array.FindLastIndex(stretches, candidate => candidate.at <= at);
        if (stretch < 0)
            continue;
        string name = stretches[stretch].name;
        peaks[name] = Math.Max(peaks.GetValueOrDefault(name), long.Parse(line[1], invariant));
    }

    return "peak resident memory: " + string.Join(", ", stretches.Select(stretch => stretch.name).Distinct()
        .Where(peaks.ContainsKey).Select(name => $"{name} {peaks[name] / 1024} MiB"));
}

// A file's lines, each split into its fields; a line cut short, as the last one written as the game was ended, is left
// out.
static string[][] Lines(string path, int fields = 2) =>
    [.. File.ReadLines(path).Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        .Where(split => split.Length >= fields)];

static float[] Samples(string path) => MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(path)).ToArray();

static int FirstSound(float[] samples)
{
    int index = samples.AsSpan().IndexOfAnyExcept(0f);
    return index < 0 ? -1 : index / 2;
}
