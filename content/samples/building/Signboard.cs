/*
 * Builds signs as a mesh board with a lettered texture on its front. Both entry points settle a
 * board's size and hand it to AddFace, which gets the picture from Letter and sets it just in
 * front of the wood. Letter draws 200 pixels to the metre, so the size of the board in metres
 * decides how much text fits.
 */
using SkiaSharp;

namespace Highseat.Content;

/// <summary>A wooden sign with a heading, and a text below it if it has one.</summary>
internal static class Signboard
{
    private const float k_PixelsPerMetre = 200f;
    private const float k_Margin = 24f, k_HeadingSize = 40f, k_TextSize = 27f, k_LineHeight = 35f;

    private static readonly Vector2 s_HeadingBoard = new(1.7f, 0.45f);

    public static SceneObject Build(SceneObject sign, string title, string text)
    {
        bool isTall = text != "";
        var size = isTall ? new Vector2(2.8f, 1.3f) : s_HeadingBoard;
        float middle = isTall ? 1.65f : 1f;

        // A post is as tall as the board's middle is high, so it runs from the ground up behind
        // the board. One is shaped here and Mirror supplies the other.
        sign.Model("Board", Vector3.Zero, Board(size).Move(0f, middle, 0f)
            .Add(Shapes.Box(0.1f, middle, 0.1f, 0.015f).Move(size.X * 0.38f, middle / 2f, 0.09f).Mirror())
            .Paint(Finish.Timber.colour));
        AddFace(sign, size, middle, title, text);
        return sign;
    }

    /// <summary>A heading on a board without posts, to be hung on a wall by its middle.</summary>
    public static void Plaque(SceneObject plaque, string title)
    {
        plaque.Model("Board", Vector3.Zero, Board(s_HeadingBoard).Paint(Finish.Timber.colour));
        AddFace(plaque, s_HeadingBoard, 0f, title, "");
    }

    private static MeshBuilder Board(Vector2 face) => Shapes.Box(face.X + 0.12f, face.Y + 0.12f, 0.08f, 0.02f);

    private static void AddFace(SceneObject sign, Vector2 size, float middle, string title, string text)
    {
        // The uv is copied from the position while the face is still a unit square, so that step
        // must come before the move and the scale.
        var face = new MeshBuilder()
            .AddFace(Colour.White, Vector3.Zero, Vector3.Up, new Vector3(1f, 1f, 0f), Vector3.Right)
            .Change(corner => corner with { uv = corner.position.xy })
            .Move(-0.5f, -0.5f, 0f).Scale(size.X, size.Y, 1f);
        var paint = new Material { shading = Shading.Unlit, texture = Letter(size * k_PixelsPerMetre, title, text) };
        // The board is 0.08 thick, which puts its front at -0.04. The face clears it by a
        // centimetre.
        sign.Model("Face", new Vector3(0f, middle, -0.05f), face, paint);
    }

    private static Texture Letter(Vector2 pixels, string title, string text)
    {
        using var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var canvas = new SKCanvas(bitmap);
        using var typeface = InterTypeface.Load("SemiBold");
        using var font = new SKFont(typeface, k_HeadingSize);

        // A texture's rows count from the bottom.
        canvas.Scale(1f, -1f, 0f, pixels.Y / 2f);
        canvas.Clear(ToSkia(Theme.Pine));

        string heading = title.ToUpperInvariant();
        float room = pixels.X - 2f * k_Margin, baseline = 60f;
        // Shrinks a long heading to the room between the margins and leaves a short one at full
        // size.
        font.Size *= MathF.Min(1f, room / font.MeasureText(heading));
        Write(heading, Theme.Brass);

        font.Size = k_TextSize;
        baseline += 10f;
        foreach (string line in Wrap(text, font, room))
        {
            baseline += k_LineHeight;
            // On the tall board, 260 pixels high, lines fall at 105, 140, 175, 210 and 245. A
            // sixth, at 280, stops the build.
            if (baseline > pixels.Y)
                throw new ContentException($"The text of the sign \"{title}\" is too long.");
            Write(line, Theme.Cream);
        }

        return new Texture(bitmap.Width, bitmap.Height, bitmap.Bytes) { name = $"{title} Sign", mipmaps = true };

        // Takes the baseline and the font size as they stand at the call, so set both first.
        void Write(string line, Colour colour)
        {
            using var ink = new SKPaint { Color = ToSkia(colour), IsAntialias = true };
            canvas.DrawText(line, pixels.X / 2f, baseline, SKTextAlign.Center, font, ink);
        }
    }

    private static List<string> Wrap(string text, SKFont font, float width)
    {
        List<string> lines = [];
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A word wider than the room gets a line to itself, unbroken.
            if (lines.Count > 0 && font.MeasureText($"{lines[^1]} {word}") <= width)
                lines[^1] += $" {word}";
            else
                lines.Add(word);
        }

        return lines;
    }

    private static SKColor ToSkia(Colour colour) => (SKColor)new SKColorF(colour.r, colour.g, colour.b);
}
