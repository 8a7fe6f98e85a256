namespace VeskFPS;

/// <summary>
/// A manager of the kit: a data asset of which there is one. Those with work in each frame do it in a companion
/// component on one shared object, which outlives scenes.
/// </summary>
public abstract class VeskFpsManagerBase : DataAsset
{
    private static SceneObject? s_SharedSceneObject;

    /// <summary>Stops every manager's companion component.</summary>
    public static void DisableRuntimeManagers() => GetSharedSceneObject().active = false;

    public static void EnableRuntimeManagers() => GetSharedSceneObject().active = true;

    public static SceneObject GetSharedSceneObject()
    {
        if (!s_SharedSceneObject.Exists())
        {
            s_SharedSceneObject = new SceneObject("VeskFpsManagers");
            s_SharedSceneObject.KeepAcrossScenes();
        }
        return s_SharedSceneObject;
    }

    /// <summary>Whether the asset's settings are usable.</summary>
    public abstract bool IsValid();
}
