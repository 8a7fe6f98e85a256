using VeskCC;

namespace VeskFPS.CharacterMotion;

/// <summary>
/// Moves a character by a motion graph: what the graph's elements and the rest of the character see of it.
/// </summary>
public interface IMotionController
{
    /// <summary>Raised after every change of state.</summary>
    event Action onCurrentStateChanged;

    /// <summary>The character's own copy; until the controller is created, the shared asset.</summary>
    MotionGraphContainer motionGraph { get; }

    /// <summary>None only when the graph's root leads to no state.</summary>
    MotionGraphState? currentState { get; }

    Transform localTransform { get; }

    IVeskCharacterController characterController { get; }

    IAimController? aimController { get; }

    /// <summary>A unit vector with x to the right and y forward, or zero without input.</summary>
    Vector2 inputMoveDirection { get; set; }

    /// <summary>How far the input is pushed, 0..1.</summary>
    float inputMoveScale { get; set; }

    SceneObject sceneObject { get; }

    Transform transform { get; }

    /// <summary>The height that it has or is on its way to, as a share of the standing height.</summary>
    float GetHeightMultiplier();

    /// <summary>Crouches or stands up. Standing up waits until there is room.</summary>
    /// <param name="duration">Seconds that the head takes for a metre.</param>
    void SetHeightMultiplier(
        float multiplier, float duration, CharacterResizePoint point = CharacterResizePoint.Automatic);

    /// <summary>Whether there is no room for this share (0..1) of the standing height.</summary>
    bool CheckIsHeightMultiplierRestricted(float multiplier);

    T? Get<T>() where T : class;

    T? GetInChildren<T>(bool includeInactive = false) where T : class;

    T? GetInParents<T>(bool includeInactive = false) where T : class;

    List<T> GetAll<T>(List<T>? results = null) where T : class;

    List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class;
}
