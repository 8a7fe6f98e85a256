namespace Highseat.Engine;

/// <summary>
/// A band that its transform leaves behind. It starts at the transform and ends where it has grown old.
/// </summary>
[ExecutionOrder(ParticleEmitter.k_ExecutionOrder)]
public sealed class TrailVisual : RibbonVisual
{
    /// <summary>Seconds that a point lasts.</summary>
    [Designer] public float lifetime = 1f;

    /// <summary>Metres between points.</summary>
    [Designer] public float spacing = 0.1f;

    /// <summary>Whether it grows. What is there fades either way.</summary>
    [Designer] public bool emitting = true;

    /// <summary>Oldest first. While emitting, the last one follows the transform.</summary>
    private readonly List<Point> m_Points = [];

    public override int pointCount => m_Points.Count;

    public void Clear() => m_Points.Clear();

    protected override void OnLateFrame()
    {
        for (int i = 0; i < m_Points.Count; i++)
            m_Points[i] = m_Points[i] with { age = m_Points[i].age + Clock.frameTime };

        // One dead point stays as the band's faded end, or a fast mover's trail would shorten in jumps.
        while (m_Points.Count > 0 && m_Points[Math.Min(1, m_Points.Count - 1)].age >= lifetime)
            m_Points.RemoveAt(0);

        if (!emitting)
            return;

        if (m_Points is [.., var fixedPoint, var head]
            && Vector3.Distance(fixedPoint.position, head.position) < spacing)
            m_Points.RemoveAt(m_Points.Count - 1);
        m_Points.Add(new Point(transform.position, 0f));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    private protected override Vector3 WorldPoint(int index) => m_Points[^(index + 1)].position;

    private protected override float Progress(int index) =>
        MathF.Min(m_Points[^(index + 1)].age / MathF.Max(lifetime, 1e-6f), 1f);

    private readonly record struct Point(Vector3 position, float age);
}
