using System.Buffers.Binary;
using System.Text;

namespace Highseat.Engine;

/// <summary>
/// Reads and checks the directory of a bundle's archive on its own, before the archive reader builds anything from
/// it: the end record and its wide form, each record of the directory and each file's own header. Whatever the
/// archive reader relies on must be a count within bounds and agree wherever the archive says it twice, or the bundle
/// is damaged.
/// </summary>
internal static class BundleDirectory
{
    /// <summary>
    /// The most files that a bundle may hold. The game's own content holds at most 1,250 in a bundle (course), and
    /// each file that the archive reader builds takes memory and time whether it is read or not.
    /// </summary>
    internal const int k_MostFiles = 4096;

    /// <summary>The most bytes in a file's name, its extra field or its comment; the game's names take at most 67.
    /// </summary>
    private const int k_LongestField = 255;

    private const uint k_EndSignature = 0x06054b50;
    private const uint k_WideEndSignature = 0x06064b50;
    private const uint k_WideLocatorSignature = 0x07064b50;
    private const uint k_DirectorySignature = 0x02014b50;
    private const uint k_HeaderSignature = 0x04034b50;
    private const int k_EndLength = 22;
    private const int k_WideEndLength = 56;
    private const int k_WideLocatorLength = 20;
    private const int k_DirectoryRecordLength = 46;
    private const int k_HeaderLength = 30;
    private const ushort k_WideTag = 1;
    private const ushort k_Stored = 0;
    private const ushort k_Deflated = 8;

    /// <summary>The flags that change nothing the reader does: deflate's level, and names in UTF-8.</summary>
    private const ushort k_HarmlessFlags = 0x0806;

    private const uint k_Wide32 = uint.MaxValue;
    private const ushort k_Wide16 = ushort.MaxValue;

    private static readonly UTF8Encoding s_StrictUtf8 = new(false, throwOnInvalidBytes: true);

    /// <summary>The files of the archive in the order of its directory, with their packed and unpacked sizes.</summary>
    /// <param name="longestFile">The most that any one file may unpack to.</param>
    /// <exception cref="InvalidDataException">The archive is damaged.</exception>
    public static (string name, long packed, long unpacked)[] Read(Stream stream, long longestFile)
    {
        if (!stream.CanSeek)
            throw new InvalidDataException("The bundle cannot be read from anywhere but its start.");

        long length = stream.Length;
        var (count, directoryStart, directoryLength) = ReadEnd(stream, length);
        byte[] directory = ReadAt(stream, directoryStart, (int)directoryLength);

        var files = new (string name, long packed, long unpacked)[count];
        var names = new HashSet<string>(StringComparer.Ordinal);
        int at = 0;
        for (int i = 0; i < count; i++)
        {
            var record = directory.AsSpan(at);
            if (record.Length < k_DirectoryRecordLength || U32(record, 0) != k_DirectorySignature)
                throw Damaged($"its directory ends after {i} of the {count} files that its end record gives");

            ushort flags = U16(record, 8), method = U16(record, 10);
            uint sum = U32(record, 16);
            int nameLength = U16(record, 28), extraLength = U16(record, 30), commentLength = U16(record, 32);
            if (Math.Max(nameLength, Math.Max(extraLength, commentLength)) > k_LongestField)
                throw Damaged($"file {i} has a name, extra field or comment longer than {k_LongestField} bytes");
            int recordLength = k_DirectoryRecordLength + nameLength + extraLength + commentLength;
            if (record.Length < recordLength)
                throw Damaged($"file {i} runs past the end of the directory");

            var nameBytes = record.Slice(k_DirectoryRecordLength, nameLength);
            var extra = record.Slice(k_DirectoryRecordLength + nameLength, extraLength);
            ulong packed = U32(record, 20), unpacked = U32(record, 24), offset = U32(record, 42);
            uint disk = U16(record, 34);
            ReadWide(extra, ref unpacked, ref packed, ref offset, ref disk, i);

            string name = Name(nameBytes, i);
            if ((flags & ~k_HarmlessFlags) != 0)
                throw Damaged($"\"{name}\" is enciphered, or its sizes follow its bytes (flags {flags:x4})");
            if (method is not (k_Stored or k_Deflated))
                throw Damaged($"\"{name}\" is packed in a way that the game does not read ({method})");
            if (disk != 0)
                throw Damaged($"\"{name}\" lies on another disk");
            if (unpacked > (ulong)longestFile || packed > (ulong)length)
                throw Damaged($"\"{name}\" declares {(long)unpacked} bytes packed in {(long)packed}");
            if (method == k_Stored && packed != unpacked)
                throw Damaged($"\"{name}\" is stored, yet packs {packed} bytes into {unpacked}");
            if (offset > (ulong)directoryStart)
                throw Damaged($"\"{name}\" does not begin before the directory");
            if (!names.Add(name))
                throw Damaged($"\"{name}\" is in it twice");

            CheckHeader(stream, name, nameBytes, (long)offset, directoryStart, flags, method, sum, packed, unpacked);
            files[i] = (name, (long)packed, (long)unpacked);
            at += recordLength;
        }

        if (at != directoryLength)
            throw Damaged($"its directory holds more than the {count} files that its end record gives");
        return files;
    }

