using System.IO.Compression;
using System.Security.Cryptography;

namespace Highseat.Testing;

/// <summary>
/// Makes a bundle whose blocks inflate far beyond what they hold, and gives the catalog its size and sum, as the place
/// that serves both could.
/// </summary>
public static class InflatedBundle
{
    public const long k_MiB = 1 << 20;

    /// <summary>
    /// Inflates up to <paramref name="blocks"/> blocks of a bundle of <paramref name="sound"/> with zeros after their
    /// own bytes, which leaves them sound, and pads the bundle with <paramref name="padding"/> bytes that do not pack.
    /// </summary>
    public static void Write(string folder, string bundle, byte[] sound, int blocks, long each, long padding = 0)
    {
        Replace(folder, bundle, to =>
        {
            using var original = new ZipArchive(new MemoryStream(sound));
            using var archive = new ZipArchive(to, ZipArchiveMode.Create);
            int inflated = 0;
            foreach (var entry in original.Entries)
            {
                bool inflates = entry.Name.EndsWith(UnitAddress.k_BlocksExtension) && inflated++ < blocks;
                Copy(entry, archive, inflates ? each : 0);
            }

            if (padding > 0)
            {
                using var pad = archive.CreateEntry("padding", CompressionLevel.NoCompression).Open();
                pad.Write(RandomNumberGenerator.GetBytes((int)padding));
            }
        });
    }

    /// <summary>Writes a bundle anew, and gives the catalog its size and sum.</summary>
    public static void Replace(string folder, string bundle, Action<Stream> write)
    {
        string path = Path.Combine(folder, bundle + Catalog.k_BundleExtension);
        using (var stream = File.Create(path))
            write(stream);

        string catalogPath = Path.Combine(folder, Catalog.k_FileName);
        var catalog = Catalog.Parse(File.ReadAllBytes(catalogPath));
        using var written = File.OpenRead(path);
        long size = written.Length;
        string sum = Convert.ToHexStringLower(SHA256.HashData(written));
        catalog = catalog with
        {
            bundles =
            [
                .. catalog.bundles.Select(record => record.name != bundle ? record : record with
                {
                    size = size,
                    sha256 = sum,
                }),
            ],
        };
        File.WriteAllBytes(catalogPath, catalog.ToJson());
    }

    /// <summary>Copies an entry, followed by zeros up to <paramref name="length"/>.</summary>
    private static void Copy(ZipArchiveEntry entry, ZipArchive archive, long length)
    {
        using var reading = entry.Open();
        using var writing = archive.CreateEntry(entry.FullName, CompressionLevel.Optimal).Open();
        reading.CopyTo(writing);
        byte[] zeros = new byte[k_MiB];
        for (long written = entry.Length; written < length; written += zeros.Length)
            writing.Write(zeros, 0, (int)Math.Min(zeros.Length, length - written));
    }
}
