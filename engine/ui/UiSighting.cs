namespace Highseat.Engine;

/// <summary>A control as a player finds it on the screen.</summary>
/// <param name="owner">Its object.</param>
/// <param name="point">The middle of what shows of it, in window pixels from the bottom left.</param>
/// <param name="isInSight">False when all of it is off the screen or scrolled out of its view.</param>
/// <param name="isCovered">Something else would take a click there.</param>
/// <param name="isReachable">False while the cursor is captured, when no click reaches the interface.</param>
public readonly record struct UiSighting(
    SceneObject owner, Vector2 point, bool isInSight, bool isCovered, bool isReachable = true)
{
    public bool canBeClicked => isInSight && !isCovered && isReachable;
}
