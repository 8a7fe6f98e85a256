using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Puts a copy of a template in its object's place, in a way that saves can follow.</summary>
public sealed class ReplaceObject : Component
{
    /// <summary>What takes its place.</summary>
    [Designer] internal SceneObject? m_SwapTemplate;

    public void Replace()
    {
        if (!m_SwapTemplate.Exists())
            return;

        Transform successor = Instantiate(m_SwapTemplate.transform);
        successor.SetLocalPose(transform.localPosition, transform.localRotation);
        successor.localScale = transform.localScale;
        sceneObject.Destroy();
    }

    private Transform Instantiate(Transform template)
    {
        var saveAware = Get<VeskSerializedSceneObject>();
        var saveAwareParent = saveAware is null ? null : transform.parent?.GetInParents<VeskSerializedSceneObject>();
        return saveAwareParent?.InstantiateTemplate(template)
            ?? saveAware?.serializedScene?.InstantiateTemplate(template)
            ?? Template.Instantiate(template, transform.parent);
    }
}
