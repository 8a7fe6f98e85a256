namespace Highseat.Engine;

/// <summary>
/// An asset that keeps its bulk in a file of a standard format, which lies beside its description in a bundle.
/// </summary>
public interface IFileBacked
{
    /// <summary>With the dot, as in ".glb".</summary>
    string fileExtension { get; }

    /// <summary>The same asset must give the same bytes. It may be called on any thread.</summary>
    void WriteFile(Stream stream);

    /// <summary>
    /// Runs after the designer fields are set. The bytes are outside input: any exception refuses them.
    /// </summary>
    void ReadFile(byte[] bytes);
}
