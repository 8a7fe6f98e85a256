namespace Highseat.Content;

/// <summary>
/// The materials of the range's sparks, smoke and beams. What is drawn with them brings its own colour.
/// </summary>
internal static class Glows
{
    /// <summary>A round spot of light.</summary>
    public static Material Spark => Unlit("spark", Blending.Additive, softDisc: 0.9f);

    /// <summary>A round puff that covers what is behind it, and so shows against a bright sky too.</summary>
    public static Material Puff => Unlit("puff", Blending.Transparent, softDisc: 0.7f);

    /// <summary>A band or a shape of light.</summary>
    public static Material Beam => Unlit("beam", Blending.Additive, softDisc: 0f);

    /// <summary>An emitter whose particles stay where they are left.</summary>
    public static ParticleEmitter Emitter(
        this SceneObject holder, Material material, Colour colour, Spread size, Spread lifetime) =>
        holder.Add<ParticleEmitter>(emitter =>
        {
            (emitter.material, emitter.colour, emitter.size, emitter.lifetime) = (material, colour, size, lifetime);
            (emitter.space, emitter.speed, emitter.duration) = (ParticleSpace.World, 0f, lifetime.max);
        });

    private static Material Unlit(string name, Blending blending, float softDisc) =>
        Baked.Once($"samples/glows/{name}", () =>
            new Material { shading = Shading.Unlit, blending = blending, softDisc = softDisc, twoSided = true });
}
