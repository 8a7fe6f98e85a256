using System.Numerics;

namespace Highseat.Engine;

/// <summary>
/// Integers, floats and texts that outlive the run. A key that is absent, or holds another kind, reads as the fallback.
/// Nobody needs to save it: it is written shortly after a change, at scene changes and at quit.
/// </summary>
public static class KeyValueStore
{
    /// <summary>Unscaled seconds from a change to its writing. Later changes do not put the writing off.</summary>
    private const float k_WriteDelay = 0.5f;

    /// <summary>Characters of a refused value that the log shows.</summary>
    private const int k_ShownLength = 40;

    private static Dictionary<string, StoredValue> s_Values = [];
    private static StoreFile s_File = null!;
    private static Task<StoreFailure?>? s_Writing;
    private static float? s_SecondsToWrite;

    // Keys whose refusal has been logged: a setting may be read in every frame.
    private static readonly HashSet<string> s_Refused = [];

    // Keys whose value was too long to be stored, and has been logged.
    private static readonly HashSet<string> s_Unstored = [];

    /// <summary>The bytes of a copy that held what the store holds now, at the most.</summary>
    private static long s_Length;

    public static IReadOnlyCollection<string> keys => s_Values.Keys;

    /// <summary>
    /// Why the last writing left a copy unwritten, or null once both were written. It is tried again until they are.
    /// </summary>
    public static StoreFailure? failure { get; private set; }

    /// <summary>The copy that could not be read as the game started, and was set aside; null if none was.</summary>
    public static UnreadableCopy? unreadableCopy => s_File.unreadableCopy;

    /// <summary>What the game found as it started, when no copy was sound and one at least was damaged.</summary>
    public static DamagedProgress? damagedProgress => s_File.damagedProgress;

    public static bool Has(string key) => s_Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => s_Values.GetValueOrDefault(key).integer ?? fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        s_Values.GetValueOrDefault(key).number is { } number && float.IsFinite(number) ? number : fallback;

    /// <summary>
    /// As <see cref="GetInt(string, int)"/>, but the store is outside input: a value outside
    /// <paramref name="least"/>..<paramref name="most"/>, the limits that the designer's value passes, or one of
    /// another kind, is refused as a damaged one would be. The fallback is used, and the log names the key once.
    /// </summary>
    public static int GetInt(string key, int fallback, int least, int most) =>
        Within(key, s_Values.GetValueOrDefault(key).integer, fallback, least, most);

    /// <summary>As <see cref="GetInt(string, int, int, int)"/> for a float.</summary>
    public static float GetFloat(string key, float fallback, float least, float most) =>
        Within(key, s_Values.GetValueOrDefault(key).number, fallback, least, most);

    public static string GetText(string key, string fallback = "") => s_Values.GetValueOrDefault(key).text ?? fallback;

    /// <summary>The integer, float or text under a key, or null: for tools that do not know its kind.</summary>
    public static object? Peek(string key) =>
        s_Values.TryGetValue(key, out var value) ? value.integer ?? value.number as object ?? value.text : null;

    public static void SetInt(string key, int value) => Set(key, new StoredValue(integer: value));

    public static void SetFloat(string key, float value) => Set(key, new StoredValue(number: value));

    public static void SetText(string key, string value) => Set(key, new StoredValue(text: value));

    public static void Delete(string key)
    {
        s_Refused.Remove(key);
        s_Unstored.Remove(key);
        if (s_Values.Remove(key, out var present))
        {
            s_Length -= StoreFile.LengthOf(key, present);
            s_SecondsToWrite ??= k_WriteDelay;
        }
    }

    /// <summary>Has any changes written at the end of this frame, without the usual delay.</summary>
    public static void Save()
    {
        if (s_SecondsToWrite is not null)
            s_SecondsToWrite = 0f;
    }

    internal static void Open(string folder)
    {
        failure = null;
        s_File = new StoreFile(folder);
        s_Values = s_File.Read();
        s_Length = StoreFile.LengthOf(s_Values);
        s_Refused.Clear();
        s_Unstored.Clear();
    }

