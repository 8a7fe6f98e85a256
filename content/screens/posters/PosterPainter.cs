/*
 * Paints one poster from back to front: sky, two mountain ranges, four wooded ridges, then the
 * foreground with its animal and tower. Later layers cover the loose lower edges of earlier ones,
 * so the order in Paint matters. The caller must scale the canvas so that one unit is the
 * picture's height; width is then the aspect ratio, such as 2 for 2304 by 1152. The layers share
 * one random generator, so adding, removing or moving a draw changes what is painted after it.
 */
using SkiaSharp;

namespace Highseat.Content;

/// <summary>
/// Paints a landscape in flat layers that fade into haze. Lengths are in heights of the picture, y down.
/// </summary>
internal sealed class PosterPainter(SKCanvas canvas, float width, PosterScene scene)
{
    private const int k_Ridges = 4;

    private readonly Pcg m_Random = new(scene.seed);
    /// <summary>
    /// Distant layers are blended towards this colour, which is also the foot of the sky, so they
    /// seem to fade into the air.
    /// </summary>
    private readonly Colour m_Haze = Colour.Hex(scene.horizon);
    private readonly Colour m_Ink = Colour.Hex(scene.foreground);

    public void Paint()
    {
        PaintSky();
        PaintRange(foot: 0.66f, height: 0.34f, haze: 0.55f);
        PaintRange(foot: 0.70f, height: 0.22f, haze: 0.28f);
        // The ridges get a nearness of 0, 1/3, 2/3 and 1. The cast keeps the division from being
        // done in integers.
        for (int ridge = 0; ridge < k_Ridges; ridge++)
            PaintWoodedRidge((float)ridge / (k_Ridges - 1));
        PaintForeground();
    }

    private static SKColor ToSkia(Colour colour) => (SKColor)new SKColorF(colour.r, colour.g, colour.b, colour.a);

    private void PaintSky()
    {
        Colour zenith = Colour.Hex(scene.zenith);
        Fill([new(0f, 0f), new(width, 0f), new(width, 1f), new(0f, 1f)], zenith, m_Haze, 0f, 0.56f);
        // Without a sun there are no clouds either, and their random numbers are not drawn.
        if (!scene.hasSun)
            return;

        var sun = new SKPoint(width * scene.subjectAt, 0.37f);
        Colour light = Colour.Lerp(m_Haze, Colour.White, 0.7f);
        using var glow = SKShader.CreateRadialGradient(
            sun, 0.62f, [ToSkia(light.WithAlpha(0.7f)), ToSkia(m_Haze.WithAlpha(0f))], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = glow };
        canvas.DrawCircle(sun, 0.62f, paint);
        (paint.Shader, paint.Color) = (null, ToSkia(light));
        // The glow's shader had to be taken off first, since a shader overrides the paint's
        // colour.
        canvas.DrawCircle(sun, 0.085f, paint);

        // Each cloud is a flat triangle on the line y. One of length 0.36 rises 0.36 * 0.075 =
        // 0.027.
        for (int i = 0; i < 9; i++)
        {
            (float x, float y) = (m_Random.Range(-0.1f, width), m_Random.Range(0.07f, 0.36f));
            float length = m_Random.Range(0.16f, 0.36f);
            SKPoint[] cloud = [new(x - length, y), new(x - length * 0.2f, y - length * 0.075f), new(x + length, y)];
            Fill(cloud, light.WithAlpha(0.3f), light.WithAlpha(0.1f), y - 0.02f, y);
        }
    }

    /// <summary>Peaks with a flank in the sun and one in the shade, lower where they would hide the sun.</summary>
    private void PaintRange(float foot, float height, float haze)
    {
        Colour shade = Colour.Lerp(Colour.Hex(scene.mountains), m_Haze, haze);
        Colour mist = Colour.Lerp(shade, m_Haze, 0.8f);
        for (float x = -0.1f; x < width + 0.2f; x += m_Random.Range(0.18f, 0.3f))
        {
            float fromSun = x - width * scene.subjectAt;
            // From half a picture height away from the sun the last factor is 1, and a peak keeps
            // its full random height.
            float rise = height * m_Random.Range(0.75f, 1.1f) * Maths.SmoothStep(0.68f, 1f, MathF.Abs(fromSun) * 2f);
            // Positive values of across point towards the sun, whichever side of it the peak is
            // on, so one set of corners serves both.
            SKPoint At(float across, float up) => new(x - Maths.Sign(fromSun) * across * rise, foot - up * rise);

            SKPoint[] sunward = [At(0f, 1f), At(0.34f, 0.7f), At(0.55f, 0.62f), At(1.5f, 0f), At(1.5f, -1f)];
            SKPoint[] leeward = [At(-1.5f, -1f), At(-1.5f, 0f), At(-0.5f, 0.68f), At(-0.3f, 0.74f)];
            SKPoint[] spine = [At(0.3f, -1f), At(0.3f, 0.1f), At(-0.06f, 0.46f), At(0.1f, 0.68f)];
            // The whole mountain is painted in shade first, then the sunward flank goes over it in
            // a lighter tone. Both reach one rise below the foot, where the ridges hide their
            // lower edges.
            Fill([.. sunward, .. leeward], shade, mist, foot - rise, foot);
            Fill([.. sunward, .. spine], Colour.Lerp(shade, m_Haze, 0.42f), mist, foot - rise, foot);
        }
    }

