using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>A vertex, laid out as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(
    Vector3 position, Vector3 normal, PackedColour colour, Vector2 uv, float sway = 0f);
