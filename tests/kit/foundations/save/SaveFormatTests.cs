/*
 * Pins down the binary save format and how its reader copes with odd data. A file is a total
 * length followed by records, which the tests spell out in hex and File turns into bytes. Other
 * tests send values through a writer and a reader with SaveRoundTrip and compare what comes out.
 * Errors are logged to the test world and not thrown, so tests collect them with TakeErrors.
 */
using VeskFPS.Constants;
using VeskSaveGames.Serialization;

namespace Highseat.Tests;

public sealed class SaveFormatTests : IDisposable
{
    /// <summary>
    /// A record is a length, a type byte, a flag byte, a key and the value, with numbers in
    /// little-endian order. The length counts itself: 4 + 1 + 1 + 4 + 4 = 14, or 0E.
    /// </summary>
    private const string k_SevenUnderKeyOne = "0E000000 0A 00 01000000 07000000";
    private const string k_EightUnderKeyTwo = "0E000000 0A 00 02000000 08000000";

    private readonly TestWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void WritesTheFileFormatByteForByte()
    {
        byte[] written = SaveRoundTrip.Bytes(writer =>
        {
            writer.PushContext(SerializationContext.Scene, 9);
            writer.WriteValue(1, 7);
            writer.WriteValue(2, "A");
            // A null has its own flag, 04, and no value, so its record ends after the key at 10
            // bytes. A null collection adds the collection flag 01 to that, giving 05.
            writer.WriteValue(3, (string?)null);
            writer.WriteValues(4, new short[] { 1, 2 });
            writer.WriteValues<bool>(5, null);
            // Inside a collection, null and "" are both written as a length of 0, so the file does
            // not tell them apart.
            writer.WriteValues(6, [null, ""]);
            writer.PopContext(SerializationContext.Scene);
        });

        Assert.Equal(
            File(
                "0A000000 02 02 09000000",
                k_SevenUnderKeyOne,
                "10000000 10 00 02000000 01000000 4100",
                "0A000000 10 04 03000000",
                "12000000 08 01 04000000 02000000 0100 0200",
                "0A000000 04 05 05000000",
                "16000000 10 01 06000000 02000000 00000000 00000000",
                "06000000 03 02"),
            written);
    }

    /// <summary>
    /// Many of the values are negative or at the limit of their type, so a lost sign or a narrowed
    /// width shows up.
    /// </summary>
    [Fact]
    public void EveryTypeComesBackAloneAndInCollections()
    {
        ComesBack(true);
        ComesBack((byte)200);
        ComesBack((sbyte)-3);
        ComesBack('é');
        ComesBack((short)-300);
        ComesBack((ushort)60000);
        ComesBack(int.MinValue);
        ComesBack(uint.MaxValue);
        ComesBack(long.MinValue);
        ComesBack(ulong.MaxValue);
        ComesBack(float.PositiveInfinity);
        ComesBack(Math.PI);
        ComesBack(new Vector2(1f, 2f));
        ComesBack(new Vector3(1f, 2f, 3f));
        ComesBack(new Vector4(1f, 2f, 3f, 4f));
        ComesBack(new Vector2Int(1, -2));
        ComesBack(new Vector3Int(1, -2, 3));
        ComesBack(Quaternion.FromEuler(10f, 20f, 30f));
        ComesBack(new Colour(0.1f, 0.2f, 0.3f, 0.4f));
        ComesBack(new PackedColour(1, 2, 3, 4));
        ComesBack(Guid.NewGuid());
        ComesBack(new DateTime(2024, 5, 3, 14, 7, 9, DateTimeKind.Local));
        ComesBack(DayOfWeek.Friday);
        ComesBack(new FpsSurfaceMaterial(FpsSurfaceMaterial.Glass));
    }

    [Fact]
    public void WhatIsMissingMistypedOrNullLeavesTheDefault()
    {
        List<int> kept = [5];
        SaveRoundTrip.Copy(
            writer =>
            {
                writer.WriteValue("number", 1);
                // The second value under one key costs an error, checked at the end, and the first
                // value, 1, stands.
                writer.WriteValue("number", 2);
                writer.WriteValue("text", (string?)null);
                writer.WriteSerializable("block", new Dictionary<string, int> { ["deer"] = 3 });
            },
            reader =>
            {
                Assert.Equal((true, 1), (reader.TryReadValue("number", out int first), first));
                // The key exists but holds an int, so the read fails and hands back the default it
                // was given.
                Assert.Equal((false, 9f), (reader.TryReadValue("number", out float mistyped, 9f), mistyped));
                Assert.Equal((false, "old"), (reader.TryReadValue("text", out string? text, "old"), text));
                // A single value is not a collection, and no Scene context was written. Both calls
                // must fail, and the list must keep its 5.
                Assert.False(reader.TryReadValues("number", kept) || reader.PushContext(SerializationContext.Scene, 1));
                // A failed read as the wrong type must not use up the block, which the next line
                // reads properly.
                Assert.False(reader.TryReadSerializable("block", out int[] _, []));
                Assert.True(reader.TryReadSerializable("block", out Dictionary<string, int> block, []));
                Assert.Equal(3, block["deer"]);
            });

        Assert.Equal([5], kept);
        Assert.Contains("multiple properties with the same key", Assert.Single(m_World.TakeErrors()).message);
    }