    /// <param name="nearness">0 for the farthest ridge, 1 for the nearest.</param>
    private void PaintWoodedRidge(float nearness)
    {
        // Towards the nearest ridge the colour loses its haze, the level sinks from 0.65 to 0.84,
        // and the trees grow from 0.03 to 0.115 before their random variation.
        Colour colour = Colour.Lerp(m_Haze, Colour.Hex(scene.hills), 0.42f + 0.58f * nearness);
        Colour mist = Colour.Lerp(colour, m_Haze, 0.42f - 0.2f * nearness);
        float level = 0.65f + 0.19f * nearness;
        float phase = m_Random.Range(0f, MathF.Tau);
        float Ground(float x) =>
            level + 0.024f * MathF.Sin(x * 3.1f + phase) + 0.01f * MathF.Sin(x * 7.7f + 2f * phase);

        float size = 0.03f + 0.085f * nearness * nearness;
        for (float x = 0f; x < width + size; x += size * m_Random.Range(0.14f, 0.4f))
        {
            // The two nearer ridges stay bare around the subject, for 0.16 and 0.24 to each side,
            // so that no trees stand behind the animal.
            bool isClearing = nearness > 0.5f && MathF.Abs(x - width * scene.subjectAt) < 0.24f * nearness;
            if (!isClearing && MathF.Sin(x * 6f + 3f * phase) > -0.65f)
                Fill(Pine(x, Ground(x) + size * 0.14f, size * m_Random.Range(0.7f, 1.3f)), colour);
        }

        // The ground comes after the trees because their feet are set slightly below the skyline
        // and must be covered.
        Fill(Below(Ground), colour, mist, level + 0.02f, level + 0.14f);
    }

    private void PaintForeground()
    {
        float subject = width * scene.subjectAt;
        // A knoll with a flat top: its height is 0.84 at the subject, about 0.906 at a distance of
        // 0.42, and close to 0.945 far away.
        float Ground(float x) => 0.945f - 0.105f * MathF.Exp(-MathF.Pow((x - subject) / 0.42f, 4f));

        Fill(Below(Ground), m_Ink);
        for (float x = 0f; x < width; x += m_Random.Range(0.002f, 0.009f))
        {
            SKPoint tip = new(x + m_Random.Range(-0.008f, 0.01f), Ground(x) - m_Random.Range(0.006f, 0.024f));
            // The blade's base lies 0.003 below the ground line, so no gap shows under it.
            Fill([new(x - 0.002f, Ground(x) + 0.003f), tip, new(x + 0.002f, Ground(x) + 0.003f)], m_Ink);
        }

        foreach ((float x, float size) in new[] { (0.02f, 0.66f), (0.14f, 0.44f), (width - 0.03f, 0.58f) })
            Fill(Pine(x, 1f, size), m_Ink);

        // The feet are sunk by 0.018 into ground of the same ink, which joins the two outlines.
        PaintAnimal(subject, Ground(subject) + 0.018f, 0.33f);
        if (scene.hasHighSeat)
            PaintHighSeat(width * 0.27f, 0.96f, 0.56f);
    }

