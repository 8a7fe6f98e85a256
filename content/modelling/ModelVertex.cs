namespace Highseat.Content;

/// <summary>One corner of a model under construction.</summary>
public record struct ModelVertex(Vector3 position, Vector3 normal, Colour colour, Vector2 uv, BoneWeights skin)
{
    public ModelVertex(Vector3 position) : this(position, Vector3.UnitY, Colour.White, default, default)
    {
    }
}
