namespace VeskFPS;

/// <summary>The shape of a ladder, as a climber needs to know it. Directions are in the world.</summary>
public interface ILadder
{
    Transform localTransform { get; }

    /// <summary>Its rough solid shape.</summary>
    Collider? boxCollider { get; }

    /// <summary>The middle of the edge that a climber leaves it by, in its own frame.</summary>
    Vector3 top { get; }

    Vector3 worldTop => localTransform.position + localTransform.DirectionToWorld(top);

    /// <summary>Metres from rung to rung.</summary>
    float spacing { get; }

    float length { get; }

    float width { get; }

    Vector3 up => localTransform.up;

    /// <summary>From its face towards the climber.</summary>
    Vector3 forward => localTransform.forward;

    /// <summary>To the right, for a climber who faces it.</summary>
    Vector3 across => -localTransform.right;
}
