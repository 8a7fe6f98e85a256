namespace VeskFPS;

/// <summary>What is seen where something strikes a surface. One instance serves every hit on its material.</summary>
public abstract class BaseHitFxBehaviour : Component
{
    /// <summary>Whether it is given a hit out of sight beforehand, so that the first real one costs no more.</summary>
    public abstract bool forceInitialise { get; }

    /// <summary>The place to clear what was left in the old scene.</summary>
    public virtual void OnActiveSceneChange()
    {
    }

    public void Hit(SceneObject? hitObject, Vector3 position, Vector3 normal, float size = 1f) =>
        Hit(hitObject, position, normal, Vector3.Zero, size);

    /// <summary>Shows a hit by a shot that flew along the ray, scaled by the size, which may leave a decal.</summary>
    public abstract void Hit(
        SceneObject? hitObject, Vector3 position, Vector3 normal, Vector3 ray, float size, bool decal = false);
}
