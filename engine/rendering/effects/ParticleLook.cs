namespace Highseat.Engine;

public enum ParticleFacing
{
    Camera,

    /// <summary>Faces the camera, drawn out along the way it flies: sparks, rain.</summary>
    Velocity,

    /// <summary>Faces along its own rotation's forward direction: marks on walls, leaves.</summary>
    Rotation,
}

/// <summary>How particles are drawn over their lives.</summary>
public sealed record ParticleLook
{
    /// <summary>Which way a flat particle faces.</summary>
    [Designer] public ParticleFacing facing;

    /// <summary>Drawn for each particle in place of a square; may be absent.</summary>
    [Designer] public Mesh? mesh;

    /// <summary>For <see cref="ParticleFacing.Velocity"/>: the seconds of flight that a particle is long.</summary>
    [Designer] public float stretch = 0.03f;

    /// <summary>Multiplies the size at the end of life. Most of the change comes early, as in a puff.</summary>
    [Designer] public float endSizeScale = 1f;

    /// <summary>Multiplies the colour at the end of life.</summary>
    [Designer] public Colour endTint = Colour.White;

    /// <summary>The share of its life over which a particle appears.</summary>
    [Designer] public float fadeIn;

    /// <summary>The share of its life over which a particle disappears.</summary>
    [Designer] public float fadeOut = 0.5f;

    /// <summary>Metres from its centre that a particle can reach.</summary>
    internal float ReachOf(in Particle particle) =>
        particle.size * MathF.Max(endSizeScale, 1f) * (mesh.Exists() ? mesh.bounds.size.Length() : 1f)
        + (facing == ParticleFacing.Velocity ? particle.velocity.Length() * stretch : 0f);

    internal float SizeOf(in Particle particle)
    {
        float left = 1f - particle.progress;
        return particle.size * float.Lerp(endSizeScale, 1f, left * left);
    }

    internal Colour ColourOf(in Particle particle)
    {
        float progress = particle.progress;
        Colour colour = particle.colour * Colour.Lerp(Colour.White, endTint, progress);
        return colour with { a = colour.a * Ramp(progress, fadeIn) * Ramp(1f - progress, fadeOut) };
    }

    internal Placement Place(in Particle particle, in Matrix4x4 toWorld)
    {
        var copy = new MeshInstance(
            particle.position, Quaternion.FromEuler(particle.rotation), new Vector3(SizeOf(particle)), default);
        return Placement.From(copy.matrix * toWorld, ColourOf(particle));
    }

    internal void AddSquare(Geometry geometry, in Particle particle, in Matrix4x4 toWorld, in Viewpoint viewpoint)
    {
        Vector3 centre = Vector3.Transform(particle.position, toWorld);
        float size = SizeOf(particle);
        PackedColour colour = ColourOf(particle);

        if (facing == ParticleFacing.Velocity)
        {
            Vector3 velocity = Vector3.TransformNormal(particle.velocity, toWorld);
            Vector3 half = (velocity * stretch + velocity.normalised * size) * 0.5f;
            Ribbon.AddPair(geometry, viewpoint.position, centre - half, velocity, size, colour, 0f);
            Ribbon.AddPair(geometry, viewpoint.position, centre + half, velocity, size, colour, 1f);
        }
        else
        {
            (Vector3 right, Vector3 up) = Axes(particle, toWorld, viewpoint);
            Vector3 normal = Vector3.Cross(up, right);
            right *= size * 0.5f;
            up *= size * 0.5f;
            geometry.AddVertex(new Vertex(centre - right - up, normal, colour, Vector2.UnitY));
            geometry.AddVertex(new Vertex(centre + right - up, normal, colour, Vector2.One));
            geometry.AddVertex(new Vertex(centre - right + up, normal, colour, Vector2.Zero));
            geometry.AddVertex(new Vertex(centre + right + up, normal, colour, Vector2.UnitX));
        }

        geometry.JoinLastPairs();
    }

    private static float Ramp(float value, float length) => value < length ? value / length : 1f;

    /// <summary>Right and up, as one who looks at the particle's face sees them.</summary>
    private (Vector3, Vector3) Axes(in Particle particle, in Matrix4x4 toWorld, in Viewpoint viewpoint)
    {
        if (facing == ParticleFacing.Camera)
        {
            Quaternion rolled = viewpoint.rotation * Quaternion.FromEuler(0f, 0f, particle.rotation.Z);
            return (rolled * Vector3.UnitX, rolled * Vector3.UnitY);
        }

        var turn = Quaternion.FromEuler(particle.rotation);
        return (
            Vector3.TransformNormal(turn * -Vector3.UnitX, toWorld),
            Vector3.TransformNormal(turn * Vector3.UnitY, toWorld));
    }
}
