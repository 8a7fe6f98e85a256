using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>
/// Draws many copies of one model that never move, with one draw call for each level of detail. Each copy is culled
/// and given its level by itself, so one visual can hold a whole region's trees of a kind.
/// </summary>
public sealed class InstancedVisual : Visual
{
    /// <summary>The share of the last level's distance over which copies shrink away, so that none pops.</summary>
    private const float k_ShrinkShare = 0.2f;

    /// <summary>From the finest to the coarsest. Beyond the last one's distance nothing is drawn.</summary>
    [Designer] public DetailLevel[] levels = [];

    /// <summary>The copies. They and the transform are read once, when it is first drawn.</summary>
    [Designer] public MeshInstance[] instances = [];

    /// <summary>
    /// The most triangles that a view spends on any level but the last; farther copies take the next.
    /// </summary>
    [Designer] public int triangleAllowance = int.MaxValue;

    private readonly List<Placement> m_Shown = [];
    private readonly List<float> m_Distances = [];
    private InstanceGrid? m_Grid;

    public override Bounds bounds => hasContent ? grid.bounds : default;

    internal override bool hasContent => levels.Length > 0 && instances.Length > 0;

    private InstanceGrid grid => m_Grid ??= new InstanceGrid(instances, levels[0].mesh.bounds, transform.localToWorld);

    internal override void Collect(DrawList list, in Viewpoint viewpoint)
    {
        if (!hasContent)
            return;

        // The static shadow pass asks for the finest level at a scale of 0, which puts the end at infinity.
        float end = MathF.Min(levels[^1].distance / viewpoint.detailScale, viewpoint.reach);
        grid.FindNearestFirst(viewpoint with { reach = end }, m_Shown, m_Distances);
        Span<Placement> shown = CollectionsMarshal.AsSpan(m_Shown);

        for (int i = shown.Length - 1; i >= 0 && m_Distances[i] > end * (1f - k_ShrinkShare); i--)
            shown[i] = shown[i].Scaled(MathF.Max((1f - m_Distances[i] / end) / k_ShrinkShare, 0.01f));

        int next = 0;
        foreach (DetailLevel level in levels)
        {
            int first = next;
            bool isRationed = viewpoint.detailScale > 0f && !ReferenceEquals(level, levels[^1]);
            int allowed = isRationed ? triangleAllowance / Math.Max(level.mesh.triangleCount, 1) : shown.Length;
            while (next < shown.Length && next - first < allowed
                && m_Distances[next] * viewpoint.detailScale <= level.distance)
            {
                next++;
            }

            if (next > first)
                list.Add(this, level.mesh.geometry, level.mesh, shown[first..next], m_Distances[first]);
        }
    }
}