    /// <summary>
    /// The count of files, and where the directory lies. The end record must close the archive, with no comment
    /// after it, since the archive reader looks for it from the end and must find the same one.
    /// </summary>
    private static (int count, long start, long length) ReadEnd(Stream stream, long length)
    {
        if (length < k_EndLength)
            throw Damaged("it is too short to be an archive");
        long endAt = length - k_EndLength;
        byte[] end = ReadAt(stream, endAt, k_EndLength);
        if (U32(end, 0) != k_EndSignature || U16(end, 20) != 0)
            throw Damaged("it does not end with the end record of an archive");

        ulong disk = U16(end, 4), directoryDisk = U16(end, 6), onThisDisk = U16(end, 8), count = U16(end, 10);
        ulong directoryLength = U32(end, 12), directoryStart = U32(end, 16);
        long directoryEnd = endAt;
        bool isWide = disk == k_Wide16 || directoryDisk == k_Wide16 || onThisDisk == k_Wide16 || count == k_Wide16
            || directoryLength == k_Wide32 || directoryStart == k_Wide32;

        // The wide end record and its locator, right before the end record, are read wherever they are, since the
        // archive reader takes them whenever it finds them.
        long locatorAt = endAt - k_WideLocatorLength;
        byte[] locator = locatorAt >= 0 ? ReadAt(stream, locatorAt, k_WideLocatorLength) : [];
        if (locator.Length > 0 && U32(locator, 0) == k_WideLocatorSignature)
        {
            ulong wideAt = U64(locator, 8);
            if (U32(locator, 4) != 0 || U32(locator, 16) != 1 || wideAt != (ulong)(locatorAt - k_WideEndLength))
                throw Damaged("its wide end record is not where its locator says");
            byte[] wide = ReadAt(stream, (long)wideAt, k_WideEndLength);
            if (U32(wide, 0) != k_WideEndSignature || U64(wide, 4) != k_WideEndLength - 12)
                throw Damaged("its wide end record is not one");

            ulong wideDisk = U32(wide, 16), wideDirectoryDisk = U32(wide, 20);
            ulong wideOnThisDisk = U64(wide, 24), wideCount = U64(wide, 32);
            ulong wideLength = U64(wide, 40), wideStart = U64(wide, 48);
            if (!Agrees(disk, wideDisk, k_Wide16) || !Agrees(directoryDisk, wideDirectoryDisk, k_Wide16)
                || !Agrees(onThisDisk, wideOnThisDisk, k_Wide16) || !Agrees(count, wideCount, k_Wide16)
                || !Agrees(directoryLength, wideLength, k_Wide32) || !Agrees(directoryStart, wideStart, k_Wide32))
            {
                throw Damaged("its two end records disagree");
            }

            (disk, directoryDisk, onThisDisk, count) = (wideDisk, wideDirectoryDisk, wideOnThisDisk, wideCount);
            (directoryLength, directoryStart, directoryEnd) = (wideLength, wideStart, (long)wideAt);
        }
        else if (isWide)
        {
            throw Damaged("its end record calls for a wide one, which it lacks");
        }

        if (disk != 0 || directoryDisk != 0 || onThisDisk != count)
            throw Damaged("it spans several disks");
        if (count > k_MostFiles)
            throw Damaged($"it holds {count} files, more than the {k_MostFiles} that a bundle may");
        if (directoryLength > (ulong)count * (k_DirectoryRecordLength + 3 * k_LongestField)
            || directoryStart > (ulong)directoryEnd || directoryStart + directoryLength != (ulong)directoryEnd)
        {
            throw Damaged("its directory is not where, or not of the size, that its end record gives");
        }

        return ((int)count, (long)directoryStart, (long)directoryLength);
    }

