namespace Highseat.Content;

/// <summary>A place on a triangle, given by the shares of its three corners.</summary>
public readonly record struct SurfacePoint(ModelVertex a, ModelVertex b, ModelVertex c, Vector3 shares)
{
    public SurfacePoint(ModelVertex vertex) : this(vertex, vertex, vertex, Vector3.UnitX)
    {
    }

    public Vector3 position => Blend(a.position, b.position, c.position);

    public Vector3 normal => MeshBuilder.Direction(Blend(a.normal, b.normal, c.normal));

    public Vector2 uv => a.uv * shares.X + b.uv * shares.Y + c.uv * shares.Z;

    /// <summary>Red, green and blue.</summary>
    public Vector3 paint => Blend(Channels(a.colour), Channels(b.colour), Channels(c.colour));

    /// <summary>How much of the point's movement comes from a run of bones, both ends included.</summary>
    public float BoundTo(int first, int last) => Vector3.Dot(
        shares, new Vector3(a.skin.Share(first, last), b.skin.Share(first, last), c.skin.Share(first, last)));

    private static Vector3 Channels(Colour colour) => new(colour.r, colour.g, colour.b);

    private Vector3 Blend(Vector3 atA, Vector3 atB, Vector3 atC) => atA * shares.X + atB * shares.Y + atC * shares.Z;
}
