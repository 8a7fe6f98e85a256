using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>
/// Marks a template whose copies are handed out by <see cref="PoolManager"/>. A pool that has run dry takes back its
/// oldest copy, and the holder learns of that only by being disabled.
/// </summary>
public class PooledObject : Component
{
    private Transform? m_PoolTransform;
    private VeskSerializedSceneObject? m_PoolSerializedObject;

    /// <summary>Where the object waits while it is not in use. Can be set once.</summary>
    public Transform? poolTransform
    {
        get => m_PoolTransform;
        set
        {
            if (m_PoolTransform.Exists())
            {
                Log.Error("Cannot change pool transform for object once it is already set.", this);
                return;
            }

            m_PoolTransform = value;
            m_PoolSerializedObject = value?.Get<VeskSerializedSceneObject>();
        }
    }

    /// <summary>Returns an object to its pool if it is a pooled one, and destroys any other.</summary>
    public static void ReturnOrDestroy(SceneObject target)
    {
        if (target.Get<PooledObject>() is { } pooled)
            pooled.ReturnToPool();
        else
            target.Destroy();
    }

    /// <summary>Puts the object away, to be the next one handed out. One that has no pool is destroyed.</summary>
    public void ReturnToPool()
    {
        if (!m_PoolTransform.Exists())
        {
            sceneObject.Destroy();
            return;
        }

        sceneObject.active = false;
        MoveUnder(m_PoolTransform, m_PoolSerializedObject);
    }

    /// <summary>Re-parents the object, in a way that saves follow where both are save-aware.</summary>
    internal void MoveUnder(Transform parent, VeskSerializedSceneObject? serializedParent)
    {
        if (serializedParent.Exists() && Get<VeskSerializedSceneObject>() is { } serializedObject)
            serializedObject.SetParent(serializedParent);
        else
            transform.SetParent(parent);
    }
}
