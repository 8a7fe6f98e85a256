namespace VeskFPS;

/// <summary>Counts the colliders of some layers that are inside its trigger.</summary>
public sealed class TriggerZoneColliderCounter : Component
{
    /// <summary>The layers that count.</summary>
    [Designer] internal LayerMask m_ValidLayers;

    private readonly List<Collider> m_Collisions = [];

    public int numCollisions => m_Collisions.Count;

    protected override void OnTriggerBegin(Collider other)
    {
        if (m_ValidLayers.Contains(other.sceneObject.layer))
            m_Collisions.Add(other);
    }

    protected override void OnTriggerEnd(Collider other) => m_Collisions.Remove(other);
}
