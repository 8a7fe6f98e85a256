/*
 * Packs entities into zip bundles and lists them in a catalog. WriteFolder lays the content out,
 * packs and writes each bundle in a task of its own, then writes the catalog, and last deletes the
 * bundles that it does not name. PackAlone runs the same packing in memory for one entity. The
 * tasks share the finished layout, which they only read.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;

namespace Highseat.Engine;

/// <summary>Turns authored entities into a catalog and bundles. The same entities always give the same bytes.</summary>
public static class BundleWriter
{
    /// <summary>
    /// A zip entry carries a time of change, so the clock would alter the bytes, and with them the
    /// hash, on each run.
    /// </summary>
    private static readonly DateTimeOffset s_FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Makes a folder hold exactly this content. Files that would not change are left alone.</summary>
    /// <exception cref="ContentException">Something cannot be stored; the message names it.</exception>
    public static Catalog WriteFolder(IReadOnlyList<ContentEntry> entries, TypeRegistry types, string folder)
    {
        // Without a repeated key FirstOrDefault gives a default pair, whose null key does not
        // match the pattern.
        if (entries.CountBy(entry => entry.key).FirstOrDefault(count => count.Value > 1) is { Key: { } repeated })
            throw new ContentException($"The key \"{repeated}\" is published twice.");

        Directory.CreateDirectory(folder);
        var layout = new BundleLayout(entries, types);
        var ordered = layout.bundles.OrderBy(bundle => bundle.Key, StringComparer.Ordinal);
        // The query is lazy: Task.WhenAll below goes through it once, and that starts the tasks. A
        // second pass would pack everything again. The records come back in this order, whichever
        // task ends first.
        var writing = ordered.Select(bundle => Task.Run(() =>
        {
            byte[] bytes = Pack(layout, bundle);
            var record = new BundleRecord(
                bundle.Key, bytes.Length, Convert.ToHexStringLower(SHA256.HashData(bytes)), layout.NeedsOf(bundle.Key));
            WriteIfChanged(Path.Combine(folder, record.FileName()), bytes);
            return record;
        }));

        var catalog = new Catalog(
            Catalog.k_Version,
            Task.WhenAll(writing).GetAwaiter().GetResult(),
            [
                .. entries.Select(entry => (entry, address: layout.AddressOf(entry.root))).Select(each =>
                    new KeyRecord(each.entry.key, each.address.bundle, each.address.unit, each.entry.bundle,
                        each.entry.isScene, each.entry.isPart)),
            ]);
        byte[] json = catalog.ToJson();
        if (json.Length > Catalog.k_MaxLength)
        {
            throw new ContentException(
                $"The catalog takes {json.Length} bytes, more than the {Catalog.k_MaxLength} that the game reads.");
        }

        // Reached only when every bundle was written, so a bundle that fails leaves no new catalog
        // naming it.
        WriteIfChanged(Path.Combine(folder, Catalog.k_FileName), json);

        foreach (string file in Directory.GetFiles(folder, "*" + Catalog.k_BundleExtension))
        {
            if (catalog.FindBundle(Path.GetFileNameWithoutExtension(file)) is null)
                File.Delete(file);
        }

        return catalog;
    }

    /// <summary>One bundle of an entity and all that it reaches, for <see cref="BundleReader.ReadAlone"/>.</summary>
    public static byte[] PackAlone(Entity root, TypeRegistry types)
    {
        var layout = new BundleLayout([new ContentEntry("", root, Catalog.k_BuiltIn)], types);
        return Pack(layout, layout.bundles[Catalog.k_BuiltIn]);
    }

    private static byte[] Pack(BundleLayout layout, IEnumerable<Entity> roots)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            // The order counts, since ReadAlone takes the first file's name for the root's: the
            // layout lists the root first, and AddUnit starts with the description.
            foreach (var root in roots)
                AddUnit(archive, layout, root);
        }

        // The zip's directory is written when the archive is disposed, so the bytes are complete
        // only here.
        return bytes.ToArray();
    }

    private static void AddUnit(ZipArchive archive, BundleLayout layout, Entity root)
    {
        string unit = layout.AddressOf(root).unit;
        // Filled while the description is written, and held in memory because a zip being created
        // can have only one entry open at a time.
        using var blocks = new MemoryStream();
        AddFile(archive, unit + UnitAddress.k_DescriptionExtension, stream =>
        {
            using var json = new Utf8JsonWriter(stream);
            new DescriptionWriter(layout, root, json, blocks).Write();
        });

        if (blocks.Length > 0)
            AddFile(archive, unit + UnitAddress.k_BlocksExtension, blocks.WriteTo);
        if (root is IFileBacked backed)
            AddFile(archive, unit + backed.fileExtension, backed.WriteFile);
    }

    private static void AddFile(ZipArchive archive, string name, Action<Stream> write)
    {
        var entry = archive.CreateEntry(name, CompressionLevel.Optimal);
        // Must come before Open, after which the entry's time can no longer be set.
        entry.LastWriteTime = s_FixedTime;
        using var stream = entry.Open();
        write(stream);
    }

    private static void WriteIfChanged(string path, byte[] bytes)
    {
        if (Files.ReadIfPlain(path, bytes.Length) is not { } written || !written.AsSpan().SequenceEqual(bytes))
            Files.WriteWhole(path, stream => stream.Write(bytes));
    }
}
