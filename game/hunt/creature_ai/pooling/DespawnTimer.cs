namespace ZelvikAI.Utility;

/// <summary>Returns its object to the pool after a time, which starts over whenever the object is used again.</summary>
public abstract class DespawnTimer : Component
{
    private float Timer;

    protected abstract float lifetime { get; }

    protected override void OnFrame()
    {
        if ((Timer += Clock.frameTime) >= lifetime)
            ZelvikAIObjectPool.Despawn(sceneObject);
    }

    protected override void OnDisable() => Timer = 0f;
}
