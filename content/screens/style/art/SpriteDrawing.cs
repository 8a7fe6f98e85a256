namespace Highseat.Content;

/// <summary>A tile, and what its sprite needs to know besides; see <see cref="Sprite"/>.</summary>
internal sealed record SpriteDrawing(
    string name, AtlasTile tile, float bleed, float distanceRange = 0f, Edges border = default)
{
    /// <summary>Pixels at each side of the tile that only filtering reads.</summary>
    public float trim { get; init; }

    public Sprite ToSprite(Texture atlas) => new()
    {
        name = name,
        texture = atlas,
        region = Rect.Between(tile.region.min + new Vector2(trim), tile.region.max - new Vector2(trim)),
        bleed = bleed,
        distanceRange = distanceRange,
        border = border,
    };
}
