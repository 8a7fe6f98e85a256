namespace Highseat.Engine;

/// <summary>Turns a graphic's rectangles, given in its own space, into the triangles of a draw list.</summary>
internal sealed class UiPainter
{
    private Matrix3x2 m_ToScreen;
    private float m_PixelsPerUnit;
    private Rect m_Clip;
    private float m_Alpha;

    private Vector2 m_TexelSize;
    private float m_DistanceRange;
    private Rect m_ShadedArea;
    private Colour m_Shade;

    public UiDrawList list { get; } = new();

    /// <summary>The colour of what is painted next.</summary>
    public Colour colour { get; set; }

    /// <summary>Units over which a distance field's outline fades; 0 is as sharp as the window can show.</summary>
    public float blur { get; set; }

    public void Paint(in ShownGraphic shown)
    {
        var matrix = shown.placement.toScreen;
        (m_ToScreen, m_Clip, m_Alpha) = (matrix, shown.placement.clip, shown.alpha);
        m_PixelsPerUnit = MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
        shown.graphic.Paint(this, shown.placement.area);
    }

    /// <summary>Starts on a texture, with no shade or blur.</summary>
    public void Use(Texture? texture, Colour colour, float distanceRange = 0f)
    {
        list.Use(texture, distanceRange > 0f, m_Clip);
        m_TexelSize = texture is null ? Vector2.Zero : Vector2.One / new Vector2(texture.width, texture.height);
        (m_DistanceRange, m_Shade, blur) = (distanceRange, Colour.White, 0f);
        this.colour = colour;
    }

    public void Shade(Rect area, Colour atBottom) => (m_ShadedArea, m_Shade) = (area, atBottom);

    /// <param name="region">Pixels of the texture, from its top left.</param>
    /// <param name="unitsPerTexel">How large a distance field is shown; by default, judged from the widths.</param>
    public void Quad(Rect area, Rect region, float? unitsPerTexel = null) => Part(area, area, region, unitsPerTexel);

    /// <summary>Paints as much of a quad as lies in a window.</summary>
    public void Part(Rect window, Rect area, Rect region, float? unitsPerTexel = null)
    {
        var (min, max) = (window.min, window.max);
        if (!(max.X > min.X && max.Y > min.Y))
            return;

        float sharpness = Sharpness(unitsPerTexel ?? area.width / region.width);
        var first = Vertex(min, area, region, sharpness);
        var opposite = Vertex(max, area, region, sharpness);
        list.AddTriangle(first, Vertex(new Vector2(max.X, min.Y), area, region, sharpness), opposite);
        list.AddTriangle(first, opposite, Vertex(new Vector2(min.X, max.Y), area, region, sharpness));
    }

    /// <summary>As <see cref="Part"/>, through a window with round corners.</summary>
    public void Rounded(Rect window, float radius, Rect area, Rect region)
    {
        const int cornerPoints = 8;
        radius = MathF.Min(radius, MathF.Min(window.width, window.height) / 2f);
        float sharpness = Sharpness(area.width / region.width);
        var reach = window.size / 2f - new Vector2(radius);
        var centre = Vertex(window.centre, area, region, sharpness);
        var previous = Vertex(window.centre + new Vector2(reach.X + radius, -reach.Y), area, region, sharpness);
        for (int corner = 0; corner < 4; corner++)
        {
            var hub = window.centre + reach * new Vector2(corner is 0 or 3 ? 1f : -1f, corner < 2 ? 1f : -1f);
            for (int i = 0; i < cornerPoints; i++)
            {
                var (sin, cos) = MathF.SinCos((corner + i / (cornerPoints - 1f)) * MathF.PI / 2f);
                var next = Vertex(hub + new Vector2(cos, sin) * radius, area, region, sharpness);
                list.AddTriangle(centre, previous, next);
                previous = next;
            }
        }
    }

    /// <summary>Paints a share of a rectangle, clockwise from the top.</summary>
    public void Sector(Rect area, Rect region, float share)
    {
        float sharpness = Sharpness(area.width / region.width);
        var centre = Vertex(area.centre, area, region, sharpness);
        var previous = Vertex(OnRim(area, 0f), area, region, sharpness);

        // In eighths, so that no triangle cuts a corner.
        for (float done = 0f; done < share; done += 0.125f)
        {
            var next = Vertex(OnRim(area, MathF.Min(done + 0.125f, share)), area, region, sharpness);
            list.AddTriangle(centre, previous, next);
            previous = next;
        }
    }

    private static Vector2 OnRim(Rect area, float turns)
    {
        var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
        return area.centre + area.size / 2f * new Vector2(sin, cos) / MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
    }

    private float Sharpness(float unitsPerTexel)
    {
        if (m_DistanceRange == 0f)
            return 0f;

        // Below 1, the field's far outside would no longer be clear.
        return MathF.Max(1f, m_DistanceRange * unitsPerTexel / MathF.Max(blur, 1f / m_PixelsPerUnit));
    }

    private UiVertex Vertex(Vector2 point, Rect area, Rect region, float sharpness)
    {
        var share = (point - area.min) / area.size;
        var texel = region.min + region.size * new Vector2(share.X, 1f - share.Y);
        var shown = colour;
        if (m_Shade != Colour.White)
            shown *= Colour.Lerp(m_Shade, Colour.White, (point.Y - m_ShadedArea.y) / m_ShadedArea.height);

        // A control's tint may brighten a colour past white.
        shown = Colour.FromVector(Vector4.Min(shown.ToVector(), Vector4.One));
        shown.a *= m_Alpha;
        return new UiVertex(Vector2.Transform(point, m_ToScreen), texel * m_TexelSize, shown, sharpness);
    }
}
