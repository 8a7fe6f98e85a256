namespace Highseat.Engine;

/// <summary>
/// Ground as heights over a square grid that starts at the origin and runs along +x and +z. Each cell is two triangles,
/// split from its corner (x, z) to its corner (x + 1, z + 1); a mesh that shows the ground must be split alike.
/// </summary>
public sealed class HeightGrid : DataAsset
{
    /// <summary>Points along x.</summary>
    [Designer] public int columns;

    /// <summary>Metres between neighbouring points.</summary>
    [Designer] public float spacing = 1f;

    /// <summary>Metres, row after row: the point (x, z) is at z * columns + x.</summary>
    [Designer] public float[] heights = [];

    /// <summary>Points along z.</summary>
    public int rows => columns > 0 ? heights.Length / columns : 0;

    /// <summary>Samples a function of x and z, in metres from the grid's origin.</summary>
    public static HeightGrid Sample(int columns, int rows, float spacing, Func<float, float, float> heightAt)
    {
        var heights = new float[columns * rows];
        for (int i = 0; i < heights.Length; i++)
            heights[i] = heightAt(i % columns * spacing, i / columns * spacing);
        return new HeightGrid { columns = columns, spacing = spacing, heights = heights };
    }

    public Vector3 Point(int x, int z) => new(x * spacing, heights[z * columns + x], z * spacing);

    /// <summary>
    /// The height of the triangles at a place in metres from the grid's origin; beyond the rim, the rim's.
    /// </summary>
    public float HeightAt(float x, float z)
    {
        float u = Maths.Clamp(x / spacing, 0f, columns - 1), v = Maths.Clamp(z / spacing, 0f, rows - 1);
        int column = Math.Min((int)u, columns - 2), row = Math.Min((int)v, rows - 2);
        (u, v) = (u - column, v - row);

        float first = Point(column, row).Y, last = Point(column + 1, row + 1).Y;
        float middle = u > v ? Point(column + 1, row).Y : Point(column, row + 1).Y;
        return first + (middle - first) * MathF.Max(u, v) + (last - middle) * MathF.Min(u, v);
    }
}
