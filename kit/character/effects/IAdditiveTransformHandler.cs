namespace VeskFPS;

/// <summary>Composes effects, in the order in which they were applied.</summary>
public interface IAdditiveTransformHandler
{
    float springPositionMultiplier { get; set; }

    float springRotationMultiplier { get; set; }

    /// <summary>The object that the effects' components are on.</summary>
    SceneObject sceneObject { get; }

    void ApplyAdditiveEffect(IAdditiveTransform? effect);

    void RemoveAdditiveEffect(IAdditiveTransform effect);

    /// <summary>The first applied effect of exactly this class.</summary>
    T? GetAdditiveTransform<T>() where T : class, IAdditiveTransform;

    /// <summary>All applied effects of exactly this class.</summary>
    T[] GetAdditiveTransforms<T>() where T : class, IAdditiveTransform;
}
