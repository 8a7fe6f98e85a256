using System.Security.Cryptography;

namespace Highseat.Engine;

/// <summary>
/// A catalog and its bundles. This class serves the content beside the executable, which is never downloaded.
/// </summary>
internal class ContentSource(string location, Catalog? catalog)
{
    /// <summary>The bundle files whose sums have been checked in this run.</summary>
    private readonly HashSet<string> m_Sound = [];

    /// <summary>Null until one has been fetched.</summary>
    public Catalog? catalog { get; protected set; } = catalog;

    public string catalogAddress => AddressOf(Catalog.k_FileName);

    public bool isOnTheWeb => WebAddress.Parse(location) is not null;

    public virtual Task<Catalog> GetCatalog() => Task.FromResult(catalog!);

    public virtual Task<bool> CheckForUpdate() => Task.FromResult(false);

    public virtual void ApplyUpdate()
    {
    }

    public virtual bool IsOnDevice(BundleRecord bundle) => true;

    /// <summary>Brings a bundle onto the device, unless a sound copy is there.</summary>
    /// <param name="onProgress">Given the bytes so far, on any thread.</param>
    public virtual Task Download(BundleRecord bundle, Action<long> onProgress) => Task.CompletedTask;

    public virtual void Forget(BundleRecord bundle)
    {
    }

    public Stream Open(string name)
    {
        var bundle = catalog?.FindBundle(name) ?? throw new ContentException($"There is no bundle \"{name}\".");
        return OpenIfSound(bundle) ?? throw new ContentException($"{PathOf(bundle)} is missing or damaged.");
    }

    protected static bool HasSum(Stream stream, BundleRecord bundle) =>
        stream.Length == bundle.size && Convert.ToHexStringLower(SHA256.HashData(stream)) == bundle.sha256;

    protected virtual string PathOf(BundleRecord bundle) => AddressOf(bundle.FileName());

    protected string AddressOf(string fileName) =>
        isOnTheWeb ? $"{location.TrimEnd('/')}/{fileName}" : Path.Combine(location, fileName);

    protected bool IsSound(BundleRecord bundle)
    {
        using var stream = OpenIfSound(bundle);
        return stream is not null;
    }

    /// <summary>The bundle's file, opened at its start, if it has the size and sum that the catalog gives.</summary>
    private FileStream? OpenIfSound(BundleRecord bundle)
    {
        string path = PathOf(bundle);
        FileStream? stream = null;
        try
        {
            stream = Files.OpenIfPlain(path, bundle.size);
            if (stream is not null && (m_Sound.Contains(path) || (HasSum(stream, bundle) && m_Sound.Add(path))))
            {
                stream.Position = 0;
                return stream;
            }
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            // As missing.
        }

        stream?.Dispose();
        return null;
    }
}
