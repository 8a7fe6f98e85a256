namespace Highseat.Engine;

/// <summary>Model files are right-handed and hold linear colours. Each mirroring here is its own inverse.</summary>
internal static class GlbSpace
{
    /// <summary>The custom vertex attribute that holds <see cref="Mesh.sway"/>.</summary>
    public const string k_SwayAttribute = "_SWAY";

    private const float k_Gamma = 2.2f;

    private static readonly Matrix4x4 s_Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Mirror(Vector3 vector) => vector with { X = -vector.X };

    public static Quaternion Mirror(Quaternion rotation) => rotation with { Y = -rotation.Y, Z = -rotation.Z };

    public static Matrix4x4 Mirror(Matrix4x4 matrix) => s_Mirror * matrix * s_Mirror;

    /// <summary>Turns every triangle over, as mirroring its corners demands.</summary>
    public static void MirrorWinding(Span<int> indices)
    {
        for (int i = 0; i + 2 < indices.Length; i += 3)
            (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
    }

    public static Vector4 ToLinear(PackedColour colour) =>
        new(ToLinear(colour.r), ToLinear(colour.g), ToLinear(colour.b), colour.a / 255f);

    public static PackedColour FromLinear(Vector4 colour) =>
        new Colour(FromLinear(colour.X), FromLinear(colour.Y), FromLinear(colour.Z), colour.W);

    private static float ToLinear(byte channel) => MathF.Pow(channel / 255f, k_Gamma);

    private static float FromLinear(float channel) => MathF.Pow(channel, 1f / k_Gamma);
}
