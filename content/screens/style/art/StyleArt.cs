/*
 * Turns drawings into named fonts and sprites, and finds them again by name. FontNamed and
 * SpriteNamed search the asset that shared gets from Baked.Cached, with Draw as the way to make
 * it. Draw gathers plates, icons and font glyph tiles for one atlas and emblems for the other, and
 * packs both before it builds any sprite, since ToSprite reads the tile's region.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Highseat.Content;

/// <summary>
/// Draws every font and sprite of the screens, once, into two atlases: white shapes that images tint, and the few
/// emblems in full colour.
/// </summary>
internal sealed class StyleArt : DataAsset
{
    [Designer] private Font[] m_Fonts = [];
    [Designer] private Sprite[] m_Sprites = [];

    private const int k_IconPixels = 96;
    private const int k_IconBleed = 8;
    private const int k_EmblemPixels = 192;

    /// <summary>Finely drawn, since they are also shown very large.</summary>
    private static readonly string[] s_Crests = [nameof(Icons.Stag), nameof(Icons.Antlers)];

    private static StyleArt shared => Baked.Cached("screens/style", Draw);

    public static Font FontNamed([CallerMemberName] string name = "") =>
        shared.m_Fonts.First(font => font.name == name);

    /// <summary>
    /// Called without an argument, it takes the name of the calling member, so a property gets the
    /// sprite that shares its name. First throws if there is none, and prefers a shape to an emblem
    /// of the same name.
    /// </summary>
    public static Sprite SpriteNamed([CallerMemberName] string name = "") =>
        shared.m_Sprites.First(sprite => sprite.name == name);

    private static StyleArt Draw()
    {
        var fonts = new Dictionary<string, FontDrawing>
        {
            [nameof(Fonts.Medium)] = new("Medium"),
            [nameof(Fonts.Bold)] = new("Bold"),
            [nameof(Fonts.Heavy)] = new("Bold", thickening: 0.035f),
        };
        // Icons are drawn in parallel, so DrawIcon must not write shared state; AsOrdered keeps
        // them in their listed order.
        SpriteDrawing[] shapes = [.. PlateDrawings.All(), .. IconShapes.All.AsParallel().AsOrdered().Select(DrawIcon)];
        SpriteDrawing[] emblems = [.. Emblems.All.Select(DrawEmblem)];

        AtlasTile[] shapeTiles =
            [.. shapes.Select(shape => shape.tile), .. fonts.Values.SelectMany(font => font.tiles)];
        var shapeAtlas = Atlas.Pack("Screen Shapes", shapeTiles, width: 2048, gap: 1, mipmaps: false);
        var emblemAtlas = Atlas.Pack(
            "Screen Emblems", [.. emblems.Select(emblem => emblem.tile)], width: 512, gap: 32, mipmaps: true);

        return new StyleArt
        {
            m_Fonts = [.. fonts.Select(font => font.Value.ToFont(font.Key, shapeAtlas))],
            m_Sprites =
            [
                .. shapes.Select(shape => shape.ToSprite(shapeAtlas)),
                .. emblems.Select(emblem => emblem.ToSprite(emblemAtlas)),
            ],
        };
    }

    private static SpriteDrawing DrawIcon(KeyValuePair<string, IconShape> icon)
    {
        int detail = s_Crests.Contains(icon.Key) ? 2 : 1;
        int bleed = k_IconBleed * detail;
        // An ordinary icon takes 96 + 2 * 8 = 112 pixels a side, a crest 192 + 2 * 16 = 224.
        int side = k_IconPixels * detail + 2 * bleed;
        var tile = DistanceField.Draw(side, side, 2f * bleed, canvas =>
        {
            // Moved before scaling, so that the bleed counts in pixels and not in grid units.
            canvas.Translate(bleed, bleed);
            canvas.Scale(k_IconPixels * detail / IconShape.GridSize);
            icon.Value.Draw(canvas);
        });
        return new SpriteDrawing(icon.Key, tile, bleed, 2f * bleed);
    }

    private static SpriteDrawing DrawEmblem(KeyValuePair<string, Action<SKCanvas>> emblem)
    {
        var tile = AtlasTile.Paint(k_EmblemPixels, k_EmblemPixels, canvas =>
        {
            canvas.Scale(k_EmblemPixels / IconShape.GridSize);
            emblem.Value(canvas);
        });
        // The distance range stays 0, by which ButtonBuilders.InkFor tells an emblem from an icon
        // to tint.
        return new SpriteDrawing(emblem.Key, tile, bleed: 0f);
    }
}
