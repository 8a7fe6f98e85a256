/*
 * Offers the game's painted pictures as sprites. Landscapes pass a PosterScene through Landscape
 * to a PosterPainter, while Crest draws its own picture; both end in Paint. Paint bakes the result
 * under its name, so a name must belong to one picture, including those that Ranks paints through
 * it. Size and scene are not part of that key.
 */
using SkiaSharp;

namespace Highseat.Content;

/// <summary>The painted pictures of the splash, the loading screens and the menu's cards.</summary>
public static class Posters
{
    /// <summary>
    /// This must stay above s_Dusk, which copies it during static initialisation. The region's list
    /// must not be empty, since its first animal is taken here.
    /// </summary>
    private static readonly PosterScene s_Dawn =
        new(0x35566B, 0xF8C888, 0x4B5A78, 0x2B4638, 0x0E1913, Bestiary.Of(Habitat.PinewoodValley)[0])
        {
            hasHighSeat = true,
        };

    /// <summary>
    /// The animal, the tower and the subject's place carry over from s_Dawn; the other values are
    /// replaced.
    /// </summary>
    private static readonly PosterScene s_Dusk = s_Dawn with
    {
        zenith = 0x14262A,
        horizon = 0x55705A,
        mountains = 0x182B2A,
        hills = 0x12211A,
        foreground = 0x09100C,
        seed = 4,
        hasSun = false,
    };

    /// <summary>The game's own picture: a high seat and a stag at sunrise.</summary>
    public static Sprite KeyArt => Landscape("key-art", 2304, 1152, s_Dawn);

    /// <summary>The same after dark, quiet enough to lie behind panels.</summary>
    public static Sprite Dusk => Landscape("dusk", 1920, 1080, s_Dusk);

    /// <summary>
    /// A square picture is 1 wide, so the subject stands at 0.68. The tower comes along from
    /// s_Dawn.
    /// </summary>
    public static Sprite Stand => Landscape("stand", 900, 900, s_Dawn with { seed = 7, subjectAt = 0.68f });

    /// <summary>
    /// Built anew rather than from s_Dawn, so it has the default sun but no tower, and shows the
    /// last animal of the region's list.
    /// </summary>
    public static Sprite Stalk => Landscape("stalk", 900, 900, new PosterScene(
        0x2C5A66, 0xCFE3B8, 0x3C6470, 0x24493A, 0x0E1913, Bestiary.Of(Habitat.PinewoodValley)[^1])
    {
        seed = 11,
        subjectAt = 0.55f,
    });

    /// <summary>The stag's head, alone in the dark.</summary>
    public static Sprite Crest => Paint("crest", 1920, 1080, canvas =>
    {
        const float side = 420f;
        var centre = new SKPoint(960f, 540f);
        using var glow = SKShader.CreateRadialGradient(
            centre, 900f, [new SKColor(0xFF24402F), new SKColor(0xFF080E0B)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = glow, IsDither = true };
        canvas.DrawPaint(paint);

        using var brass = SKColorFilter.CreateBlendMode(new SKColor(0xFFE0BB72), SKBlendMode.SrcIn);
        using var tint = new SKPaint { ColorFilter = brass };
        // The icon is drawn into a layer of its own, and Restore lays it down through the brass
        // filter, which keeps just its alpha. Restore also undoes the two transforms.
        canvas.SaveLayer(tint);
        // Moves the origin to 750, 330, so that the 420 pixel square is centred. Scaling first
        // would scale this offset too.
        canvas.Translate(centre.X - side / 2f, centre.Y - side / 2f);
        canvas.Scale(side / IconShape.GridSize);
        IconShapes.All[nameof(Icons.Stag)].Draw(canvas);
        canvas.Restore();
    });

    /// <summary>A picture painted once, in pixels with y down.</summary>
    internal static Sprite Paint(string name, int width, int height, Action<SKCanvas> draw, bool mipmaps = false) =>
        Baked.Once($"posters/{name}", () => new Sprite(
            new Texture(width, height, AtlasTile.Paint(width, height, draw).pixels)
            {
                name = name,
                mipmaps = mipmaps,
                wrap = TextureWrap.Clamp,
            }));

    private static Sprite Landscape(string name, int width, int height, PosterScene scene) =>
        Paint(name, width, height, canvas =>
        {
            // Sets the painter's unit to the picture's height. The cast below matters: 1920 / 1080
            // in integers would give a width of 1, not 1.78.
            canvas.Scale(height);
            new PosterPainter(canvas, (float)width / height, scene).Paint();
        });
}
