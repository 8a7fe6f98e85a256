/*
 * Finds kerning by walking the raw bytes of the positioning table. The constructor goes through
 * the lookups once and notes where each usable pair table starts; Between then searches those
 * tables in order for two glyph numbers. Offsets inside the data are relative to the structure
 * that holds them, so each step adds a base, and the helpers pass absolute positions that Word can
 * read.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Highseat.Content;

/// <summary>
/// Reads how much closer two glyphs stand from a typeface's OpenType positioning table, which Skia does not look into.
/// </summary>
internal sealed class Kerning
{
    private const uint k_PositioningTag = 0x47504F53;
    private const int k_PairLookup = 2;
    private const int k_ExtensionLookup = 9;
    private const int k_AdvanceBit = 4;

    private readonly byte[] m_Table;
    private readonly float m_UnitsPerEm;
    private readonly List<int> m_PairTables = [];

    public Kerning(SKTypeface typeface)
    {
        m_Table = typeface.GetTableData(k_PositioningTag);
        m_UnitsPerEm = typeface.UnitsPerEm;

        int lookups = Word(8);
        for (int i = 0; i < Word(lookups); i++)
            AddPairTables(lookups + Word(lookups + 2 + 2 * i));
    }

    /// <summary>The change to the left glyph's advance, in font sizes.</summary>
    public float Between(int left, int right)
    {
        // The first table with an answer wins. A table of single pairs may lack the right glyph
        // and let the search go on; a class table that covers the left glyph settles it, even with
        // zero.
        foreach (int table in m_PairTables)
        {
            int index = CoverageIndex(table + Word(table + 2), left);
            if (index < 0)
                continue;

            int value = Word(table) == 1 ? FindGlyphPair(table, index, right) : FindClassPair(table, left, right);
            if (value >= 0)
                return (short)Word(value) / m_UnitsPerEm;
        }

        return 0f;
    }

    private void AddPairTables(int lookup)
    {
        for (int i = 0; i < Word(lookup + 4); i++)
        {
            // Read again for each subtable, as an extension replaces it with the type it wraps.
            int type = Word(lookup);
            int table = lookup + Word(lookup + 6 + 2 * i);
            if (type == k_ExtensionLookup)
                (type, table) =
                    (Word(table + 2), table + BinaryPrimitives.ReadInt32BigEndian(m_Table.AsSpan(table + 4)));

            // Plain kerning changes the first glyph's advance and nothing else, so each value is one word.
            if (type == k_PairLookup && Word(table + 4) == k_AdvanceBit && Word(table + 6) == 0)
                m_PairTables.Add(table);
        }
    }

    private int FindGlyphPair(int table, int leftIndex, int right)
    {
        // A count, then four bytes a pair: the right glyph and its value. For i = 2 they lie at
        // pairs + 10 and pairs + 12.
        int pairs = table + Word(table + 10 + 2 * leftIndex);
        for (int i = 0; i < Word(pairs); i++)
        {
            if (Word(pairs + 2 + 4 * i) == right)
                return pairs + 4 + 4 * i;
        }

        return -1;
    }

    private int FindClassPair(int table, int left, int right)
    {
        int row = ClassOf(table + Word(table + 8), left);
        int column = ClassOf(table + Word(table + 10), right);
        // Values form a grid, one row for each left class. With 10 columns, row 2 and column 3
        // give entry 23, at table + 16 + 46.
        return table + 16 + 2 * (row * Word(table + 14) + column);
    }

    private int CoverageIndex(int coverage, int glyph)
    {
        // Indices run on within a range: if glyphs 40 to 50 start at index 12, glyph 43 has 15.
        if (Word(coverage) == 2)
            return FindRange(coverage, glyph) is int range ? Word(range + 4) + glyph - Word(range) : -1;

        for (int i = 0; i < Word(coverage + 2); i++)
        {
            if (Word(coverage + 4 + 2 * i) == glyph)
                return i;
        }

        return -1;
    }

    private int ClassOf(int classes, int glyph)
    {
        if (Word(classes) == 2)
            return FindRange(classes, glyph) is int range ? Word(range + 4) : 0;

        // Classes are listed from a first glyph onwards; a glyph outside the list belongs to class
        // 0.
        int index = glyph - Word(classes + 2);
        return index >= 0 && index < Word(classes + 4) ? Word(classes + 6 + 2 * index) : 0;
    }

    /// <summary>The record (first glyph, last glyph, value) that holds a glyph.</summary>
    private int? FindRange(int list, int glyph)
    {
        for (int i = 0; i < Word(list + 2); i++)
        {
            int range = list + 4 + 6 * i;
            if (glyph >= Word(range) && glyph <= Word(range + 2))
                return range;
        }

        return null;
    }

    /// <summary>
    /// Font tables are big-endian whatever the machine. An offset beyond the table throws.
    /// </summary>
    private int Word(int offset) => BinaryPrimitives.ReadUInt16BigEndian(m_Table.AsSpan(offset));
}
