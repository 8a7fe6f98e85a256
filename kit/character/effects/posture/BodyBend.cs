namespace VeskFPS;

/// <summary>Bends the upper body as far as there is room.</summary>
public abstract class BodyBend : PostureEffect
{
    /// <summary>Metres of room beyond the capsule that a full bend needs, 0..2. With 0 walls are ignored.</summary>
    [Designer] internal float m_RequiredClearance = 1f;

    private float m_Radius = 0.5f;

    /// <summary>Where the body is when it is upright.</summary>
    protected Transform parentTransform => transform.parent ?? transform;

    protected override void OnValidate() => m_RequiredClearance = Maths.Clamp(m_RequiredClearance, 0f, 2f);

    protected override void OnStart() => m_Radius = motionController?.characterController.radius ?? m_Radius;

    /// <summary>The share of the required room that is free in a direction, 0..1.</summary>
    protected float FreeShare(Vector3 direction)
    {
        var ray = new Ray(parentTransform.position, direction);
        float reach = m_Radius + m_RequiredClearance;
        return m_RequiredClearance > 1e-4f
            && Physics.Cast(ray, out Hit hit, reach, PhysicsFilter.Masks.CharacterBlockers, TriggerQuery.Ignore)
            ? hit.distance.Ramp(m_Radius, reach)
            : 1f;
    }

    /// <summary>Turns about a point at a height above <see cref="parentTransform"/>.</summary>
    protected void Bend(Quaternion turn, float pivotHeight)
    {
        Vector3 pivot = Vector3.Up * pivotHeight;
        (position, rotation) = (pivot - turn * pivot, turn);
    }
}
