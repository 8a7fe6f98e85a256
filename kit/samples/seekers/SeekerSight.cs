/*
 * Look gathers colliders around the eye into a reused buffer and keeps those that lie in the angle
 * window and pass a ray test. The survivors are sorted into a list that outlives the call. The
 * target property only reads the head of that list, so it is null before the first Look.
 */
namespace VeskFPS.Samples;

/// <summary>Finds the colliders of the visibility layer that an eye can see.</summary>
internal sealed class SeekerSight
{
    private const int k_MaxTargets = 32;

    private readonly Transform m_Eye;
    private readonly Vector3[] m_FustrumNormals;
    private readonly Collider[] m_ColliderBuffer = new Collider[k_MaxTargets];
    private readonly List<SeekerTarget> m_SortedTargets = new(k_MaxTargets);

    /// <summary>The angles are degrees from the eye's forward: to the right, and upwards.</summary>
    public SeekerSight(Transform eye, Vector2 minAngles, Vector2 maxAngles)
    {
        m_Eye = eye;
        // Inward normals of four planes through the eye; a direction inside has no negative dot
        // product with them. With minAngles.X at -30, a level direction 40 degrees to the left
        // gives sin(-10), so it is out. This needs each span from minimum to maximum to stay below
        // 180 degrees.
        m_FustrumNormals =
        [
            Quaternion.FromEuler(0f, minAngles.X, 0f) * Vector3.Right,
            Quaternion.FromEuler(0f, maxAngles.X, 0f) * Vector3.Left,
            Quaternion.FromEuler(-minAngles.Y, 0f, 0f) * Vector3.Up,
            Quaternion.FromEuler(-maxAngles.Y, 0f, 0f) * Vector3.Down,
        ];
    }

    /// <summary>Of those seen by the latest look, the first by name, and among namesakes the nearest.</summary>
    public Transform? target => m_SortedTargets is [var first, ..] ? first.transform.OrNone() : null;

    /// <summary>Looks afresh, and answers whether anything is in sight.</summary>
    public bool Look(float range)
    {
        m_SortedTargets.Clear();
        Vector3 eye = m_Eye.position;
        int count =
            Physics.Overlap(Convex.Sphere(eye, range), m_ColliderBuffer, PhysicsFilter.LayerFilter.AiVisibility);
        foreach (Collider candidate in m_ColliderBuffer.AsSpan(0, count))
        {
            Vector3 offset = candidate.transform.position - eye;
            if (IsInWindow(offset) && IsUncovered(new Ray(eye, offset.normalised), range))
                m_SortedTargets.Add(new SeekerTarget(candidate.transform, offset.LengthSquared()));
        }

        // Drops the references, so the buffer keeps no collider alive between looks.
        Array.Clear(m_ColliderBuffer, 0, count);
        m_SortedTargets.Sort(Compare);
        return m_SortedTargets.Count > 0;
    }

    /// <summary>
    /// The hit must be on the AiVisibility layer but need not be the candidate, so another collider
    /// of that layer in front also passes. No hit within range counts as covered.
    /// </summary>
    private static bool IsUncovered(in Ray ray, float range) =>
        Physics.Cast(ray, out Hit hit, range, PhysicsFilter.Masks.AiVisibilityCheck)
        && hit.collider.sceneObject.layer == PhysicsFilter.LayerIndex.AiVisibility;

    private static int Compare(SeekerTarget one, SeekerTarget other)
    {
        // A Drone at squared distance 25 comes before a Guard at 4; of two Guards, 4 comes before
        // 9.
        int byName = string.Compare(one.transform.name, other.transform.name, StringComparison.InvariantCulture);
        return byName != 0 ? byName : one.sqrDistance.CompareTo(other.sqrDistance);
    }

    private bool IsInWindow(Vector3 offset)
    {
        Vector3 local = m_Eye.DirectionToLocal(offset);
        foreach (Vector3 normal in m_FustrumNormals)
        {
            if (Vector3.Dot(local, normal) < 0f)
                return false;
        }

        return true;
    }

    private readonly record struct SeekerTarget(Transform transform, float sqrDistance);
}
