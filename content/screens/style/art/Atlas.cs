namespace Highseat.Content;

/// <summary>Packs tiles into one texture, so that a screen needs few draw calls.</summary>
internal static class Atlas
{
    /// <summary>Packs on shelves, tallest first, and tells each tile its region.</summary>
    /// <param name="gap">Clear pixels between tiles, which keep filtering from reading a neighbour.</param>
    public static Texture Pack(string name, IReadOnlyList<AtlasTile> tiles, int width, int gap, bool mipmaps)
    {
        int x = gap;
        int shelfTop = gap;
        int bottom = gap;
        foreach (var tile in tiles.OrderByDescending(tile => tile.height))
        {
            if (x + tile.width + gap > width)
                (x, shelfTop) = (gap, bottom);
            tile.region = new Rect(x, shelfTop, tile.width, tile.height);
            x += tile.width + gap;
            bottom = Math.Max(bottom, shelfTop + tile.height + gap);
        }

        int height = (bottom + 63) / 64 * 64;
        var pixels = new byte[width * height * 4];

        // Clear white, so that a tinted tile does not darken where it is filtered with the gap.
        for (int i = 0; i < pixels.Length && !mipmaps; i += 4)
            pixels.AsSpan(i, 3).Fill(byte.MaxValue);
        foreach (var tile in tiles)
            Copy(tile, pixels, width);
        return new Texture(width, height, pixels) { name = name, mipmaps = mipmaps };
    }

    private static void Copy(AtlasTile tile, byte[] pixels, int width)
    {
        int rowLength = tile.width * 4;
        for (int row = 0; row < tile.height; row++)
        {
            int start = (((int)tile.region.y + row) * width + (int)tile.region.x) * 4;
            tile.pixels.AsSpan(row * rowLength, rowLength).CopyTo(pixels.AsSpan(start));
        }
    }
}
