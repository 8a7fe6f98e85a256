namespace ZelvikAI;

/// <summary>Lets the limbs of a creature's ragdoll take its hits, each with a factor of its own.</summary>
public sealed class LocationBasedDamage : CreatureComponent
{
    // Large enough for others to detect, too small to be in the way of a shot.
    private const float k_BoxSize = 0.05f;

    /// <summary>The limbs.</summary>
    [Designer] public List<LocationBasedDamageClass> ColliderList = [];

    public void InitializeLocationBasedDamage()
    {
        ai.LocationBasedDamageComp = this;
        ai.DeathTypeRef = DeathType.Ragdoll;
        ai.AIBoxCollider.size = new Vector3(k_BoxSize);
        foreach (var limb in ColliderList)
        {
            if (!limb.ColliderObject.Exists())
                continue;

            if (limb.ColliderObject.GetInParents<RigidBody>() is { } body)
                body.usesGravity = body.isKinematic = true;

            limb.ColliderObject.sceneObject.GetOrAdd<LocationBasedDamageArea>().DamageMultiplier =
                limb.DamageMultiplier;
        }
    }
}

public sealed class LocationBasedDamageClass
{
    [Designer] public Collider? ColliderObject;
    [Designer] public float DamageMultiplier = 1f;
}
