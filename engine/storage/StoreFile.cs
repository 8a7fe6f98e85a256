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
    private const int k_SumLineLength = 65;
    private const int k_MaxLength = 16 << 20;

    /// <summary>No key of the game's holds a NUL. A file without it counts as the first writing.</summary>
    private const string k_WritingKey = "\0writing";

    private readonly string[] m_Copies =
        [Path.Combine(folder, "progress.store"), Path.Combine(folder, "progress.backup")];

    /// <summary>The count of the latest writing read or made.</summary>
    private long m_Writing;

    /// <summary>The copy that the last <see cref="Read"/> could not read, and set aside; null if none.</summary>
    public UnreadableCopy? unreadableCopy { get; private set; }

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
        (string path, Exception exception)? unreadable = null;
        (long writing, Dictionary<string, StoredValue> values)? latest = null;
        foreach (string path in m_Copies.Where(path => File.Exists(path) || Directory.Exists(path)))
        {
            try
            {
                var copy = Decode(Files.ReadIfPlain(path, k_MaxLength)
                    ?? throw new FormatException("It is not a file of a sane size."));
                if (latest is null || copy.writing > latest.Value.writing)
                    latest = copy;
            }
            catch (Exception exception) when (exception is FormatException or JsonException or OverflowException)
            {
                string fate = Files.TrySetAside(path, path + ".damaged") ? "was set aside" : "cannot be set aside";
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
            return [];

        m_Writing = found.writing;
        return found.values;
    }

    /// <summary>Two copies cannot both be unreadable and one be sound, so one at most is set aside.</summary>
    private void SetAsideUnreadable(string path, Exception exception, bool isOtherSound)
    {
        string name = Path.GetFileName(path), aside = path + ".unreadable";
        if (!isOtherSound || !Files.TrySetAside(path, aside))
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
        {
            texts[key] = value.integer is { } i
                ? string.Create(CultureInfo.InvariantCulture, $"i:{i}")
                : value.number is { } f
                    ? string.Create(CultureInfo.InvariantCulture, $"f:{f:R}")
                    : $"s:{value.text}";
        }

        byte[] body = JsonSerializer.SerializeToUtf8Bytes(texts);
        byte[] contents = [.. SumLine(body), .. body];
        var failures = new List<Exception>();
        foreach (string path in m_Copies)
        {
            try
            {
                Files.WriteWhole(path, stream => stream.Write(contents));
            }
            catch (Exception exception) when (Files.IsFailure(exception))
            {
                failures.Add(exception);
            }
        }

        return failures;
    }

    private static byte[] SumLine(ReadOnlySpan<byte> body) =>
        Encoding.ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(body)) + "\n");

    private static (long writing, Dictionary<string, StoredValue> values) Decode(ReadOnlySpan<byte> contents)
    {
        if (contents.Length < k_SumLineLength || !contents.StartsWith(SumLine(contents[k_SumLineLength..])))
            throw new FormatException("Its sum is wrong.");

        var texts = JsonSerializer.Deserialize<Dictionary<string, string?>>(contents[k_SumLineLength..]) ?? [];
        long writing = texts.Remove(k_WritingKey, out string? count) && count is ['i', ':', .. var counted]
            ? long.Parse(counted, CultureInfo.InvariantCulture)
            : 0;
        return (writing, texts.ToDictionary(pair => pair.Key, pair => pair.Value switch
        {
            ['i', ':', .. var digits] => new StoredValue(integer: int.Parse(digits, CultureInfo.InvariantCulture)),
            ['f', ':', .. var digits] => new StoredValue(number: float.Parse(digits, CultureInfo.InvariantCulture)),
            ['s', ':', .. var text] => new StoredValue(text: text),
            _ => throw new FormatException($"\"{pair.Key}\" is of no known kind."),
        }));
    }
}
