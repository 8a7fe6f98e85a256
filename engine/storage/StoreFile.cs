using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Highseat.Engine;

/// <summary>
/// The store on disk: a line with a SHA-256 sum, then a JSON object whose values are texts that begin with their kind
/// ("i:", "f:" or "s:"). It is kept twice, so that one damaged file loses nothing. Since either copy can fail to be
/// written while the other is, each counts its writings, and the later one is read.
/// </summary>
internal sealed class StoreFile(string folder)
{
    /// <summary>
    /// The most bytes of a copy. A larger one is read as damaged, so that none is ever written: see
    /// <see cref="LengthOf"/>.
    /// </summary>
    internal const int k_MostLength = 16 << 20;

    private const int k_SumLineLength = 65;
    private const int k_ShownLength = 40;

    /// <summary>No key of the game's holds a NUL. A file without it counts as the first writing.</summary>
    private const string k_WritingKey = "\0writing";

    private readonly string[] m_Copies =
        [Path.Combine(folder, "progress.store"), Path.Combine(folder, "progress.backup")];

    /// <summary>The count of the latest writing read or made.</summary>
    private long m_Writing;

    /// <summary>The copy that the last <see cref="Read"/> could not read, and set aside; null if none.</summary>
    public UnreadableCopy? unreadableCopy { get; private set; }

    /// <summary>What the last <see cref="Read"/> found, when no copy was sound and one at least was damaged.</summary>
    public DamagedProgress? damagedProgress { get; private set; }

    /// <summary>The bytes of a copy that holds no value, with room for a count of writings of any size.</summary>
    internal static long emptyLength { get; } =
        k_SumLineLength + "{}".Length - ",".Length + LengthOf(k_WritingKey, $"i:{long.MinValue}");

    /// <summary>
    /// Reads the later sound copy. Damaged ones, and whatever is not a plain file of a sane size, are set aside; so is
    /// one that cannot be read while the other is sound, since it may be the later and the next writing would replace
    /// it.
    /// </summary>
    /// <exception cref="IOException">
    /// A copy cannot be read, and either no copy is sound or it cannot be set aside: playing on would overwrite it.
    /// </exception>
    /// <exception cref="UnauthorizedAccessException">The same, where the system forbids the reading.</exception>
    public Dictionary<string, StoredValue> Read()
    {
        unreadableCopy = null;
        damagedProgress = null;
        List<string?> damaged = [];
        (string path, Exception exception)? unreadable = null;
        (long writing, Dictionary<string, StoredValue> values)? latest = null;
        foreach (string path in m_Copies.Where(path => File.Exists(path) || Directory.Exists(path)))
        {
            try
            {
                var copy = Decode(Files.ReadIfPlain(path, k_MostLength)
                    ?? throw new FormatException("It is not a file of a sane size."));
                // Only the count of writings can take what was read past the bound as it is written back, and only
                // in a copy that the game did not write: one that could never be saved again is no sound one.
                if (LengthOf(copy.values) is var length and > k_MostLength)
                    throw new FormatException($"It would take {length} bytes to write back.");
                if (latest is null || copy.writing > latest.Value.writing)
                    latest = copy;
            }
            catch (FormatException exception)
            {
                string? aside = Files.TrySetAside(path, path + ".damaged");
                string fate = aside is null ? "cannot be set aside" : $"was set aside as {Path.GetFileName(aside)}";
                damaged.Add(aside is null ? null : Path.GetFileName(aside));
                Log.Warning($"{Path.GetFileName(path)} is damaged and {fate}; the last good copy is used, "
                    + $"if there is one. {exception.Message}");
            }
            catch (Exception exception) when (Files.IsFailure(exception))
            {
                unreadable ??= (path, exception);
            }
        }

        if (unreadable is { } failed)
            SetAsideUnreadable(failed.path, failed.exception, isOtherSound: latest is not null);
        if (latest is not { } found)
        {
            // A copy that cannot be set aside is replaced by the next writing: it is kept nowhere, which the player
            // is told too.
            if (damaged.Count > 0)
                damagedProgress = new DamagedProgress([.. damaged.OfType<string>()]);
            return [];
        }

        m_Writing = found.writing;
        return found.values;
    }

    /// <summary>Two copies cannot both be unreadable and one be sound, so one at most is set aside.</summary>
    private void SetAsideUnreadable(string path, Exception exception, bool isOtherSound)
    {
        string name = Path.GetFileName(path);
        if ((isOtherSound ? Files.TrySetAside(path, path + ".unreadable") : null) is not { } aside)
        {
            Log.Warning($"{name} cannot be read, and the game does not start, lest a writing replace it. "
                + exception.Message);
            throw exception;
        }

        Log.Warning($"{name} cannot be read and was set aside as {Path.GetFileName(aside)}; the other copy is used. "
            + exception.Message);
        unreadableCopy = new UnreadableCopy(Path.GetFileName(aside), Files.FaultOf(exception));
    }

    /// <summary>Writes each copy on its own, so that one that cannot be written does not stop the other.</summary>
    /// <returns>The failure of each copy that was not written.</returns>
    public List<Exception> Write(IEnumerable<KeyValuePair<string, StoredValue>> values)
    {
        var texts = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            [k_WritingKey] = string.Create(CultureInfo.InvariantCulture, $"i:{++m_Writing}"),
        };
        foreach (var (key, value) in values)
            texts[key] = TextOf(value);

