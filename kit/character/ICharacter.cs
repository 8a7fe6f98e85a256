using VeskCC;
using VeskFPS.CharacterMotion;

namespace VeskFPS;

/// <summary>A body that a controller drives, and the way to its parts.</summary>
public interface ICharacter : IComponent
{
    /// <summary>The tag of the colliders that zones take for the player.</summary>
    const string k_PlayerTag = "Player";

    event CharacterDelegates.OnControllerChange? onControllerChanged;

    event CharacterDelegates.OnIsAliveChange? onIsAliveChanged;

    /// <summary>Damage that this character dealt has hit a target.</summary>
    event CharacterDelegates.OnHitTarget? onHitTarget;

    IController? controller { get; set; }

    FirstPersonCamera fpCamera { get; }

    IMotionController motionController { get; }

    IAimController aimController { get; }

    ICharacterAudioHandler? audioHandler { get; }

    /// <summary>Composes the effects that move only the view: recoil, bob, shake.</summary>
    AdditiveTransformHandler? headTransformHandler { get; }

    /// <summary>Composes the effects that move the upper body: lean, tilt.</summary>
    AdditiveTransformHandler? bodyTransformHandler { get; }

    IInventory? inventory { get; }

    IQuickSlots? quickSlots { get; }

    bool isAlive { get; }

    bool isPlayerControlled { get; }

    bool isLocalPlayerControlled { get; }

    bool isRemotePlayerControlled { get; }

    void Kill();

    void ReportTargetHit(bool critical);
}
