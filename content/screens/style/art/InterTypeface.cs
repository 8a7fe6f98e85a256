using System.Reflection;
using SkiaSharp;

namespace Highseat.Content;

/// <summary>Takes the game's typeface out of the package that the build copies beside the bake.</summary>
public static class InterTypeface
{
    private static readonly Lazy<Dictionary<string, byte[]>> s_Files = new(ReadFiles);

    /// <param name="weight">Thin, Light, Regular, Medium, SemiBold or Bold.</param>
    public static SKTypeface Load(string weight)
    {
        using var data = SKData.CreateCopy(s_Files.Value[$"Inter-{weight}.ttf"]);
        return SKTypeface.FromData(data);
    }

    private static Dictionary<string, byte[]> ReadFiles()
    {
        var package = Assembly.LoadFile(Path.Combine(AppContext.BaseDirectory, "typeface", "Avalonia.Fonts.Inter.dll"));
        using var reader = new BinaryReader(package.GetManifestResourceStream("!AvaloniaResources")!);

        // An index (its length, a version, a count, then path, offset and size of each file), then the files.
        int firstFile = sizeof(int) + reader.ReadInt32();
        reader.ReadInt32();
        var index = Enumerable.Range(0, reader.ReadInt32())
            .Select(_ => (path: reader.ReadString(), offset: reader.ReadInt32(), size: reader.ReadInt32()))
            .ToList();

        var files = new Dictionary<string, byte[]>();
        foreach (var (path, offset, size) in index)
        {
            reader.BaseStream.Position = firstFile + offset;
            files[Path.GetFileName(path)] = reader.ReadBytes(size);
        }

        return files;
    }
}
