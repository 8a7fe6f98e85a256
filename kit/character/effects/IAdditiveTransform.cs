namespace VeskFPS;

/// <summary>One effect on the pose of a view or a held item.</summary>
public interface IAdditiveTransform
{
    /// <summary>True keeps the handler's position multiplier off this effect.</summary>
    bool bypassPositionMultiplier { get; }

    /// <summary>True keeps the handler's rotation multiplier off this effect.</summary>
    bool bypassRotationMultiplier { get; }

    Quaternion rotation { get; }

    /// <summary>An offset in the frame that the effects before this one have turned to.</summary>
    Vector3 position { get; }

    /// <summary>Advances the effect; the handler calls it just before it reads the pose.</summary>
    void UpdateTransform();
}
