namespace Highseat.Engine;

/// <summary>One copy of an instanced mesh, relative to its visual's transform.</summary>
/// <param name="tint">Multiplies its colours.</param>
public readonly record struct MeshInstance(Vector3 position, Quaternion rotation, Vector3 scale, PackedColour tint)
{
    /// <summary>An upright, untinted copy.</summary>
    public MeshInstance(Vector3 position, float yaw = 0f, float scale = 1f)
        : this(position, Quaternion.FromEuler(0f, yaw, 0f), new Vector3(scale), Colour.White)
    {
    }

    internal Matrix4x4 matrix =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
}