    /// <summary>
    /// Takes the wide values of a record's extra field for those that its narrow fields leave to it. A wide field
    /// where none is called for is damage, since readers differ on whether they take it.
    /// </summary>
    private static void ReadWide(
        ReadOnlySpan<byte> extra, ref ulong unpacked, ref ulong packed, ref ulong offset, ref uint disk, int file)
    {
        bool found = false;
        while (extra.Length > 0)
        {
            if (extra.Length < 4 || 4 + U16(extra, 2) > extra.Length)
                throw Damaged($"the extra field of file {file} is cut short");
            ushort tag = U16(extra, 0);
            int size = U16(extra, 2);
            var values = extra.Slice(4, size);
            extra = extra[(4 + size)..];
            if (tag != k_WideTag)
                continue;
            if (found)
                throw Damaged($"file {file} has two wide fields");
            found = true;

            int at = 0;
            unpacked = TakeWide(values, ref at, unpacked == k_Wide32, unpacked, file);
            packed = TakeWide(values, ref at, packed == k_Wide32, packed, file);
            offset = TakeWide(values, ref at, offset == k_Wide32, offset, file);
            if (disk == k_Wide16)
            {
                if (values.Length < at + 4)
                    throw Damaged($"the wide field of file {file} is cut short");
                disk = U32(values, at);
                at += 4;
            }

            if (at != values.Length)
                throw Damaged($"the wide field of file {file} holds what no narrow field calls for");
        }

        if (unpacked == k_Wide32 || packed == k_Wide32 || offset == k_Wide32 || disk == k_Wide16)
            throw Damaged($"file {file} calls for a wide field, which it lacks");
    }

    private static ulong TakeWide(ReadOnlySpan<byte> values, ref int at, bool isCalledFor, ulong narrow, int file)
    {
        if (!isCalledFor)
            return narrow;
        if (values.Length < at + 8)
            throw Damaged($"the wide field of file {file} is cut short");
        at += 8;
        return U64(values, at - 8);
    }

    /// <summary>Checks a file's own header against its record in the directory, and that its bytes lie before it.
    /// </summary>
    private static void CheckHeader(
        Stream stream, string name, ReadOnlySpan<byte> nameBytes, long offset, long directoryStart, ushort flags,
        ushort method, uint sum, ulong packed, ulong unpacked)
    {
        if (offset > directoryStart - k_HeaderLength)
            throw Damaged($"\"{name}\" does not begin before the directory");
        byte[] header = ReadAt(stream, offset, k_HeaderLength);
        int nameLength = U16(header, 26), extraLength = U16(header, 28);
        if (U32(header, 0) != k_HeaderSignature || nameLength != nameBytes.Length || extraLength > k_LongestField)
            throw Damaged($"\"{name}\" has no header where the directory says");
        byte[] rest = ReadAt(stream, offset + k_HeaderLength, nameLength + extraLength);

        ulong headerPacked = U32(header, 18), headerUnpacked = U32(header, 22), ignoredOffset = 0;
        uint ignoredDisk = 0;
        ReadWide(rest.AsSpan(nameLength), ref headerUnpacked, ref headerPacked, ref ignoredOffset, ref ignoredDisk, 0);
        if (!rest.AsSpan(0, nameLength).SequenceEqual(nameBytes) || U16(header, 6) != flags || U16(header, 8) != method
            || U32(header, 14) != sum || headerPacked != packed || headerUnpacked != unpacked)
        {
            throw Damaged($"the header of \"{name}\" and its record in the directory disagree");
        }

        if ((ulong)(offset + k_HeaderLength + nameLength + extraLength) + packed > (ulong)directoryStart)
            throw Damaged($"the bytes of \"{name}\" run into the directory");
    }

    private static string Name(ReadOnlySpan<byte> bytes, int file)
    {
        try
        {
            return s_StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw Damaged($"the name of file {file} is not text");
        }
    }

    /// <summary>Whether a wide value agrees with the narrow one, which may instead leave it to the wide.</summary>
    private static bool Agrees(ulong narrow, ulong wide, ulong leftToWide) => narrow == leftToWide || narrow == wide;

    private static byte[] ReadAt(Stream stream, long at, int length)
    {
        byte[] bytes = new byte[length];
        stream.Position = at;
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static ushort U16(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]);

    private static uint U32(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..]);

    private static ulong U64(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt64LittleEndian(bytes[at..]);

    private static InvalidDataException Damaged(string why) => new($"The bundle is damaged: {why}.");
}
