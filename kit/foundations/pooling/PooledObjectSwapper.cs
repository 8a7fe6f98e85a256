namespace VeskFPS;

/// <summary>Replaces objects by pooled ones when an event asks it to: a crate by its splinters, say.</summary>
public class PooledObjectSwapper : Component
{
    /// <summary>The objects to replace.</summary>
    [Designer] internal Transform?[] m_TargetTransforms = [];

    /// <summary>The template of what takes each one's place.</summary>
    [Designer] internal PooledObject m_PooledObjectPrototype = null!;

    /// <summary>Whether objects that are already inactive are replaced too.</summary>
    [Designer] internal bool m_SwapIfDisabled;

    public void Swap()
    {
        foreach (var target in m_TargetTransforms)
        {
            if (!target.Exists() || !(target.sceneObject.active || m_SwapIfDisabled))
                continue;

            SpawnAt(target);
            target.sceneObject.active = false;
        }
    }

    protected virtual void SpawnAt(Transform target) =>
        PoolManager.GetPooledObject<PooledObject>(m_PooledObjectPrototype, target.position, target.rotation);
}
