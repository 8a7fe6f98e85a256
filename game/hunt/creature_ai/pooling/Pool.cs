namespace ZelvikAI.Utility;

/// <summary>The instances of one template that wait to be used again, the latest first.</summary>
internal sealed class Pool(SceneObject template, int capacity)
{
    private readonly Stack<SceneObject> inactive = new(capacity);
    private int nextId = 1;

    public SceneObject Spawn(Vector3 position, Quaternion rotation)
    {
        var home = ZelvikAIObjectPool.OpenForScene();
        SceneObject? instance = null;
        while (!instance.Exists() && inactive.Count > 0)
            instance = inactive.Pop();

        if (!instance.Exists())
        {
            instance = Template.Instantiate(template, position, rotation, home);
            instance.name = $"{template.name} ({nextId++})";
            instance.Add<PoolMember>().myPool = this;
        }

        // Its last user may have hung it on something, and given it that one's scale.
        instance.transform.SetParent(home, keepWorldPose: false);
        instance.transform.localScale = template.transform.localScale;
        instance.transform.SetPose(position, rotation);
        instance.active = true;
        return instance;
    }

    public void Despawn(SceneObject instance)
    {
        // Stacked twice, it would be handed to two users.
        if (!instance.active)
            return;

        instance.active = false;
        inactive.Push(instance);
    }
}
