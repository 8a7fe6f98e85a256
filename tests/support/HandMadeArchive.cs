using System.IO.Compression;

namespace Highseat.Testing;

/// <summary>
/// Writes an archive byte by byte, so that a test can make it say what no archive writer would: sizes that are
/// negative or beyond any file, a header that disagrees with the directory, more files than the end record gives.
/// Files are made one at a time, twice, so that millions of them take no memory.
/// </summary>
public static class HandMadeArchive
{
    private const uint k_Wide32 = uint.MaxValue;

    /// <summary>One file of the archive, and what its directory record and header say of it.</summary>
    /// <param name="unpacked">What the directory declares it unpacks to; its true length where null.</param>
    /// <param name="headerUnpacked">What its own header declares; the same as the directory where null.</param>
    /// <param name="isWide">Its sizes are given in the wide field, as they must be past 4 GiB.</param>
    public sealed record Entry(
        string name, byte[] packed, uint sum, long trueLength, ushort method = 8, long? unpacked = null,
        long? headerUnpacked = null, bool isWide = false);

    /// <summary>Deflates bytes, followed by a number of zeros.</summary>
    public static Entry Deflated(string name, byte[] bytes, long zeros = 0)
    {
        using var packed = new MemoryStream();
        var sum = new Crc32();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            deflate.Write(bytes);
            sum.Add(bytes);
            byte[] zero = new byte[1 << 20];
            for (long left = zeros; left > 0; left -= zero.Length)
            {
                var part = zero.AsSpan(0, (int)Math.Min(zero.Length, left));
                deflate.Write(part);
                sum.Add(part);
            }
        }

        return new Entry(name, packed.ToArray(), sum.value, bytes.Length + zeros);
    }

    public static Entry Stored(string name, byte[] bytes)
    {
        var sum = new Crc32();
        sum.Add(bytes);
        return new Entry(name, bytes, sum.value, bytes.Length, method: 0);
    }

    /// <summary>The files of a real archive, as it holds them.</summary>
    public static List<Entry> EntriesOf(byte[] archive)
    {
        using var reading = new ZipArchive(new MemoryStream(archive));
        return
        [
            .. reading.Entries.Select(entry =>
            {
                using var stream = entry.Open();
                using var bytes = new MemoryStream();
                stream.CopyTo(bytes);
                return Deflated(entry.FullName, bytes.ToArray());
            }),
        ];
    }

    /// <summary>Writes an archive of <paramref name="count"/> files.</summary>
    /// <param name="declaredCount">The count that the end record gives; the true one where null.</param>
    public static void Write(Stream to, int count, Func<int, Entry> entryAt, long? declaredCount = null)
    {
        var writer = new BinaryWriter(to);
        long start = to.Position;
        for (int i = 0; i < count; i++)
        {
            var entry = entryAt(i);
            WriteRecord(writer, entry, isHeader: true, offset: 0);
            writer.Write(entry.packed);
        }

        long directoryStart = to.Position - start;
        long offset = 0;
        for (int i = 0; i < count; i++)
        {
            var entry = entryAt(i);
            WriteRecord(writer, entry, isHeader: false, offset);
            offset += 30 + NameOf(entry).Length + (entry.isWide ? 20 : 0) + entry.packed.Length;
        }

        long directoryEnd = to.Position - start;
        long files = declaredCount ?? count;
        bool isWide = files >= ushort.MaxValue;
        if (isWide)
        {
            writer.Write(0x06064b50u);
            writer.Write(44ul);
            writer.Write((ushort)45);
            writer.Write((ushort)45);
            writer.Write(0u);
            writer.Write(0u);
            writer.Write(files);
            writer.Write(files);
            writer.Write((ulong)(directoryEnd - directoryStart));
            writer.Write((ulong)directoryStart);
            writer.Write(0x07064b50u);
            writer.Write(0u);
            writer.Write((ulong)directoryEnd);
            writer.Write(1u);
        }

        writer.Write(0x06054b50u);
        writer.Write(0u);
        ushort narrowCount = isWide ? ushort.MaxValue : (ushort)files;
        writer.Write(narrowCount);
        writer.Write(narrowCount);
        writer.Write((uint)(directoryEnd - directoryStart));
        writer.Write((uint)directoryStart);
        writer.Write((ushort)0);
        writer.Flush();
    }

    private static byte[] NameOf(Entry entry) => System.Text.Encoding.UTF8.GetBytes(entry.name);

    private static void WriteRecord(BinaryWriter writer, Entry entry, bool isHeader, long offset)
    {
        byte[] name = NameOf(entry);
        long unpacked = isHeader ? entry.headerUnpacked ?? entry.unpacked ?? entry.trueLength
            : entry.unpacked ?? entry.trueLength;
        writer.Write(isHeader ? 0x04034b50u : 0x02014b50u);
        if (!isHeader)
            writer.Write((ushort)45);
        writer.Write((ushort)(entry.isWide ? 45 : 20));
        writer.Write((ushort)0);
        writer.Write(entry.method);
        writer.Write(0x0000u);
        writer.Write(entry.sum);
        writer.Write(entry.isWide ? k_Wide32 : (uint)entry.packed.Length);
        writer.Write(entry.isWide ? k_Wide32 : (uint)unpacked);
        writer.Write((ushort)name.Length);
        writer.Write((ushort)(entry.isWide ? 20 : 0));
        if (!isHeader)
        {
            writer.Write((ushort)0);
            writer.Write((ushort)0);
            writer.Write((ushort)0);
            writer.Write(0u);
            writer.Write((uint)offset);
        }

        writer.Write(name);
        if (entry.isWide)
        {
            writer.Write((ushort)1);
            writer.Write((ushort)16);
            writer.Write(unpacked);
            writer.Write((long)entry.packed.Length);
        }
    }

    /// <summary>The sum that an archive gives each file.</summary>
    private sealed class Crc32
    {
        private static readonly uint[] s_Table = [.. Enumerable.Range(0, 256).Select(n =>
        {
            uint c = (uint)n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xedb88320 ^ (c >> 1) : c >> 1;
            return c;
        })];

        private uint m_Running = uint.MaxValue;

        public uint value => ~m_Running;

        public void Add(ReadOnlySpan<byte> bytes)
        {
            foreach (byte b in bytes)
                m_Running = s_Table[(m_Running ^ b) & 0xff] ^ (m_Running >> 8);
        }
    }
}
