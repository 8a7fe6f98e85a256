namespace Highseat.Content;

/// <summary>A hill or a mountain that is put where the view wants one. Lengths are metres.</summary>
internal readonly record struct Peak(float x, float z, float radius, float height)
{
    public Vector2 summit => new(x, z);

    /// <summary>Its height at a place, as a round hill.</summary>
    public float Rounded(Vector2 place) => height * Landforms.Ramp(radius, 0f, Vector2.Distance(place, summit));

    /// <summary>Its height at a place, as a mountain with spurs running down from it.</summary>
    public float Pointed(Vector2 place)
    {
        Vector2 offset = (place - summit) / radius;
        float spurs = Landforms.Crests(offset.normalised * 1.3f + offset * 0.5f, 1f, (int)(x + z), octaves: 2);
        return height * MathF.Pow(MathF.Max(1f - offset.Length() / (0.68f + 0.5f * spurs), 0f), 1.25f);
    }
}
