using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>Where one copy of some geometry stands, laid out as the graphics card reads it.</summary>
/// <param name="x">Its dot product with a local point (w = 1) is the world's x; y and z likewise.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Placement(Vector4 x, Vector4 y, Vector4 z, PackedColour tint)
{
    internal static Placement World => new(Vector4.UnitX, Vector4.UnitY, Vector4.UnitZ, Colour.White);

    public bool isMirrored => Vector3.Dot(Vector3.Cross(x.AsVector3(), y.AsVector3()), z.AsVector3()) < 0f;

    internal static Placement From(in Matrix4x4 matrix, PackedColour tint)
    {
        Matrix4x4 turned = Matrix4x4.Transpose(matrix);
        return new Placement(turned.X, turned.Y, turned.Z, tint);
    }

    /// <summary>The same, scaled about its own origin.</summary>
    internal Placement Scaled(float scale)
    {
        var factor = new Vector4(scale, scale, scale, 1f);
        return new Placement(x * factor, y * factor, z * factor, tint);
    }
}