    [Fact]
    public void SpillsIntoFurtherChunksAndRefusesOnlyARecordThatFitsNone()
    {
        // Text takes two bytes a character, so these are about 3, 4.2 and 3 MB. The first and
        // third fit a chunk each but not one together; the second fits none and is dropped with an
        // error, while what follows it is still written.
        string[] texts = [new('a', 1_500_000), new('b', 2_100_000), new('c', 1_500_000), "end"];

        var reader = SaveRoundTrip.Open(SaveRoundTrip.Bytes(writer =>
        {
            foreach (var (index, text) in texts.Index())
                writer.WriteValue(index, text);
        }));

        Assert.Equal(
            [texts[0], null, texts[2], texts[3]],
            Enumerable.Range(0, 4).Select(index => reader.TryReadValue(index, out string? text, null) ? text : null));
        Assert.Equal("Attempting to write data beyond buffer size", Assert.Single(m_World.TakeErrors()).message);
    }

    [Theory]
    [InlineData("00000000 0A 00", false, "Read save game property length cannot be negative")]
    [InlineData("FFFFFF7F 0A 00", false, "Read save game property length that does not match")]
    [InlineData("07000000 02 04 00", false, "Read save game property length that does not match")]
    [InlineData("06000000 03 04", true, "Popped serialization context does not match")]
    [InlineData("0E000000 0A 00 01000000 09000000", true, "Key collision: 1, type: Int, in context: 0")]
    [InlineData("0A000000 02 04 05000000", false, "Unbalanced push/pop")]
    [InlineData("05000000 00", false, null)]
    [InlineData("0A000000 0A 02 09000000", true, null)]
    [InlineData("0E000000 0A 01 03000000 FFFFFF7F", true, null)]
    public void KeepsWhatCameBeforeAnOddRecord(string record, bool readsOn, string? complaint)
    {
        // The odd record sits between two sound ones. A length that cannot be believed hides where
        // the next record starts, so key 2 is lost; with a sound length the reader goes on. A
        // context that is pushed and not popped also hides key 2, which then lies inside it.
        var reader = SaveRoundTrip.Open(File(k_SevenUnderKeyOne, record, k_EightUnderKeyTwo));

        Assert.Equal((true, 7), (reader.TryReadValue(1, out int before), before));
        Assert.Equal(readsOn, reader.TryReadValue(2, out int _));
        // One case claims int.MaxValue elements under key 3 and holds none, so the count must be
        // checked against the record.
        Assert.False(reader.TryReadValues(3, out int[]? _, null));
        // With no complaint expected, "none" matches only when no error was logged;
        // SingleOrDefault also throws if there are two.
        Assert.StartsWith(complaint ?? "none", m_World.TakeErrors().SingleOrDefault()?.message ?? "none");
    }

    [Fact]
    public void AWriterWhoseStreamFailsIsReadyForTheNextSave()
    {
        var writer = new BinarySerializer();
        writer.BeginSerialization();
        writer.WriteValue(2, 8);
        writer.EndSerialization();
        // The stream is fixed at 6 bytes and the save needs 18, so the write fails partway.
        Assert.False(writer.WriteToStream(new MemoryStream(new byte[6])));
        Assert.StartsWith("Serialization failed with error: ", Assert.Single(m_World.TakeErrors()).message);

        using var stream = new MemoryStream();
        writer.BeginSerialization();
        writer.WriteValue(1, 7);
        writer.EndSerialization();

        Assert.True(writer.WriteToStream(stream));
        // Nothing of the failed save, such as key 2, may turn up in the next one.
        Assert.Equal(File(k_SevenUnderKeyOne), stream.ToArray());
    }

    private static byte[] File(params string[] records)
    {
        byte[] bytes = Convert.FromHexString(string.Concat(records).Replace(" ", ""));
        // The total in front does not count its own four bytes, unlike the length of a record.
        return [.. BitConverter.GetBytes(bytes.Length), .. bytes];
    }

    private static void ComesBack<T>(T value) where T : unmanaged => SaveRoundTrip.Copy(
        writer =>
        {
            writer.WriteValue("one", value);
            writer.WriteValues("many", [default, value]);
        },
        reader =>
        {
            // The list starts with three items and two were written, so the read must replace its
            // contents and not add to them. With the single value put in front, the result is
            // value, default, value.
            List<T> many = [value, value, value];
            Assert.True(reader.TryReadValue("one", out T one) & reader.TryReadValues("many", many));
            Assert.Equal([value, default, value], many.Prepend(one));
        });
}
