namespace Highseat.Content;

/// <summary>
/// A figure that is the same left and right, built up from strokes of clay that run smoothly into each other.
/// Only the right half (x from 0 up) is described and meshed; mirror the mesh when it is painted and skinned.
/// </summary>
public sealed class Sculpture
{
    /// <summary>The distance that stands for "nowhere near".</summary>
    internal const float k_Far = 10f;

    private readonly List<Stroke> m_Strokes = [];

    public void Add(Stroke stroke) => m_Strokes.Add(stroke);

    public void Add(float blend, params Station[] stations) => Add(new Stroke(blend, stations));

    /// <summary>Roughly how far a point lies outside the figure; negative inside.</summary>
    public float Distance(Vector3 point)
    {
        point.X = MathF.Abs(point.X);
        float distance = k_Far;
        foreach (var stroke in m_Strokes)
            distance = stroke.Apply(distance, stroke.Distance(point));
        return distance;
    }

    public Vector3 Normal(Vector3 point)
    {
        const float k_Step = 0.002f;
        return MeshBuilder.Direction(new Vector3(Slope(Vector3.UnitX), Slope(Vector3.UnitY), Slope(Vector3.UnitZ)));

        float Slope(Vector3 axis) => Distance(point + axis * k_Step) - Distance(point - axis * k_Step);
    }

    /// <summary>Where a line from a point inside the figure comes out of it.</summary>
    public Vector3 Surface(Vector3 inside, Vector3 direction)
    {
        direction = Vector3.Normalize(direction);
        for (int step = 0; step < 200 && Distance(inside) is < -2e-4f and float depth; step++)
            inside -= direction * (depth * 0.6f);
        return inside;
    }

    /// <summary>How open a surface point is to the light within some distance, from 0 (a deep fold) to 1.</summary>
    public float Openness(Vector3 point, Vector3 normal, float reach)
    {
        float near = Distance(point + normal * (reach * 0.4f)) / (reach * 0.4f);
        float far = Distance(point + normal * reach) / reach;
        return Math.Clamp((near + far) / 2f, 0f, 1f);
    }

    /// <summary>
    /// The bones of the segments nearest to a point. Thick segments hand over to the next more gradually.
    /// </summary>
    public BoneWeights SkinAt(Vector3 point, int boneCount)
    {
        Span<float> weights = stackalloc float[boneCount];
        float surface = m_Strokes.Where(stroke => !stroke.carves).Min(stroke => stroke.Distance(point));
        foreach (var stroke in m_Strokes.Where(stroke => !stroke.carves))
        {
            for (int segment = 0; segment < stroke.segmentCount; segment++)
            {
                float beyond = (stroke.Distance(segment, point) - surface) / (0.42f * stroke.Radius(segment));
                ref float weight = ref weights[stroke.Bone(segment)];
                weight = MathF.Max(weight, MathF.Pow(MathF.Max(1f - beyond, 0f), 2f));
            }
        }

        return Skinning.Strongest(weights);
    }

    /// <summary>The right half's surface, open along x = 0 and cut off at the ground, y = 0.</summary>
    /// <param name="cell">The finest detail, in metres.</param>
    /// <param name="triangles">How many triangles the half may have.</param>
    /// <param name="importance">How much the shape matters at a place; 1 is usual.</param>
    public MeshBuilder BuildHalf(float cell, int triangles, Func<Vector3, float> importance) =>
        new Simplifier(new DistanceGrid(m_Strokes, cell).ExtractSurface(), importance).ReduceTo(triangles);
}
