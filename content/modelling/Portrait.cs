namespace Highseat.Content;

/// <summary>
/// A studio that needs no display: draws a model on a transparent ground, filling the frame, under a warm key
/// light with shadows, a cool sky and a rim light.
/// </summary>
/// <example><c>new Portrait(512, 256) { yaw = 90f }.Render(rifle).SavePng("rifle.png");</c></example>
public sealed record Portrait(int width, int height)
{
    private const int k_ShadowSize = 768;

    // Directions towards the lights, as the camera sees them: x right, y up, z away.
    private static readonly Vector3 s_KeyDirection = Vector3.Normalize(new Vector3(0.42f, 0.68f, -0.66f));
    private static readonly Vector3 s_RimDirection = Vector3.Normalize(new Vector3(-0.7f, 0.45f, 0.55f));
    private static readonly Vector3 s_HighlightDirection = Vector3.Normalize(s_KeyDirection - Vector3.UnitZ);
    private static readonly Vector3 s_KeyLight = new(1.08f, 0.96f, 0.78f);
    private static readonly Vector3 s_RimLight = new(0.75f, 0.85f, 1f);
    private static readonly Vector3 s_SkyLight = new(0.5f, 0.56f, 0.68f);
    private static readonly Vector3 s_GroundLight = new(0.36f, 0.32f, 0.28f);

    /// <summary>
    /// Degrees round the model: 0 looks it in the face, 90 sees its right side with its front to the right.
    /// </summary>
    public float yaw { get; init; } = 55f;

    /// <summary>Degrees that the camera looks down.</summary>
    public float pitch { get; init; } = 8f;

    /// <summary>The share of the frame left free on each side.</summary>
    public float margin { get; init; } = 0.04f;

    /// <summary>The part of the model's space to fill the frame with; all of the model when absent.</summary>
    public Bounds? focus { get; init; }

    /// <summary>Strength of highlights: 0 for fur, about 0.5 for steel and varnish.</summary>
    public float gloss { get; init; }

    /// <summary>Samples along each side of a pixel.</summary>
    public int samples { get; init; } = 3;

    /// <summary>Draws a model, whose vertex colours are multiplied by a texture if it has one.</summary>
    public PixelImage Render(MeshBuilder model, PixelImage? texture = null)
    {
        var view = Matrix4x4.CreateRotationY(float.DegreesToRadians(180f - yaw)) *
            Matrix4x4.CreateRotationX(float.DegreesToRadians(-pitch));
        var seen = model.Copy().Transform(view);
        var framed = focus is { } box ? Shapes.Box(box.size).Move(box.centre).Transform(view) : seen;
        var toPicture = Fit(framed.bounds, width * samples, height * samples, margin);
        var picture = Draw(seen, toPicture, width * samples, height * samples);

        var light = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -s_KeyDirection, Vector3.UnitY);
        var toShadow = light * Fit(seen.Copy().Transform(light).bounds, k_ShadowSize, k_ShadowSize, 0.01f);
        var shadow = Draw(seen, toShadow, k_ShadowSize, k_ShadowSize);

        var image = new PixelImage(width, height);
        for (int y = 0; y < height * samples; y++)
        {
            for (int x = 0; x < width * samples; x++)
            {
                if (picture.TriangleAt(x, y) is >= 0 and int triangle)
                    image[x / samples, y / samples] += new Vector4(
                        Shade(triangle, picture.SharesAt(triangle, x, y)), 1f);
            }
        }

        return image.Change(sum => sum.W > 0f ? (sum / sum.W) with { W = sum.W / (samples * samples) } : sum).Bleed(3);

        Vector3 Shade(int triangle, Vector3 shares)
        {
            var point = seen.PointOn(triangle, shares);
            var (position, normal) = (point.position, point.normal);
            var paint = point.paint * (texture?.Sample(point.uv).AsVector3() ?? Vector3.One);
            var lifted = Vector3.Transform(position, toShadow) +
                3f * MeshBuilder.Direction(Vector3.TransformNormal(normal, toShadow));
            return Light(paint, normal, Exposure(shadow, lifted));
        }
    }

    /// <summary>The matrix that centres a box on a grid of pixels, y down, as large as the margin allows.</summary>
    private static Matrix4x4 Fit(Bounds box, int columns, int rows, float margin)
    {
        float scale = (1f - 2f * margin) * MathF.Min(columns / box.size.X, rows / box.size.Y);
        return Matrix4x4.CreateTranslation(-box.centre) * Matrix4x4.CreateScale(scale, -scale, scale) *
            Matrix4x4.CreateTranslation(columns / 2f, rows / 2f, 0f);
    }

    private static Raster Draw(MeshBuilder model, Matrix4x4 toPixels, int columns, int rows)
    {
        // The back of a two-sided leaf lies in the same plane as its front, and must not be drawn over it.
        var points = model.vertices.Select(vertex => Vector3.Transform(vertex.position, toPixels)).ToArray();
        var facing = model.indices.Chunk(3)
            .Select(t => Vector3.Cross(points[t[1]] - points[t[0]], points[t[2]] - points[t[0]]).Z > 0f
                ? t : [0, 0, 0]);
        return new Raster(columns, rows, points, [.. facing.SelectMany(corners => corners)]);
    }

    /// <summary>The share of the key light that reaches a point of the shadow's grid.</summary>
    private static float Exposure(Raster shadow, Vector3 point)
    {
        int lit = 0;
        for (int tap = 0; tap < 9; tap++)
        {
            if (shadow.DepthAt((int)point.X + tap % 3 * 2 - 2, (int)point.Y + tap / 3 * 2 - 2) > point.Z - 3f)
                lit++;
        }

        return lit / 9f;
    }

    private Vector3 Light(Vector3 paint, Vector3 normal, float exposure)
    {
        float key = MathF.Max(Vector3.Dot(normal, s_KeyDirection), 0f) * (0.15f + 0.85f * exposure);
        float rim = MathF.Max(Vector3.Dot(normal, s_RimDirection), 0f);
        var linear = paint * paint *
            (Vector3.Lerp(s_GroundLight, s_SkyLight, 0.5f + 0.5f * normal.Y) + s_KeyLight * key);
        linear += s_RimLight * (rim * rim) * (paint * 0.6f + new Vector3(0.1f));
        if (gloss > 0f)
            linear += s_KeyLight *
                (gloss * exposure * MathF.Pow(MathF.Max(Vector3.Dot(normal, s_HighlightDirection), 0f), 24f));

        // The shoulder keeps the form in a white coat.
        return Vector3.SquareRoot(linear * 1.12f / Vector3.SquareRoot(Vector3.One + linear * linear * 0.9f));
    }
}