    private void PaintAnimal(float x, float foot, float size)
    {
        Texture portrait = AnimalAssets.Of(scene.animal).portrait.texture;
        var layout = new SKImageInfo(portrait.width, portrait.height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(layout, portrait.pixels);
        // SrcIn keeps the portrait's alpha and replaces its colours with the ink.
        using var silhouette = SKColorFilter.CreateBlendMode(ToSkia(m_Ink), SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = silhouette };

        // The portrait is centred on its square, so its feet are above the square's edge.
        int lowest = Enumerable.Range(0, portrait.width * portrait.height).Last(i => portrait.pixels[4 * i + 3] > 127);
        // The integer division turns the last fairly opaque pixel's index into its row. With 512
        // rows and the lowest at 448, the picture starts 0.33 * 448 / 512 = 0.289 above the foot.
        // A portrait without such a pixel makes Last throw.
        float top = foot - size * (lowest / portrait.width) / portrait.height;
        canvas.DrawImage(
            image, SKRect.Create(x - size / 2f, top, size, size), new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>The hunter's tower: braced legs, a ladder, and a roofed box with a hatch.</summary>
    private void PaintHighSeat(float x, float foot, float height)
    {
        SKPoint At(float across, float up) => new(x + across * height, foot - up * height);
        using var pen = new SKPaint { IsAntialias = true, Color = ToSkia(m_Ink) };
        void Beam(float fromX, float fromY, float toX, float toY, float thickness)
        {
            pen.StrokeWidth = thickness * height;
            canvas.DrawLine(At(fromX, fromY), At(toX, toY), pen);
        }

        // Each pass draws one side's leg, two braces, post and ladder rail. The right post ends
        // 0.03 higher than the left to follow the sloping roof.
        foreach (float side in new[] { -1f, 1f })
        {
            Beam(0.2f * side, 0f, 0.115f * side, 0.66f, 0.022f);
            Beam(0.19f * side, 0.07f, -0.152f * side, 0.37f, 0.011f);
            Beam(0.152f * side, 0.37f, -0.12f * side, 0.62f, 0.011f);
            Beam(0.128f * side, 0.7f, 0.128f * side, 0.95f + 0.015f * side, 0.02f);
            Beam(-0.37f + 0.03f * side, 0f, -0.18f + 0.03f * side, 0.66f, 0.011f);
        }

        // The factor 0.288 is the rails' slope, 0.19 / 0.66, so the rungs stay centred and
        // overhang each rail by 0.01.
        for (float up = 0.06f; up < 0.64f; up += 0.06f)
            Beam(-0.41f + up * 0.288f, up, -0.33f + up * 0.288f, up, 0.009f);
        Beam(-0.17f, 0.37f, 0.17f, 0.37f, 0.014f);
        Beam(-0.23f, 0.65f, 0.17f, 0.65f, 0.022f);
        Beam(-0.19f, 0.92f, 0.21f, 0.98f, 0.03f);
        // The notch at the upper right of this outline is the hatch, through which the background
        // shows.
        Fill(
            [
                At(-0.138f, 0.65f), At(0.138f, 0.65f), At(0.138f, 0.81f),
                At(-0.06f, 0.81f), At(-0.06f, 0.94f), At(-0.138f, 0.93f),
            ],
            m_Ink);
    }

    private SKPoint[] Pine(float x, float foot, float height)
    {
        // Trees on the ridges stay below 0.15 and get 5 tiers; those in the foreground get 11.
        int tiers = height > 0.2f ? 11 : 5;
        IEnumerable<SKPoint> Side(float side) => Enumerable.Range(1, tiers).SelectMany(tier =>
        {
            float down = (float)tier / tiers;
            float reach = side * height * 0.2f * down * m_Random.Range(0.85f, 1.15f);
            float y = foot - height * (1f - down);
            return new SKPoint[] { new(x + reach, y), new(x + reach * 0.45f, y - height * 0.012f) };
        });

        // The outline goes from the tip down the right side and back up the left. Without Reverse
        // it would cross itself.
        return [new(x, foot - height), .. Side(1f), .. Side(-1f).Reverse()];
    }

    /// <summary>
    /// Samples the skyline at 49 points and closes the shape along the picture's bottom edge.
    /// </summary>
    private SKPoint[] Below(Func<float, float> ground)
    {
        const int steps = 48;
        var skyline = Enumerable.Range(0, steps + 1).Select(i => width * i / steps)
            .Select(x => new SKPoint(x, ground(x)));
        return [.. skyline, new(width, 1f), new(0f, 1f)];
    }

    private void Fill(SKPoint[] corners, Colour colour) => Fill(corners, colour, colour, 0f, 1f);

    /// <summary>
    /// Top and bottom are heights in the picture, not in the shape; beyond them the end colours
    /// continue. Five decimals are finer than a pixel, about 0.01 of one at a height of 1152.
    /// </summary>
    private void Fill(SKPoint[] corners, Colour upper, Colour lower, float top, float bottom)
    {
        using var path =
            SKPath.ParseSvgPathData($"M{string.Join(" L", corners.Select(at => $"{at.X:F5} {at.Y:F5}"))}Z");
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0f, top), new SKPoint(0f, bottom), [ToSkia(upper), ToSkia(lower)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }
}
