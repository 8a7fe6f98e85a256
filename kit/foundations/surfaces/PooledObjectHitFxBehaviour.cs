namespace VeskFPS;

/// <summary>An impact effect that puts a pooled object at each hit, facing along the normal.</summary>
public sealed class PooledObjectHitFxBehaviour : BaseHitFxBehaviour
{
    /// <summary>The templates of which one is drawn.</summary>
    [Designer] internal PooledObject?[] m_Prototypes = [];

    public override bool forceInitialise => false;

    public override void Hit(
        SceneObject? hitObject, Vector3 position, Vector3 normal, Vector3 ray, float size, bool decal = false)
    {
        if (Rng.Pick(m_Prototypes) is { } prototype)
        {
            PoolManager.GetPooledObject<PooledObject>(
                prototype, position, Quaternion.FromTo(Vector3.Forward, normal), new Vector3(size));
        }
    }

    protected override void OnCreate() => m_Prototypes = Array.FindAll(m_Prototypes, prototype => prototype.Exists());
}
