namespace Highseat.Content;

/// <summary>
/// Unwraps a mesh onto a square texture and paints that from a function of the surface, so that markings can be
/// finer than the triangles.
/// </summary>
public static class SurfacePainter
{
    private const int k_Gutter = 3;

    /// <summary>Rows kept white along the top, for parts that are coloured by their vertices alone.</summary>
    private const int k_BlankRows = 8;

    /// <summary>A texture coordinate at which every painted texture is white.</summary>
    public static Vector2 blank => new(0.5f, 0.005f);

    /// <summary>Gives a mesh of shared vertices its texture coordinates, and returns the texture.</summary>
    /// <param name="mesh">Its vertices are split where the unwrapping cuts it.</param>
    /// <param name="size">Pixels along a side.</param>
    /// <param name="detail">The relative number of pixels to the metre at a place. Keep to a few distinct
    /// values.</param>
    /// <param name="paint">The colour at a place.</param>
    public static PixelImage Paint(
        MeshBuilder mesh, int size, Func<Vector3, float> detail, Func<SurfacePoint, Colour> paint)
    {
        var charts = Cut(mesh, detail).OrderByDescending(chart => chart.extent.Y).ToList();
        float scale = size / MathF.Sqrt(charts.Sum(chart => chart.extent.X * chart.extent.Y));
        while (!Pack(charts, size, scale))
            scale *= 0.97f;

        var unwrapped = new List<ModelVertex>();
        foreach (var chart in charts)
        {
            unwrapped.AddRange(chart.corners.Select(corner =>
                corner with { uv = (chart.place + (corner.uv - chart.min) * scale) / size }));
        }

        mesh.vertices.Clear();
        mesh.vertices.AddRange(unwrapped);
        mesh.indices.Clear();
        mesh.indices.AddRange(Enumerable.Range(0, unwrapped.Count));
        return Fill(mesh.Weld(), size, paint);
    }

    /// <summary>Splits a mesh into connected patches that face along one axis, and flattens each along it.</summary>
    private static List<Chart> Cut(MeshBuilder mesh, Func<Vector3, float> detail)
    {
        var kinds = Enumerable.Range(0, mesh.triangleCount)
            .Select(t => (side: Side(mesh.AreaNormal(t)), detail: detail(mesh.Triangle(t).a.position))).ToArray();
        var across = Enumerable.Range(0, mesh.indices.Count).ToLookup(Edge, corner => corner / 3);
        var taken = new bool[mesh.triangleCount];
        var charts = new List<Chart>();
        for (int seed = 0; seed < taken.Length; seed++)
        {
            if (taken[seed])
                continue;
            taken[seed] = true;
            List<int> patch = [seed];
            for (int i = 0; i < patch.Count; i++)
            {
                foreach (int next in Enumerable.Range(patch[i] * 3, 3).SelectMany(corner => across[Edge(corner)]))
                {
                    if (taken[next] || kinds[next] != kinds[seed])
                        continue;
                    taken[next] = true;
                    patch.Add(next);
                }
            }

            var (side, density) = kinds[seed];
            charts.Add(new Chart([.. patch.SelectMany(t => mesh.indices.GetRange(t * 3, 3))
                .Select(index => Flatten(mesh.vertices[index], side % 3, density))]));
        }

        return charts;

        (int, int) Edge(int corner)
        {
            int a = mesh.indices[corner], b = mesh.indices[corner - corner % 3 + (corner + 1) % 3];
            return (Math.Min(a, b), Math.Max(a, b));
        }
    }

    /// <summary>0, 1 or 2 for a normal mostly along x, y or z, and 3 more when it points the negative way.</summary>
    private static int Side(Vector3 normal)
    {
        var size = Vector3.Abs(normal);
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        return normal[axis] < 0f ? axis + 3 : axis;
    }

    private static ModelVertex Flatten(ModelVertex vertex, int axis, float density) =>
        vertex with
        {
            uv = density *
            new Vector2(vertex.position[axis == 0 ? 2 : 0], vertex.position[axis == 1 ? 2 : 1])
        };

    /// <summary>Drops each chart where the pile is lowest. False if they do not all fit.</summary>
    private static bool Pack(List<Chart> charts, int size, float scale)
    {
        var pile = new int[size];
        Array.Fill(pile, k_BlankRows);
        foreach (var chart in charts)
        {
            int width = (int)(chart.extent.X * scale) + 2 * k_Gutter,
                height = (int)(chart.extent.Y * scale) + 2 * k_Gutter;
            var (left, top) = (0, size);
            for (int x = 0; x + width <= size; x += 2)
            {
                int rest = 0;
                for (int column = x; column < x + width && rest < top; column++)
                    rest = Math.Max(rest, pile[column]);
                if (rest < top)
                    (left, top) = (x, rest);
            }

            if (top + height > size)
                return false;
            Array.Fill(pile, top + height, left, width);
            chart.place = new Vector2(left + k_Gutter, top + k_Gutter);
        }

        return true;
    }

    private static PixelImage Fill(MeshBuilder mesh, int size, Func<SurfacePoint, Colour> paint)
    {
        var raster = new Raster(size, size, [.. mesh.vertices.Select(v => new Vector3(v.uv * size, 0f))], mesh.indices);
        var image = new PixelImage(size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                if (y < k_BlankRows)
                    image[x, y] = Vector4.One;
                else if (raster.TriangleAt(x, y) is >= 0 and int triangle)
                    image[x, y] = Opaque(paint(mesh.PointOn(triangle, raster.SharesAt(triangle, x, y))));
            }
        }

        // A chart can be too small to cover the middle of any pixel.
        foreach (var vertex in mesh.vertices)
        {
            ref var pixel = ref image[(int)(vertex.uv.X * size), (int)(vertex.uv.Y * size)];
            if (pixel.W == 0f)
                pixel = Opaque(paint(new SurfacePoint(vertex)));
        }

        return image.Bleed(24).Change(pixel => pixel with { W = 1f });

        static Vector4 Opaque(Colour colour) => new(colour.r, colour.g, colour.b, 1f);
    }

    /// <summary>A flattened patch: three corners to a triangle, with texture coordinates still in metres.</summary>
    private sealed class Chart
    {
        public Chart(ModelVertex[] corners)
        {
            this.corners = corners;
            min = corners.Select(corner => corner.uv).Aggregate(Vector2.Min);
            extent = corners.Select(corner => corner.uv).Aggregate(Vector2.Max) - min;
        }

        public ModelVertex[] corners { get; }

        public Vector2 min { get; }

        public Vector2 extent { get; }

        /// <summary>The pixel of its top left corner.</summary>
        public Vector2 place { get; set; }
    }
}
