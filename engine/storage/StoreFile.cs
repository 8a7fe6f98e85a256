using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Highseat.Engine;

/// <summary>
/// The store on disk: a line with a SHA-256 sum, then a JSON object whose values are texts that begin with their kind
/// ("i:", "f:" or "s:"). It is kept twice, so that one damaged file loses nothing.
/// </summary>
internal sealed class StoreFile(string folder)
{
    private const int k_SumLineLength = 65;
    private const int k_MaxLength = 16 << 20;

    private readonly string[] m_Copies =
        [Path.Combine(folder, "progress.store"), Path.Combine(folder, "progress.backup")];

    /// <summary>Reads the first sound copy. Damaged ones are set aside.</summary>
    public Dictionary<string, StoredValue> Read()
    {
        foreach (string path in m_Copies.Where(File.Exists))
        {
            try
            {
                return new FileInfo(path).Length <= k_MaxLength
                    ? Decode(File.ReadAllBytes(path))
                    : throw new FormatException("It is too long.");
            }
            catch (Exception exception) when (exception is FormatException or JsonException or OverflowException)
            {
                File.Move(path, path + ".damaged", overwrite: true);
                Log.Warning($"{Path.GetFileName(path)} is damaged and was set aside; the last good copy is used, "
                    + $"if there is one. {exception.Message}");
            }
        }

        return [];
    }

    public void Write(IEnumerable<KeyValuePair<string, StoredValue>> values)
    {
        var texts = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in values)
            texts[key] = value.integer is { } i ? $"i:{i}" : value.number is { } f ? $"f:{f:R}" : $"s:{value.text}";

        byte[] body = JsonSerializer.SerializeToUtf8Bytes(texts);
        byte[] contents = [.. SumLine(body), .. body];
        foreach (string path in m_Copies)
            Files.WriteWhole(path, stream => stream.Write(contents));
    }

    private static byte[] SumLine(ReadOnlySpan<byte> body) =>
        Encoding.ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(body)) + "\n");

    private static Dictionary<string, StoredValue> Decode(ReadOnlySpan<byte> contents)
    {
        if (contents.Length < k_SumLineLength || !contents.StartsWith(SumLine(contents[k_SumLineLength..])))
            throw new FormatException("Its sum is wrong.");

        var texts = JsonSerializer.Deserialize<Dictionary<string, string?>>(contents[k_SumLineLength..]) ?? [];
        return texts.ToDictionary(pair => pair.Key, pair => pair.Value switch
        {
            ['i', ':', .. var digits] => new StoredValue(integer: int.Parse(digits, CultureInfo.InvariantCulture)),
            ['f', ':', .. var digits] => new StoredValue(number: float.Parse(digits, CultureInfo.InvariantCulture)),
            ['s', ':', .. var text] => new StoredValue(text: text),
            _ => throw new FormatException($"\"{pair.Key}\" is of no known kind."),
        });
    }
}
