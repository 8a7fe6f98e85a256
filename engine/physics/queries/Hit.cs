namespace Highseat.Engine;

/// <summary>What a cast met. After a miss every member is zero or none.</summary>
public struct Hit
{
    public Vector3 point;

    /// <summary>
    /// Unit length, away from the collider. For a sweep it is the contact's, so it rolls over an edge.
    /// </summary>
    public Vector3 normal;

    /// <summary>Metres travelled before the hit.</summary>
    public float distance;

    /// <summary>None only after a miss.</summary>
    public Collider collider;

    /// <summary>The index of the mesh's or the terrain's triangle, or -1.</summary>
    public int triangle;

    /// <summary>The body that the collider belongs to.</summary>
    public RigidBody? body;

    /// <summary>The body's transform where there is a body, else the collider's. None only after a miss.</summary>
    public readonly Transform transform => (body?.transform ?? collider?.transform)!;
}
