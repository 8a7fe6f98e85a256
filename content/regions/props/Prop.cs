namespace Highseat.Content;

/// <summary>Something that is scattered over a region. It stands on the origin, with its foot sunk a little.</summary>
internal sealed class Prop
{
    /// <param name="levels">Its models from the finest down, each with the metres up to which it is drawn.</param>
    public Prop(string name, Material material, params (MeshBuilder model, float distance)[] levels)
    {
        this.name = name;
        this.material = material;
        this.levels =
            [.. levels.Select((level, i) => new DetailLevel(level.model.Weld().ToMesh($"{name} {i}"), level.distance))];
        radius = levels[0].model.vertices.Max(vertex => vertex.position.xz.Length());
    }

    public string name { get; }

    public Material material { get; }

    public DetailLevel[] levels { get; }

    public float height => levels[0].mesh.bounds.max.Y;

    /// <summary>Metres that it reaches out from its foot.</summary>
    public float radius { get; }

    /// <summary>Metres round it that it makes impassable; 0 for what one walks through.</summary>
    public float footprint { get; init; }

    /// <summary>
    /// The capsule that one collides with. Without one, a solid thing is stone in the shape of its model.
    /// </summary>
    public (Vector3 from, Vector3 to, float radius)? trunk { get; init; }

    /// <summary>
    /// Metres that its boughs reach out from the trunk between two heights above its foot, if it has low boughs.
    /// </summary>
    public Func<float, float, float>? reach { get; init; }

    /// <summary>For a building: the radius in metres of the open ground before it.</summary>
    public float yard { get; init; }

    /// <summary>Whether it tilts with the slope.</summary>
    public bool hugsGround { get; init; }

    /// <summary>Whether it is too small to cast a shadow, or to be seen from far beyond the range.</summary>
    public bool isUndergrowth { get; init; }

    /// <summary>Whether a slow device goes without it.</summary>
    public bool isOrnament { get; init; }
}
