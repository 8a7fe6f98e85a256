using System.Reflection;
using System.Runtime.CompilerServices;

namespace Highseat.Testing;

/// <summary>Content of a test's own, baked into a temporary folder.</summary>
public sealed class TestContent : IDisposable
{
    private readonly TemporaryFolder m_Folder = new();

    [MethodImpl(MethodImplOptions.NoInlining)]
    public TestContent(params ContentEntry[] entries)
    {
        types = new TypeRegistry([.. StaticState.assemblies, Assembly.GetCallingAssembly()]);
        catalog = BundleWriter.WriteFolder(entries, types, folder);
    }

    /// <summary>For <see cref="HostOptions.localContent"/> or <see cref="HostOptions.contentSource"/>.</summary>
    public string folder => m_Folder.path;

    public TypeRegistry types { get; }

    public Catalog catalog { get; }

    public void Dispose() => m_Folder.Dispose();
}
