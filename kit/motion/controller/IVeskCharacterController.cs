using static VeskCC.VeskCharacterControllerDelegates;

namespace VeskCC;

/// <summary>
/// A kinematic capsule that moves a character once in every fixed step. The object's origin is the capsule's lowest
/// point. What it reports is as of the last step.
/// </summary>
public interface IVeskCharacterController
{
    /// <summary>Raised by every change of height, before the character is moved for it.</summary>
    event OnHeightChange? onHeightChanged;

    /// <summary>Raised for every contact that the character slides along. Climbing a step is none.</summary>
    event OnCharacterControllerHit? onControllerHit;

    event OnTeleported? onTeleported;

    /// <summary>
    /// Without what is no motion of its own: steps, ground snaps, pushes out of walls, a platform's carry.
    /// </summary>
    Vector3 velocity { get; }

    /// <summary>Of the whole movement.</summary>
    Vector3 rawVelocity { get; }

    /// <summary>What the motion source asked for, before gravity.</summary>
    Vector3 targetVelocity { get; }

    LayerMask collisionMask { get; set; }

    /// <summary>The layers that it is pushed out of; always within <see cref="collisionMask"/>.</summary>
    LayerMask depenetrationMask { get; set; }

    /// <summary>Whether it stands on anything less steep than a wall, walkable or not.</summary>
    bool isGrounded { get; }

    /// <summary>Seconds since it was last grounded.</summary>
    float airTime { get; }

    /// <summary>The normal of the contact with the ground; zero in the air.</summary>
    Vector3 groundNormal { get; }

    /// <summary>On an edge, the normal of the flatter surface beyond it; else <see cref="groundNormal"/>.</summary>
    Vector3 groundSurfaceNormal { get; }

    /// <summary>Metres (0..20) that it may be pulled down to stay on the ground.</summary>
    float groundSnapHeight { get; set; }

    VeskCharacterCollisionFlags collisionFlags { get; }

    bool ignorePlatforms { get; set; }

    /// <summary>The platform under it, whether or not platforms are ignored.</summary>
    IMovingPlatform? platform { get; }

    bool inheritPlatformYaw { get; set; }

    VeskCharacterVelocityInheritance inheritPlatformVelocity { get; set; }

    /// <summary>Degrees of the steepest ground that it walks up; at least 30.</summary>
    float slopeLimit { get; set; }

    /// <summary>At 1 it holds on a slope; at 0 it slides freely.</summary>
    float slopeFriction { get; set; }

    /// <summary>The friction while it overhangs a ledge, where that is the smaller.</summary>
    float ledgeFriction { get; set; }

    /// <summary>The displacement of the step before the last.</summary>
    Vector3 lastFrameMove { get; }

    /// <summary>Metres of ledge that it climbs without slowing; kept a little under the radius.</summary>
    float stepHeight { get; set; }

    /// <summary>The direction that it stands along, or is turning to.</summary>
    Vector3 up { get; }

    Vector3 forward { get; }

    Vector3 right { get; }

    Vector3 gravity { get; }

    IVeskCharacterVariableGravity characterGravity { get; }

    /// <summary>Setting it is <see cref="SetHeight"/> with the feet kept in place.</summary>
    float height { get; set; }

    /// <summary>Setting it is <see cref="SetRadius"/>.</summary>
    float radius { get; set; }

    /// <summary>Metres by which the capsule is shrunk for sweeps and overlaps.</summary>
    float skinWidth { get; set; }

    float mass { get; set; }

    /// <summary>Switching it back on pushes the character out of whatever it is in.</summary>
    bool collisionsEnabled { get; set; }

    bool pushRigidbodies { get; set; }

    bool pushCharacters { get; set; }

    bool pushedByCharacters { get; set; }

    bool ignoreExternalForces { get; set; }

    /// <summary>Replaces the default push on other characters.</summary>
    OnHitCharacter? characterCollisionHandler { get; set; }

    /// <summary>Replaces the default push on dynamic bodies.</summary>
    OnHitRigidbody? rigidbodyCollisionHandler { get; set; }

    Transform transform { get; }