        var body = new ArrayBufferWriter<byte>();
        body.Write("{"u8);
        foreach (var (key, text) in texts)
        {
            if (body.WrittenCount > 1)
                body.Write(","u8);
            WriteString(body, key);
            body.Write(":"u8);
            WriteString(body, text);
        }

        body.Write("}"u8);
        byte[] contents = [.. SumLine(body.WrittenSpan), .. body.WrittenSpan];
        var failures = new List<Exception>();
        foreach (string path in m_Copies)
        {
            try
            {
                // The store keeps within the bound as it is changed; this is the last guard of the reading.
                if (contents.Length > k_MostLength)
                    throw new IOException($"A copy of {contents.Length} bytes would be read as damaged.");
                Files.WriteWhole(path, stream => stream.Write(contents));
            }
            catch (Exception exception) when (Files.IsFailure(exception))
            {
                failures.Add(exception);
            }
        }

        return failures;
    }

    /// <summary>
    /// The bytes that a key and its value add to a copy, the comma between two included: a copy holds
    /// <see cref="emptyLength"/> and the sum of these, or fewer while the count of writings is short.
    /// </summary>
    internal static long LengthOf(string key, StoredValue value) => LengthOf(key, TextOf(value));

    /// <summary>The bytes of a copy that holds these values, with room for a count of writings of any size.</summary>
    internal static long LengthOf(IEnumerable<KeyValuePair<string, StoredValue>> values) =>
        emptyLength + values.Sum(pair => LengthOf(pair.Key, pair.Value));

    private static long LengthOf(string key, string text) =>
        LengthOfString(key) + ":".Length + LengthOfString(text) + ",".Length;

    /// <summary>
    /// The shortest form that JSON has for a text: quotes, a backslash before a quote or a backslash, control characters
    /// escaped in two bytes where JSON has such a form and in six elsewhere, and every other character in UTF-8 as it
    /// stands. No other form of the same text is shorter, so that whatever a copy held, written back, fits where it was
    /// read. A lone half of a pair stands for the character that UTF-8 puts in its place.
    /// </summary>
    private static long LengthOfString(string text)
    {
        long length = "\"\"".Length + Encoding.UTF8.GetByteCount(text);
        foreach (char c in text)
            length += EscapeOf(c) is { } escape ? escape.Length - 1 : 0;
        return length;
    }

    private static void WriteString(ArrayBufferWriter<byte> body, string text)
    {
        body.Write("\""u8);
        int plain = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (EscapeOf(text[i]) is not { } escape)
                continue;

            Encoding.UTF8.GetBytes(text.AsSpan(plain, i - plain), body);
            Encoding.ASCII.GetBytes(escape, body);
            plain = i + 1;
        }

        Encoding.UTF8.GetBytes(text.AsSpan(plain), body);
        body.Write("\""u8);
    }

    private static string? EscapeOf(char c) => c switch
    {
        '"' => "\\\"",
        '\\' => "\\\\",
        '\b' => "\\b",
        '\f' => "\\f",
        '\n' => "\\n",
        '\r' => "\\r",
        '\t' => "\\t",
        < ' ' => $"\\u{(int)c:x4}",
        _ => null,
    };

    private static string TextOf(StoredValue value) => value.integer is { } i
        ? string.Create(CultureInfo.InvariantCulture, $"i:{i}")
        : value.number is { } f
            ? string.Create(CultureInfo.InvariantCulture, $"f:{f:R}")
            : $"s:{value.text}";

    private static byte[] SumLine(ReadOnlySpan<byte> body) =>
        Encoding.ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(body)) + "\n");

    /// <summary>
    /// A value that is malformed, or of no known kind, is refused alone, with a warning that names its key: the rest
    /// of the copy is sound, since its sum is right, and the game uses the value's default.
    /// </summary>
    private static (long writing, Dictionary<string, StoredValue> values) Decode(ReadOnlySpan<byte> contents)
    {
        if (contents.Length < k_SumLineLength || !contents.StartsWith(SumLine(contents[k_SumLineLength..])))
            throw new FormatException("Its sum is wrong.");

        long writing = 0;
        var values = new Dictionary<string, StoredValue>();
        var body = new StoreBody(contents[k_SumLineLength..]);
        while (body.Next(out var key, out var value))
        {
            string? name = StoreBody.TextOf(key), text = StoreBody.TextOf(value);
            if (name == k_WritingKey)
            {
                // A count that cannot be read makes this copy the older, which loses nothing when it is the only one.
                if (text is ['i', ':', .. var counted])
                    long.TryParse(counted, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out writing);
            }
            else if (name is null)
            {
                Log.Warning($"The stored {StoreBody.Shown(key, k_ShownLength)} is refused, since its key is no "
                    + "valid text; its default is used.");
            }
            else if (ValueOf(text) is { } read)
            {
                values[name] = read;
            }
            else
            {
                Log.Warning($"The stored \"{name}\" is refused, since {StoreBody.Shown(value, k_ShownLength)} is no "
                    + "integer, finite float or text; its default is used.");
            }
        }

        return (writing, values);
    }

    private static StoredValue? ValueOf(string? text) => text switch
    {
        ['i', ':', .. var digits] when int.TryParse(
            digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int integer) =>
            new StoredValue(integer: integer),
        ['f', ':', .. var digits] when float.TryParse(
            digits, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number) =>
            new StoredValue(number: number),
        ['s', ':', .. var rest] => new StoredValue(text: rest),
        _ => null,
    };
}
