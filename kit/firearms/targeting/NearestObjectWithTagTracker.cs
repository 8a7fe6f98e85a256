namespace VeskFPS.ModularFirearms;

/// <summary>Looks round now and then, and follows the nearest collider that has a tag.</summary>
public sealed class NearestObjectWithTagTracker : Component, IGuidedProjectileTargetTracker
{
    /// <summary>The tag; blank for any collider.</summary>
    [Designer] internal string m_DetectionTag = "AI";

    /// <summary>The layers that it looks on.</summary>
    [Designer] internal LayerMask m_DetectionLayers = PhysicsFilter.Masks.Characters;

    /// <summary>Metres that it sees, 1..500.</summary>
    [Designer] internal float m_DetectionRange = 50f;

    /// <summary>Seconds between looks, 0..10.</summary>
    [Designer] internal float m_DetectionCounter = 0.5f;

    private static readonly Collider[] s_Found = new Collider[32];

    private Collider? m_Target;
    private float m_DetectionTimer;

    public bool GetTargetPosition(out Vector3 targetPosition)
    {
        m_DetectionTimer -= Clock.fixedStep;
        if (m_DetectionTimer <= 0f)
            (m_Target, m_DetectionTimer) = (FindNearest(), m_DetectionCounter);

        targetPosition = m_Target.OrNone()?.bounds.centre ?? Vector3.Zero;
        return m_Target.Exists();
    }

    protected override void OnValidate()
    {
        m_DetectionRange = Maths.Clamp(m_DetectionRange, 1f, 500f);
        m_DetectionCounter = Maths.Clamp(m_DetectionCounter, 0f, 10f);
    }

    // A projectile's first step may come before it is enabled, so it is made ready as it is put away.
    protected override void OnDisable() => (m_Target, m_DetectionTimer) = (null, 0f);

    private Collider? FindNearest()
    {
        bool checksTag = !string.IsNullOrWhiteSpace(m_DetectionTag);
        int count = Physics.Overlap(Convex.Sphere(transform.position, m_DetectionRange), s_Found, m_DetectionLayers);
        Collider? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        foreach (Collider found in s_Found.AsSpan(0, count))
        {
            float distance = Vector3.DistanceSquared(found.bounds.centre, transform.position);
            if (distance < nearestDistance && (!checksTag || found.sceneObject.tag == m_DetectionTag))
                (nearest, nearestDistance) = (found, distance);
        }

        // A collider left in the shared buffer would keep its scene in memory after the scene has closed.
        s_Found.AsSpan(0, count).Clear();
        return nearest;
    }
}
