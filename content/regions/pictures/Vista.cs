/*
 * Renders a scene to an image on the processor. The constructor draws the same triangles into
 * three rasters: depths from the sun, the camera's view, and the view of a world mirrored in the
 * water plane at height 0. Photograph then works out four samples per pixel from them. Sample
 * joins the direct view with the reflection where water covers the ground, while Look shades one
 * raster's hit with Light, Expose and Haze, or falls back to SkyAt. After construction the rasters
 * are only read, which lets rows run in parallel.
 */
namespace Highseat.Content;

/// <summary>
/// Photographs a dormant landscape with no display. Light, haze and sky follow the game's shaders, so that a card
/// shows what the hunt will.
/// </summary>
internal sealed class Vista
{
    private const int k_Samples = 2;
    private const int k_ShadowSize = 3072;

    /// <summary>Metres within which a triangle is left out, since none is clipped.</summary>
    private const float k_Near = 0.2f;

    private readonly Atmosphere m_Air;
    private readonly Transform m_Camera;
    private readonly Vector2Int m_Size;
    private readonly Vector3 m_ToSun;

    /// <summary>Samples from the middle of the picture to a point as far aside as it is ahead.</summary>
    private readonly float m_Focal;

    private readonly Subject m_Subject;
    /// <summary>
    /// Takes a world point to shadow samples in X and Y, and to metres away from the sun in Z.
    /// </summary>
    private readonly Matrix4x4 m_ToShadow;
    private readonly Raster m_Shadow;
    private readonly Raster m_Seen;
    private readonly Raster m_Mirrored;

    /// <summary>
    /// The order matters: Project reads m_Camera, m_Size and m_Focal, and the shadow's projection
    /// reads m_ToShadow, so these are set before the draws.
    /// </summary>
    private Vista(SceneObject scene, Camera camera, Vector2Int size)
    {
        (m_Air, m_Camera, m_Size) = (scene.GetInChildren<Atmosphere>()!, camera.transform, size);
        m_ToSun = -m_Air.sun.direction;
        // Treats the field of view as the vertical angle: 50 degrees over 1800 samples gives 900 /
        // tan 25°, about 1930.
        m_Focal = size.Y / 2f / MathF.Tan(camera.fieldOfView / 2f * Maths.k_DegreesToRadians);
        m_Subject = new Subject(scene, m_Camera.position);

        var toSunSpace = Matrix4x4.CreateFromQuaternion(Quaternion.LookAlong(-m_ToSun).inverse);
        Bounds box = m_Air.shadowArea.Transformed(toSunSpace);
        // Moves the box's lowest corner to 0 before scaling, so that the shadow area fills the
        // raster exactly.
        m_ToShadow = toSunSpace * Matrix4x4.CreateTranslation(-box.min)
            * Matrix4x4.CreateScale(k_ShadowSize / box.size.X, k_ShadowSize / box.size.Y, 1f);
        var shadowSize = new Vector2Int(k_ShadowSize, k_ShadowSize);
        m_Shadow = m_Subject.Draw(shadowSize, point => Vector3.Transform(point, m_ToShadow), castersOnly: true);
        m_Seen = m_Subject.Draw(size, Project);
        // Triangles with a corner 1 m or more under water are left out; the rest are flipped about
        // height 0 and seen by the unmoved camera.
        m_Mirrored = m_Subject.Draw(size, point => point.Y > -1f ? Project(point with { Y = -point.Y }) : Vector3.NaN);
    }

