using System.IO.Compression;
using System.IO.MemoryMappedFiles;
using System.Reflection;
using System.Xml;
using System.Xml.Linq;
using Raylib_cs;

namespace Highseat.Tests;

/// <summary>
/// The build refuses every way of opening a file but the guarded one. The list that it refuses names members one
/// overload at a time, so an overload that the list lacks, or one added by a later runtime, builds, and a name that
/// matches no member bans nothing without a word.
/// </summary>
public sealed class BannedSymbolsTests
{
    /// <summary>The types whose members can open a path, the runtime's and the window library's.</summary>
    private static readonly Type[] s_Openers =
    [
        typeof(File), typeof(FileInfo), typeof(FileStream), typeof(StreamReader), typeof(StreamWriter),
        typeof(MemoryMappedFile), typeof(ZipFile), typeof(XmlReader), typeof(XmlWriter), typeof(XmlDocument),
        typeof(XmlTextReader), typeof(XmlTextWriter), typeof(XDocument), typeof(XElement), typeof(Raylib),
    ];

    /// <summary>The names of parameters that take a path, and those that take one in the window library.</summary>
    private static readonly string[] s_PathNames =
    [
        "path", "fileName", "sourceFileName", "destFileName", "destinationFileName", "inputUri", "filename",
        "archiveFileName", "sourceArchiveFileName", "destinationArchiveFileName", "sourceDirectoryName",
    ];

    /// <summary>
    /// Members that take a path but open no file: what asks after a file or its name, renames it (for a move, only
    /// across file systems, which a move never is in the game), or works on a folder; and what reads or writes memory.
    /// </summary>
    private static readonly string[] s_OpenNothing =
    [
        "Exists", "Delete", "GetAttributes", "SetAttributes", "GetCreationTime", "GetCreationTimeUtc",
        "GetLastAccessTime", "GetLastAccessTimeUtc", "GetLastWriteTime", "GetLastWriteTimeUtc", "SetCreationTime",
        "SetCreationTimeUtc", "SetLastAccessTime", "SetLastAccessTimeUtc", "SetLastWriteTime", "SetLastWriteTimeUtc",
        "GetUnixFileMode", "SetUnixFileMode", "CreateSymbolicLink", "ResolveLinkTarget", "FileExists",
        "DirectoryExists", "IsFileExtension", "GetFileModTime", "GetFileLength", "GetFileExtension", "GetFileName",
        "GetFileNameWithoutExt", "GetDirectoryPath", "GetPrevDirectoryPath", "MakeDirectory", "ChangeDirectory",
        "LoadDirectoryFiles", "LoadDirectoryFilesEx", "IsPathFile", "IsFileNameValid", "UnloadDirectoryFiles",
        "UnloadDroppedFiles", "LoadDroppedFiles", "UnloadFileData", "UnloadFileText", "GetShaderLocation",
        "GetShaderLocationAttrib",
    ];

    [Fact]
    public void EveryWayOfOpeningAPathIsBannedAndEveryBanNamesAMember()
    {
        using var list = typeof(BannedSymbolsTests).Assembly.GetManifestResourceStream("BannedSymbols.txt")!;
        var banned = new StreamReader(list).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(';')[0]).ToHashSet();
        var members = s_Openers.SelectMany(Members).ToArray();

        string[] unbanned = [.. members.Where(OpensAPath).Select(Id).Except(banned).Order()];
        string[] unknown = [.. banned.Except(members.Select(Id)).Order()];
        Assert.True(unbanned.Length == 0, $"These build:\n{string.Join("\n", unbanned)}");
        Assert.True(unknown.Length == 0, $"These ban nothing:\n{string.Join("\n", unknown)}");
    }

    private static IEnumerable<MethodBase> Members(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method => !method.IsSpecialName).Cast<MethodBase>().Concat(type.GetConstructors());

    private static bool OpensAPath(MethodBase member)
    {
        if (s_OpenNothing.Contains(member.Name) || member.Name.Contains("Memory", StringComparison.Ordinal))
            return false;
        if (member.DeclaringType == typeof(FileInfo))
            return !member.IsConstructor;

        bool isLibrary = member.DeclaringType == typeof(Raylib);
        return member.GetParameters().Any(parameter => isLibrary
            ? (parameter.ParameterType == typeof(string) || parameter.ParameterType == typeof(sbyte*))
                && (parameter.Name!.Contains("file", StringComparison.OrdinalIgnoreCase)
                    || parameter.Name.Contains("path", StringComparison.OrdinalIgnoreCase))
            : parameter.ParameterType == typeof(string) && s_PathNames.Contains(parameter.Name));
    }

    /// <summary>A member's name as the list gives it, in the form of documentation comments.</summary>
    private static string Id(MethodBase member)
    {
        string name = member.IsConstructor ? "#ctor" : member.Name;
        if (member.IsGenericMethod)
            name += "``" + member.GetGenericArguments().Length;
        var parameters = member.GetParameters();
        return $"M:{TypeId(member.DeclaringType!)}.{name}"
            + (parameters.Length == 0 ? "" : $"({string.Join(",", parameters.Select(p => TypeId(p.ParameterType)))})");
    }

    private static string TypeId(Type type)
    {
        if (type.IsByRef)
            return TypeId(type.GetElementType()!) + "@";
        if (type.IsPointer)
            return TypeId(type.GetElementType()!) + "*";
        if (type.IsArray)
            return TypeId(type.GetElementType()!) + "[]";
        if (type.IsGenericParameter)
            return (type.DeclaringMethod is null ? "`" : "``") + type.GenericParameterPosition;
        if (!type.IsGenericType)
            return (type.FullName ?? type.ToString()).Replace('+', '.');

        string name = type.GetGenericTypeDefinition().FullName!;
        string arguments = string.Join(",", type.GetGenericArguments().Select(TypeId));
        return $"{name[..name.IndexOf('`')].Replace('+', '.')}{{{arguments}}}";
    }
}
