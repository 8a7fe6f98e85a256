namespace Highseat.Content;

/// <summary>Trees made of skirts of drooping boughs, one above the other.</summary>
/// <param name="height">Metres to the tip.</param>
/// <param name="spread">Metres from the trunk to the ends of the lowest boughs.</param>
/// <param name="bare">The share of the height below those boughs.</param>
internal sealed record Conifer(float height, float spread, float bare, Colour needles, Colour bark)
{
    private const int k_FinestTiers = 8;

    /// <summary>How much farther than its skirt's hem the longest bough of the finest model reaches.</summary>
    private const float k_LongestBough = 1.18f;

    /// <summary>What lies on the boughs, if anything.</summary>
    public Colour? snow { get; init; }

    private float girth => height * 0.02f;

    public Prop ToProp(string name) => new(
        name, Finishes.Needles,
        (Model(k_FinestTiers, boughs: 8, detail: 2), 3.4f * height),
        (Model(tiers: 5, boughs: 5, detail: 1), 8.6f * height),
        (Model(tiers: 4, boughs: 5, detail: 0), 18f * height),
        (Model(tiers: 2, boughs: 4, detail: 0), 27f * height),
        (Model(tiers: 1, boughs: 4, detail: 0), 200f * height))
    {
        footprint = girth,
        trunk = (Vector3.Down, Vector3.Up * height * 0.6f, girth),
        reach = ReachBetween,
    };

    /// <summary>
    /// The widest that the finest model's skirts reach between two heights, each skirt taken for a plain cone whose
    /// longest boughs stray a little beyond it.
    /// </summary>
    private float ReachBetween(float bottom, float top)
    {
        float widest = 0f;
        for (int tier = 0; tier < k_FinestTiers; tier++)
        {
            var (hem, tip, radius) = Tier(tier, k_FinestTiers, detail: 2);
            float lowest = MathF.Max(bottom, hem);
            if (lowest <= top && lowest < tip)
                widest = MathF.Max(widest, k_LongestBough * radius * (tip - lowest) / (tip - hem));
        }

        return widest;
    }

    /// <summary>Where a skirt's hem hangs, where its tip is, and how far its hem reaches out.</summary>
    private (float hem, float top, float radius) Tier(int tier, int tiers, int detail)
    {
        float crown = height * (1f - bare);
        float share = tier / (float)tiers;
        float hem = height * (tiers > 2 ? bare : bare / 2f) + crown * share;
        float top = MathF.Min(hem + crown * (detail > 0 ? 2f : 1.6f) / tiers, height);
        return (hem, top, spread * (1f - (detail > 0 ? 0.92f : 0.8f) * share));
    }

    private MeshBuilder Model(int tiers, int boughs, int detail)
    {
        var random = new Pcg(tiers);
        var tree = new MeshBuilder();
        for (int tier = tiers - 1; tier >= 0; tier--)
        {
            var (hem, top, radius) = Tier(tier, tiers, detail);
            Colour colour = needles.Shaded(tiers > 1 ? 0.86f + 0.26f * tier / tiers : 0.92f);
            tree.Add(Skirt(radius, top - hem, boughs, detail, colour, random)
                .Rotate(random.Range(-3f, 3f), random.Range(0f, 360f), 0f).Move(0f, hem, 0f));
        }

        if (tiers > 2)
        {
            Vector2[] profile = [new(girth * 1.25f, -0.8f), new(girth * 0.6f, height * (bare + 0.13f))];
            tree.Add(Shapes.Lathe(profile, 3 + detail + detail / 2, capped: false)
                .Paint(vertex => bark.Shaded(vertex.position.Y > 0f ? 1f : 0.7f)));
        }

        return tree;
    }

    /// <summary>A cone with a hem at y = 0; above the least detail the hem is notched, and closed underneath.</summary>
    private MeshBuilder Skirt(float radius, float rise, int boughs, int detail, Colour colour, Pcg random)
    {
        Vector3[] hem = [.. Outline.Circle(radius, detail > 0 ? boughs * 2 : boughs).Select((point, i) =>
        {
            bool isNotch = detail > 0 && i % 2 == 1;
            Vector2 end = point * (isNotch ? 0.62f : detail > 0 ? random.Range(0.92f, k_LongestBough) : 1f);
            return new Vector3(end.Y, rise * (isNotch ? 0.12f : random.Range(-0.12f, 0f)), end.X);
        })];

        var upper = new MeshBuilder();
        var under = new MeshBuilder();
        for (int i = 0; i < hem.Length; i++)
        {
            var (left, right) = (hem[i], hem[(i + 1) % hem.Length]);
            upper.AddFace(colour, Vector3.Up * rise, left, right);
            Vector3 next = detail > 1 ? right : hem[(i + 2) % hem.Length];
            if (detail > 1 || (detail > 0 && i % 2 == 0))
                under.AddFace(needles.Shaded(0.8f), Vector3.Up * rise * 0.2f, next, left);
        }

        // Darker towards the trunk, where the skirt above shades it.
        upper.Paint(vertex => colour.Shaded(0.74f + 0.36f * vertex.position.xz.Length() / radius));
        return (snow is { } white ? Snowed(upper, white, detail) : upper).Add(under);
    }

    /// <summary>Whitens each bough but for its end. From afar a lesser white cone over the green one does.</summary>
    private static MeshBuilder Snowed(MeshBuilder boughs, Colour white, int detail)
    {
        if (detail == 0)
        {
            MeshBuilder cap = boughs.Copy().Scale(0.82f, 0.76f, 0.82f).Rotate(0f, 36f, 0f).Paint(white);
            return boughs.Add(cap.Move(0f, boughs.bounds.max.Y * 0.25f, 0f));
        }

        var snowed = new MeshBuilder();
        for (int i = 0; i < boughs.triangleCount; i++)
        {
            var (top, left, right) = boughs.Triangle(i);
            Vector3 leftEdge = Vector3.Lerp(top.position, left.position, i % 2 == 0 ? 0.86f : 0.68f);
            Vector3 rightEdge = Vector3.Lerp(top.position, right.position, i % 2 == 0 ? 0.68f : 0.86f);
            snowed.AddFace(white, top.position, leftEdge, rightEdge)
                .AddFace(left.colour, leftEdge, left.position, right.position, rightEdge);
        }

        return snowed;
    }
}