    /// <param name="scene">Holds the atmosphere. Its water is taken to lie at height 0.</param>
    public static PixelImage Photograph(SceneObject scene, Camera camera, Colour water, int width, int height)
    {
        var vista = new Vista(scene, camera, new Vector2Int(width * k_Samples, height * k_Samples));
        var picture = new PixelImage(width, height);
        // Each pass writes only to its own row of the picture, so passes need no lock.
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width * k_Samples; x++)
            {
                // Each of the 2 x 2 samples adds a quarter, so alpha sums to 1.
                for (int row = y * k_Samples; row < (y + 1) * k_Samples; row++)
                    picture[x / k_Samples, y] += new Vector4(vista.Sample(x, row, water), 1f) / (k_Samples * k_Samples);
            }
        });
        return picture;
    }

    private static Vector3 Rgb(Colour colour) => colour.ToVector().AsVector3();

    /// <summary>
    /// Squaring stands in for decoding to linear light; the square root in Expose undoes it.
    /// </summary>
    private static Vector3 Linear(Colour colour) => Rgb(colour * colour);

    private static Vector3 Expose(Vector3 light)
    {
        // Light up to 0.6 passes unchanged. The excess is squeezed towards 1 / 2.2, so even huge
        // values stay below about 1.06 before the root.
        Vector3 over = Vector3.Max(light - new Vector3(0.6f), Vector3.Zero);
        Vector3 shown = Vector3.SquareRoot(light - over + over / (Vector3.One + over * 2.2f));
        return shown * (new Vector3(0.8f) + shown * (new Vector3(0.62f) - 0.4f * shown));
    }

    /// <summary>The depth is -1 over the distance ahead, which runs evenly across a triangle's picture.</summary>
    private Vector3 Project(Vector3 point)
    {
        Vector3 local = m_Camera.PointToLocal(point);
        var middle = new Vector3(m_Size.X / 2f, m_Size.Y / 2f, 0f);
        Vector3 offset = new Vector3(m_Focal * local.X, -m_Focal * local.Y, -1f) / local.Z;
        return local.Z < k_Near ? Vector3.NaN : middle + offset;
    }

    /// <summary>The way from the camera through a sample, to 1 m ahead.</summary>
    private Vector3 RayAt(int x, int y) =>
        m_Camera.rotation * new Vector3((x + 0.5f - m_Size.X / 2f) / m_Focal, (m_Size.Y / 2f - y - 0.5f) / m_Focal, 1f);

    private Vector3 Sample(int x, int y, Colour water)
    {
        Vector3 eye = m_Camera.position, ray = RayAt(x, y);
        Vector3 direct = Look(m_Seen, x, y, up: 1f);
        // The stored depth is -1 over the distance, so this subtraction gives the seen point, and
        // its negated Y is the depth of water over it. Sky counts as 0.
        float depth = m_Seen.TriangleAt(x, y) < 0 ? 0f : -(eye - ray / m_Seen.DepthAt(x, y)).Y;
        if (depth <= 0f)
            return direct;

        // Where the ray meets height 0. With the eye above water and the seen point below, ray.Y
        // is negative, so the division holds.
        Vector3 surface = eye - ray * eye.Y / ray.Y;
        int ripple = (int)(Noise.Smooth(surface.X * 0.25f, surface.Z * 1.1f) * m_Size.Y / 250f);
        (x, y) = (Maths.Clamp(x + ripple, 0, m_Size.X - 1), Maths.Clamp(y + ripple, 0, m_Size.Y - 1));
        // The shifted sample is clamped to the raster first; its reflection makes up 55% of the
        // water's look.
        Vector3 mirrored = Vector3.Lerp(Rgb(water.Shaded(1.35f)), Look(m_Mirrored, x, y, up: -1f), 0.55f);
        return Vector3.Lerp(direct, mirrored, Landforms.Ramp(0f, 0.25f, depth));
    }

    /// <param name="up">-1 for the picture of the mirrored world.</param>
    private Vector3 Look(Raster picture, int x, int y, float up)
    {
        // The mirrored raster holds flipped points, so flipping Y again gives the true position
        // for light and shadow, and the reflected ray's direction for sky and haze.
        var flip = new Vector3(1f, up, 1f);
        Vector3 ray = RayAt(x, y), direction = Vector3.Normalize(ray) * flip;
        int triangle = picture.TriangleAt(x, y);
        if (triangle < 0)
            return SkyAt(direction);

        Vector3 offset = ray / -picture.DepthAt(x, y);
        var (point, paint, material) = m_Subject.SurfaceAt(triangle, picture.SharesAt(triangle, x, y));
        Vector3 light = Light((m_Camera.position + offset) * flip, point.normal, material);
        Vector3 colour = Expose(paint * paint * light + Linear(material.emission));
        float metres = offset.Length();
        // Thins the haze close by and on upward rays: on a level ray 60 m counts as 30, but 600 m
        // as about 545.
        metres *= metres / ((metres + 60f) * (1f + MathF.Max(direction.Y, 0f) * metres / 110f));
        return Vector3.Lerp(Haze(direction), colour, MathF.Exp(-metres * m_Air.fog.density));
    }

    private Vector3 Light(Vector3 position, Vector3 normal, Material material)
    {
        // The lookup starts off the surface, towards the sun, so that a face does not shadow
        // itself. Materials that sway start farther out: a wind of 0.28 gives 0.81 m instead of
        // 0.25.
        float sunlit = Sunlit(position + normal * 0.15f + m_ToSun * (0.25f + 2f * material.wind));
        float facing = Vector3.Dot(normal, m_ToSun);
        // Brightens slanted faces: a facing of 0.5 gives 0.625. The divisor is still 0.2 at a
        // facing of -1.
        float onSurface = sunlit * MathF.Max(facing, 0f) / (0.6f + 0.4f * facing);
        float through = (0.42f + 0.15f * facing) * (0.4f + 0.6f * sunlit);
        var around = Vector3.Lerp(Linear(m_Air.sky.groundLight), Linear(m_Air.sky.shadeLight), 0.5f + 0.5f * normal.Y);
        return around * (1.05f + 0.3f * facing)
            + Linear(m_Air.sun.colour) * m_Air.sun.intensity * float.Lerp(onSurface, through, material.translucency);
    }

    /// <summary>The share of the sun that reaches a point, blended between the shadow's four nearest samples.</summary>
    private float Sunlit(Vector3 point)
    {
        // Sample centres lie at halves, so 10.5 reads column 10 alone and 11 blends columns 10 and
        // 11 equally. Depths are compared before blending, which softens the shadow's edge.
        Vector3 at = Vector3.Transform(point, m_ToShadow) - new Vector3(0.5f, 0.5f, 0f);
        var (x, y) = (Maths.FloorToInt(at.X), Maths.FloorToInt(at.Y));
        float Lit(int column, int row) => m_Shadow.DepthAt(column, row) > at.Z ? 1f : 0f;
        float Row(int row) => float.Lerp(Lit(x, row), Lit(x + 1, row), at.X - x);
        return float.Lerp(Row(y), Row(y + 1), at.Y - y);
    }

    private Vector3 Haze(Vector3 direction) =>
        Vector3.Lerp(Rgb(m_Air.fog.colour), Rgb(m_Air.sun.colour),
            0.75f * MathF.Pow(MathF.Max(Vector3.Dot(direction, m_ToSun), 0f), 4f));

    private Vector3 SkyAt(Vector3 direction)
    {
        // The horizon takes the pure haze colour that far land fades into, so the two meet without
        // a seam. The haze is gone once direction.Y reaches about 0.28.
        float low = 1f - Maths.Clamp01(direction.Y * 3.6f);
        Vector3 clear = Rgb(Colour.Lerp(m_Air.sky.low, m_Air.sky.zenith, Landforms.Ramp(0.02f, 0.62f, direction.Y)));
        return Vector3.Lerp(clear, Haze(direction), low * low);
    }
}