    internal static void EndFrame()
    {
        s_SecondsToWrite -= Clock.unscaledFrameTime;
        if (s_Writing is { IsCompleted: true })
            FinishWriting();
        if (s_Writing is null && s_SecondsToWrite <= 0f)
            BeginWriting();
    }

    internal static void Close()
    {
        FinishWriting();
        if (s_SecondsToWrite is not null)
            BeginWriting();
        FinishWriting();
    }

    private static T Within<T>(string key, T? value, T fallback, T least, T most) where T : struct, INumber<T>
    {
        if (value is { } read && read >= least && read <= most)
            return read;

        if (Has(key) && s_Refused.Add(key))
        {
            string kind = typeof(T) == typeof(int) ? "integer" : "float";
            // A text can be as long as the store: its start is enough.
            string shown = $"{Peek(key)}";
            if (shown.Length > k_ShownLength)
                shown = shown[..k_ShownLength] + "…";
            Log.Warning($"The stored \"{key}\" of {shown} is refused, since it is no {kind} from {least} to "
                + $"{most}; its default is used.");
        }

        return fallback;
    }

    /// <summary>
    /// A value that would take the store past what can be read is refused, lest the next start find both copies
    /// damaged: the key keeps what it held, and the log names it once.
    /// </summary>
    private static void Set(string key, StoredValue value)
    {
        s_Refused.Remove(key);
        bool isPresent = s_Values.TryGetValue(key, out var present);
        if (isPresent && present == value)
            return;

        long length = s_Length + StoreFile.LengthOf(key, value) - (isPresent ? StoreFile.LengthOf(key, present) : 0);
        if (length > StoreFile.k_MostLength && length > s_Length)
        {
            if (s_Unstored.Add(key))
            {
                Log.Warning($"A new value of \"{key}\" is not stored, since it would take the store past the "
                    + $"{StoreFile.k_MostLength} bytes that can be read; it keeps what it held.");
            }

            return;
        }

        s_Unstored.Remove(key);
        s_Length = length;
        s_Values[key] = value;
        s_SecondsToWrite ??= k_WriteDelay;
    }

    /// <summary>
    /// Waiting for the disk would drop frames, so a snapshot is written on another thread. A host that runs faster
    /// than real time waits for it, so that a failure is known as soon after the change as it would be in play.
    /// </summary>
    private static void BeginWriting()
    {
        var (file, snapshot) = (s_File, s_Values.ToArray());
        s_SecondsToWrite = null;
        BackgroundWork.Begin();
        s_Writing = Task.Run(() =>
        {
            try
            {
                return file.Write(snapshot) switch
                {
                    [] => null,
                    var failures =>
                        new StoreFailure(Files.FaultOf(failures[0]), failures.Count < 2, failures[0].Message),
                };
            }
            finally
            {
                BackgroundWork.End();
            }
        });
    }

    private static void FinishWriting()
    {
        if (s_Writing is null)
            return;

        var outcome = s_Writing.Result;
        s_Writing = null;
        if (outcome is not null && failure is null)
            Log.Warning($"Progress cannot be saved in full, and will be tried again: {outcome.message}");
        else if (outcome is null && failure is not null)
            Log.Info("Progress is saved again.");

        failure = outcome;
        if (failure is not null)
            s_SecondsToWrite ??= k_WriteDelay;
    }
}

/// <summary>Why the store could not be written.</summary>
/// <param name="isKeptOnce">One of the two copies was written, so that nothing is lost unless it is damaged.</param>
/// <param name="message">The system's own words, for the log.</param>
public sealed record StoreFailure(FileFault fault, bool isKeptOnce, string message);

/// <summary>A copy of the store that could not be read, and was set aside so that no writing replaces it.</summary>
/// <param name="setAsideAs">Its name now, in the data folder.</param>
public sealed record UnreadableCopy(string setAsideAs, FileFault fault);

/// <summary>The store's copies were damaged, none was sound, and the game began afresh.</summary>
/// <param name="setAsideAs">Their names in the data folder. A copy that could not be set aside is kept nowhere.</param>
public sealed record DamagedProgress(IReadOnlyList<string> setAsideAs);
