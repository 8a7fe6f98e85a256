namespace VeskFPS.ModularFirearms;

/// <summary>A round's arrival, and what ammo effects commonly do about it.</summary>
/// <param name="distance">Metres that the round has travelled.</param>
/// <param name="speed">Metres a second; infinite for a hitscan shot.</param>
public readonly record struct Impact(Hit hit, Vector3 direction, float distance, float speed, IDamageSource? source)
{
    public Vector3 reflection => Vector3.Reflect(direction, hit.normal);

    public void PassTo(IAmmoEffect? effect) => effect?.Hit(hit, direction, distance, speed, source);

    /// <summary>The same round, arriving at the end of a further ray.</summary>
    public Impact Onward(Hit next, Vector3 way) =>
        this with { hit = next, direction = way, distance = distance + next.distance };

    /// <summary>Shows and sounds the hit as the surface's material does.</summary>
    public void Mark(float size) => SurfaceManager.ShowBulletHit(hit, direction, size, hit.body is not null);

    /// <summary>Damages every handler on the collider's object.</summary>
    public void Damage(float amount)
    {
        if (amount <= 0f)
            return;

        foreach (Component component in hit.collider.sceneObject.components)
            (component as IDamageHandler)?.AddDamage(amount, hit, source);
    }

    /// <summary>Pushes the collider's impact handler, or else its body.</summary>
    public void Push(float force)
    {
        if (force <= 0f)
            return;

        if (hit.collider.Get<IImpactHandler>() is { } handler)
            handler.HandlePointImpact(hit.point, direction * force);
        else
            hit.body?.AddForceAt(direction * force, hit.point, ForceKind.Impulse);
    }

    /// <summary>A direction for the round inside what it has hit.</summary>
    public Vector3 ScatterInwards(float degrees) => Scatter.OnSide(direction, degrees, -hit.normal);

    /// <summary>
    /// Looks for the far side of what was hit, within a depth. The hit's distance is the part of it left over.
    /// </summary>
    public bool FindExit(Vector3 way, float depth, LayerMask layers, out Hit exit) =>
        Physics.Cast(new Ray(hit.point + way * depth, -way), out exit, depth, layers, TriggerQuery.Ignore);

    /// <summary>Shows the hole where the round came out; a size of 0 shows none.</summary>
    public void MarkExit(Hit exit, float size)
    {
        if (size > float.Epsilon)
            (this with { hit = exit }).Mark(size);
    }
}
