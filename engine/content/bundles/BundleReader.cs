using System.IO.Compression;

namespace Highseat.Engine;

/// <summary>
/// One load: makes a unit and whatever it refers to that is not in memory yet. It succeeds whole or not at all.
/// </summary>
public sealed class BundleReader : IDisposable
{
    private const int k_MaxFileLength = 128 << 20;

    // What a bundle says it unpacks to is outside input, which its sum does not vouch for, since the catalog that
    // carries the sum comes from the same place. The game's own content packs each bundle to at least a 31st of its
    // size, unpacks none to more than 82 MiB and needs at most 141 MiB for one load, all of a bundle read or not;
    // these give it room to grow, and hold a damaged or hostile bundle to a few hundred MiB of memory.
    private const int k_MostUnpackedPerPacked = 64;
    private const long k_LeastAllowance = 1 << 20;
    private const long k_MostPerBundle = 256 << 20;
    private const long k_MostPerLoad = 512 << 20;

    private readonly TypeRegistry m_Types;
    private readonly LoadedUnits m_Loaded;
    private readonly Func<string, Stream> m_OpenBundle;
    private readonly Dictionary<string, ZipArchive> m_Archives = [];
    private readonly OrderedDictionary<UnitAddress, DescriptionReader> m_New = [];
    private long m_BytesRead;

    /// <summary>What the bundles opened so far say that they hold, unpacked.</summary>
    private long m_Unpacked;

    internal BundleReader(TypeRegistry types, LoadedUnits loaded, Func<string, Stream> openBundle) =>
        (m_Types, m_Loaded, m_OpenBundle) = (types, loaded, openBundle);

    /// <summary>
    /// Reads what <see cref="BundleWriter.PackAlone"/> made, exactly as it was: nothing is validated.
    /// </summary>
    public static Entity ReadAlone(byte[] bundle, TypeRegistry types)
    {
        using var reader = new BundleReader(types, new LoadedUnits(), _ => new MemoryStream(bundle));
        string first = Path.GetFileNameWithoutExtension(reader.Open(Catalog.k_BuiltIn).Entries[0].FullName);
        return reader.Make(new UnitAddress(Catalog.k_BuiltIn, first), pause: null).GetAwaiter().GetResult();
    }

    /// <summary>The entities that this load made, as opposed to found in memory.</summary>
    internal IEnumerable<Entity> newEntities => m_New.Values.SelectMany(unit => unit.entities);

    public void Dispose()
    {
        foreach (var archive in m_Archives.Values)
            archive.Dispose();
    }

    /// <param name="isScene">A scene is made anew each time; anything else is shared by all who load it.</param>
    /// <exception cref="ContentException">A bundle is missing or damaged.</exception>
    internal Entity Load(UnitAddress address, bool isScene) =>
        Load(address, isScene, pause: null).GetAwaiter().GetResult();

    /// <param name="address">The unit to make.</param>
    /// <param name="isScene">A scene is made anew each time; anything else is shared by all who load it.</param>
    /// <param name="pause">
    /// Called before each unit is read, with the units read, those known so far, which grow as they are found, and the
    /// bytes of the bundles read. The load goes on when its task does, so that a long one can be spread over frames.
    /// None reads on without a break.
    /// </param>
    /// <exception cref="ContentException">A bundle is missing or damaged.</exception>
    internal async Task<Entity> Load(UnitAddress address, bool isScene, Func<int, int, long, Task>? pause)
    {
        var root = await Make(address, pause);

        // Last found first, so that what a unit refers to is mostly validated before it.
        foreach (var (unitAddress, unit) in m_New.Reverse())
        {
            if (!isScene || unitAddress != address)
                m_Loaded.Add(unitAddress, unit.entities);
            if (unit.entities[0] is SceneObject tree)
                Template.Validate(tree);
            else
                ((DataAsset)unit.entities[0]).Validate();
        }

        return root;
    }

    private async Task<Entity> Make(UnitAddress address, Func<int, int, long, Task>? pause)
    {
        var current = address;
        try
        {
            var root = FindUnit(address)[0];

            // Reading a unit's fields finds further units, which join the end of the list.
            for (int i = 0; i < m_New.Count; i++)
            {
                if (pause is not null)
                    await pause(i, m_New.Count, m_BytesRead);
                (current, var unit) = m_New.GetAt(i);
                unit.ReadFields(EntryOf(current, UnitAddress.k_BlocksExtension) is { } blocks
                    ? new BlockReader(blocks.Length, blocks.Open)
                    : BlockReader.none);
                if (unit.entities[0] is IFileBacked backed)
                    backed.ReadFile(ReadFile(current, backed.fileExtension));
            }

            return root;
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            // Whatever goes wrong with outside input, it is one thing to the caller.
            throw new ContentException($"{current} cannot be read: {exception.Message}", exception);
        }
    }

    private Entity[] FindUnit(UnitAddress address)
    {
        if (m_Loaded.Find(address) is { } entities)
            return entities;

        if (!m_New.TryGetValue(address, out var unit))
        {
            byte[] description = ReadFile(address, UnitAddress.k_DescriptionExtension);

            // A unit's blocks are read with its fields, later, but count with its description, as the unit is found:
            // the slices of a load, and so what the game does in its frames, go by the bytes counted.
            m_BytesRead += EntryOf(address, UnitAddress.k_BlocksExtension)?.Length ?? 0;
            m_New.Add(address, unit = new DescriptionReader(description, m_Types, FindUnit));
        }

        return unit.entities;
    }

    private ZipArchive Open(string bundle)
    {
        if (m_Archives.TryGetValue(bundle, out var archive))
            return archive;

        var stream = m_OpenBundle(bundle);
        try
        {
            // Counted before the archive reader builds a single entry, and all of each bundle, so that no load holds
            // more than the bound.
            var files = BundleDirectory.Read(stream, k_MaxFileLength);
            long unpacked = files.Sum(file => file.unpacked);
            long allowed = Math.Min(
                k_MostPerBundle, Math.Max(k_LeastAllowance, stream.Length * k_MostUnpackedPerPacked));
            if (unpacked > allowed)
            {
                throw new InvalidDataException(
                    $"The bundle \"{bundle}\" would unpack to {unpacked} bytes, more than the {allowed} that it may.");
            }

            if (m_Unpacked + unpacked > k_MostPerLoad)
                throw new InvalidDataException($"The bundle \"{bundle}\" takes the load past {k_MostPerLoad} bytes.");

            stream.Position = 0;
            archive = new ZipArchive(stream);
            m_Archives.Add(bundle, archive);
            m_Unpacked += unpacked;

            // The reader must see the archive as it was checked.
            if (!archive.Entries.Select(entry => (entry.FullName, entry.CompressedLength, entry.Length))
                    .SequenceEqual(files))
                throw new InvalidDataException($"The bundle \"{bundle}\" reads otherwise than its directory says.");
            return archive;
        }
        catch when (!m_Archives.ContainsKey(bundle))
        {
            stream.Dispose();
            throw;
        }
    }

    private byte[] ReadFile(UnitAddress address, string extension)
    {
        var entry = EntryOf(address, extension) ?? throw new InvalidDataException($"{address}{extension} is missing.");
        byte[] bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        m_BytesRead += bytes.Length;
        return bytes;
    }

    private ZipArchiveEntry? EntryOf(UnitAddress address, string extension)
    {
        var entry = Open(address.bundle).GetEntry(address.unit + extension);
        return entry is { Length: > k_MaxFileLength }
            ? throw new InvalidDataException($"{address}{extension} is too long.")
            : entry;
    }
}
