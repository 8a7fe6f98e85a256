/*
 * Reads every sprite of the icon and plate sets by reflection to check its pixels and its place in
 * the texture, and looks up one kerning pair of the bold typeface.
 */
using Highseat.Content;

namespace Highseat.Tests;

public sealed class ScreenStyleTests
{
    [Theory]
    [InlineData(typeof(Icons))]
    [InlineData(typeof(Plates))]
    public void EverySpriteIsDrawnAndHasItsOwnPlaceInTheAtlas(Type set)
    {
        var sprites = set.GetProperties().Select(property => (Sprite)property.GetValue(null)!).ToList();

        Assert.All(sprites, sprite =>
        {
            Assert.Contains(AlphasOf(sprite), alpha => alpha > 130);
            // A sprite overlaps itself, so exactly one match means that it shares no area with
            // another; sprites that merely touch have an intersection without width or height.
            Assert.Single(sprites, other =>
                other.texture == sprite.texture &&
                other.region.Intersection(sprite.region) is { width: > 0f, height: > 0f });
        });
    }

    [Fact]
    public void TheTypefacesKerningIsRead() =>
        Assert.Contains(Fonts.Bold.kerning, pair => pair is { left: 'A', right: 'V', amount: < -0.03f and > -0.2f });

    private static IEnumerable<byte> AlphasOf(Sprite sprite) =>
        from y in Enumerable.Range((int)sprite.region.y, (int)sprite.region.height)
        from x in Enumerable.Range((int)sprite.region.x, (int)sprite.region.width)
        select sprite.texture.GetPixel(x, y).a;
}