    /// <summary>Finds its parts, for a caller that is created first. Only the first call counts.</summary>
    void Initialise();

    /// <summary>Names the motion source: it is asked for each step's move, and told when the move is done.</summary>
    void SetMoveCallback(GetMoveVector? moveCallback, OnMoved? onMovedCallback);

    /// <summary>Whether there is no room for this height.</summary>
    bool IsHeightRestricted(float h);

    /// <summary>Changes the height now, if there is room.</summary>
    /// <param name="fromNormalisedHeight">The point that stays in place: 0 for the feet, 1 for the head.</param>
    bool TrySetHeight(float h, float fromNormalisedHeight = 0f);

    /// <summary>Changes the height in the next step, or as soon after as there is room.</summary>
    /// <inheritdoc cref="TrySetHeight" path="/param"/>
    void SetHeight(float h, float fromNormalisedHeight = 0f);

    /// <summary><see cref="TrySetHeight"/> with the height that it started with.</summary>
    bool TryResetHeight(float fromNormalisedHeight = 0f);

    /// <summary><see cref="SetHeight"/> with the height that it started with.</summary>
    void ResetHeight(float fromNormalisedHeight = 0f);

    void CancelHeightChange();

    /// <summary>Changes the radius now, growing to twice that in height if it must and can.</summary>
    bool TrySetRadius(float r);

    /// <summary>Changes the radius now, or with the first change of height that leaves room for it.</summary>
    void SetRadius(float r);

    bool TryResetRadius();

    void ResetRadius();

    /// <summary>
    /// Puts it somewhere else at once, and turns its velocity with it. It shows turned from the next step.
    /// </summary>
    /// <param name="relativeRotation">Whether the rotation is a turn from how it stands now.</param>
    void Teleport(Vector3 position, Quaternion rotation, bool relativeRotation = true);

    /// <summary>Adds a change of velocity to the next step.</summary>
    void AddForce(Vector3 force, ForceKind mode = ForceKind.Force, bool disableGroundSnapping = false);

    /// <summary>Sets the three reported velocities, which the motion source builds its next move on.</summary>
    void SetVelocity(Vector3 v);

    void ResetVelocity();

    void ResetVerticalVelocity();

    void ResetHorizontalVelocity();

    /// <summary>Casts a ray from its axis, through its own colliders.</summary>
    /// <param name="normalisedHeight">0 at the feet, 1 at the top of the head.</param>
    bool RayCast(float normalisedHeight, Vector3 castVector, CastSpace space, int layerMask = Physics.k_DefaultLayers);

    /// <inheritdoc cref="RayCast(float, Vector3, CastSpace, int)"/>
    bool RayCast(
        float normalisedHeight,
        Vector3 castVector,
        CastSpace space,
        out Hit hit,
        int layerMask = Physics.k_DefaultLayers,
        TriggerQuery triggers = TriggerQuery.Default);

    /// <summary>Casts a sphere of its own width from its axis, through its own colliders.</summary>
    /// <param name="normalisedHeight">0 for the capsule's lower end, 1 for its upper end.</param>
    bool SphereCast(
        float normalisedHeight, Vector3 castVector, CastSpace space, int layerMask = Physics.k_DefaultLayers);

    /// <inheritdoc cref="SphereCast(float, Vector3, CastSpace, int)"/>
    bool SphereCast(
        float normalisedHeight,
        Vector3 castVector,
        CastSpace space,
        out Hit hit,
        int layerMask = Physics.k_DefaultLayers,
        TriggerQuery triggers = TriggerQuery.Default);

    /// <summary>Casts its capsule from where its transform is, through its own colliders.</summary>
    bool CapsuleCast(Vector3 castVector, CastSpace space, int layerMask = Physics.k_DefaultLayers);

    /// <inheritdoc cref="CapsuleCast(Vector3, CastSpace, int)"/>
    bool CapsuleCast(
        Vector3 castVector,
        CastSpace space,
        out Hit hit,
        int layerMask = Physics.k_DefaultLayers,
        TriggerQuery triggers = TriggerQuery.Default);

    /// <summary>Another component of its object.</summary>
    T? Get<T>() where T : class;
}
