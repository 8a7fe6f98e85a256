using VeskFPS;
using VeskSaveGames;
using VeskSaveGames.Serialization;
using static VeskCC.VeskCharacterControllerDelegates;

namespace VeskCC;

/// <summary>
/// Moves a character as a kinematic capsule. In every fixed step it asks its motion source for a move, and slides,
/// steps and snaps the capsule through the world. It needs a <see cref="CapsuleCollider"/> and a
/// <see cref="RigidBody"/> on its object, which must not be scaled.
/// </summary>
public sealed class VeskCharacterController
    : Component, IVeskCharacterController, IVeskCharacterVariableGravity, IVeskSerializableComponent
{
    /// <summary>Metres. Anything shorter has no direction.</summary>
    internal const float k_TinyValue = 0.00001f;

    private const float k_ClampMaxSlopeLow = 30f;
    private const float k_ClampSkinWidthLow = 0.001f;
    private const float k_ClampSkinWidthHigh = 0.1f;
    private const float k_ClampWallAngleLow = 0.5f;
    private const float k_ClampWallAngleHigh = 5f;
    private const float k_ClampStepMaxAngleLow = 5f;
    private const float k_ClampMaxGroundingDistanceHigh = 0.5f;
    private const float k_ClampMinRbPushMassHigh = 50f;
    private const float k_ClampMaxRbPushMassHigh = 1000f;
    private const float k_ClampMinRbPushHigh = 50f;
    private const float k_ClampMaxCharPushLow = 0.1f;
    private const float k_ClampMaxCharPushHigh = 20f;
    private const float k_MaxDesignedUpSmoothing = 3f;
    private const float k_MaxGroundSnapHeight = 20f;

    /// <summary>The layers that the character is pushed out of, as far as it collides with them.</summary>
    [Designer] internal LayerMask m_DepenetrationMask = Physics.k_DefaultLayers;

    /// <summary>Metres by which the capsule is shrunk for sweeps and overlaps.</summary>
    [Designer] internal float m_SkinWidth = 0.005f;

    /// <summary>Degrees of the steepest ground that can be walked up.</summary>
    [Designer] internal float m_SlopeLimit = 45f;

    /// <summary>At 1 the character holds on a slope; at 0 it slides freely.</summary>
    [Designer] internal float m_SlopeFriction = 1f;

    /// <summary>The friction while it overhangs a ledge, where that is the smaller.</summary>
    [Designer] internal float m_LedgeFriction;

    /// <summary>Degrees from upright within which a surface is a wall.</summary>
    [Designer] internal float m_WallAngle = 5f;

    /// <summary>Metres of ledge that are climbed without slowing.</summary>
    [Designer] internal float m_StepHeight = 0.3f;

    /// <summary>Degrees that the top of a ledge may slope and still be a step.</summary>
    [Designer] internal float m_StepMaxAngle = 30f;

    /// <summary>Metres that the character may be pulled down to stay on the ground.</summary>
    [Designer] internal float m_GroundSnapHeight = 0.3f;

    /// <summary>Whether it is ever pulled down to the ground.</summary>
    [Designer] internal bool m_StickToGround = true;

    /// <summary>Metres uphill of a contact at which the surface is probed for an edge.</summary>
    [Designer] internal float m_GroundHitLookahead = 0.005f;

    /// <summary>Whether it pushes the dynamic bodies that it runs into.</summary>
    [Designer] internal bool m_PushRigidbodies = true;

    /// <summary>Kilograms up to which a body gets the full push.</summary>
    [Designer] internal float m_LowRigidbodyPushMass = 10f;

    /// <summary>Kilograms at which the push has faded to nothing.</summary>
    [Designer] internal float m_MaxRigidbodyPushMass = 200f;

    /// <summary>The full push, in metres per second squared.</summary>
    [Designer] internal float m_RigidbodyPush = 20f;

    /// <summary>Whether other characters may push this one.</summary>
    [Designer] internal bool m_PushedByCharacters = true;

    /// <summary>Whether it pushes characters that are no heavier.</summary>
    [Designer] internal bool m_PushCharacters = true;

    /// <summary>The push on a character, in metres per second squared.</summary>
    [Designer] internal float m_CharacterPush = 2.5f;

    /// <summary>Whether it turns with the platform that it stands on.</summary>
    [Designer] internal bool m_InheritPlatformYaw = true;

    /// <summary>Which part of a platform's motion counts in its velocity.</summary>
    [Designer] internal VeskCharacterVelocityInheritance m_InheritPlatformVelocity;

    /// <summary>Its own gravity, in metres per second squared.</summary>
    [Designer] internal Vector3 m_Gravity = new(0f, -9.8f, 0f);

    /// <summary>Whether it stands opposite to its gravity.</summary>
    [Designer] internal bool m_OrientUpWithGravity = true;

    /// <summary>Seconds that it takes to turn upside down.</summary>
    [Designer] internal float m_UpSmoothing = 2f;

    private RigidBody m_Body = null!;
    private CharacterContacts m_Contacts = null!;
    private CharacterMoveLoop m_MoveLoop = null!;
    private IAimController? m_Aimer;
    private GetMoveVector? m_MoveCallback;
    private OnMoved? m_MovedCallback;

    private Quaternion m_StartRotation;
    private Vector3 m_TargetUp = Vector3.Up;
    private float m_UpLerp = 1f;
    private float m_UpIncrement;
    private Vector3 m_ExternalForceMove;
    private bool m_BlockGroundSnapping = true;
    private bool m_CollisionsEnabled = true;
    private bool m_IsInitialised;

    // Until the character starts, is teleported or is loaded, whoever spawns it may still move its transform.
    private bool m_OwnsPose;

    public event OnHeightChange? onHeightChanged;

    public event OnCharacterControllerHit? onControllerHit;

    public event OnTeleported? onTeleported;

    /// <summary>Which part of a move is left out of the reported velocity.</summary>
    internal enum VelocityCorrection : byte
    {
        None,
        Full,
        Vertical,
        Horizontal,
    }

    public Vector3 velocity { get; internal set; }

    public Vector3 rawVelocity { get; internal set; }

    public Vector3 targetVelocity { get; private set; }

    public Vector3 lastFrameMove { get; private set; }

    public VeskCharacterCollisionFlags collisionFlags { get; private set; }

    public bool isGrounded => ground.isGrounded;

    public float airTime => ground.airTime;

    public Vector3 groundNormal => ground.normal;

    public Vector3 groundSurfaceNormal => ground.surfaceNormal;

    public IMovingPlatform? platform => ground.platform;

    public Vector3 forward => transform.forward;

    public Vector3 right => transform.right;

    public IVeskCharacterVariableGravity characterGravity => this;

    public LayerMask collisionMask { get; set; }

    public LayerMask depenetrationMask
    {
        get => m_DepenetrationMask & collisionMask;
        set => m_DepenetrationMask = value & collisionMask;
    }

    public float groundSnapHeight
    {
        get => m_GroundSnapHeight;
        set => m_GroundSnapHeight = Maths.Clamp(value, 0f, k_MaxGroundSnapHeight);
    }

    public bool ignorePlatforms { get; set; }

    public bool ignoreExternalForces { get; set; }

    public bool inheritPlatformYaw { get => m_InheritPlatformYaw; set => m_InheritPlatformYaw = value; }

    public VeskCharacterVelocityInheritance inheritPlatformVelocity
    {
        get => m_InheritPlatformVelocity;
        set => m_InheritPlatformVelocity = value;
    }

    public float slopeLimit
    {
        get => m_SlopeLimit;
        set => m_SlopeLimit = Maths.Clamp(value, k_ClampMaxSlopeLow, 90f - m_WallAngle);
    }

    public float slopeFriction { get => m_SlopeFriction; set => m_SlopeFriction = Maths.Clamp01(value); }

    public float ledgeFriction { get => m_LedgeFriction; set => m_LedgeFriction = Maths.Clamp01(value); }

    public float stepHeight
    {
        get => m_StepHeight;

        // An edge any higher meets the capsule as a wall.
        set => m_StepHeight = Maths.Clamp(value, 0f, radius - (radius - m_SkinWidth) * capsule.wallSine);
    }

    public float height { get => capsule.height; set => SetHeight(value); }

    public float radius { get => capsule.radius; set => SetRadius(value); }

    public float skinWidth { get => m_SkinWidth; set => m_SkinWidth = value; }

    public float mass { get => m_Body.mass; set => m_Body.mass = value; }

    public bool collisionsEnabled
    {
        get => m_CollisionsEnabled;
        set
        {
            bool comesOn = value && !m_CollisionsEnabled;
            m_CollisionsEnabled = value;
            if (comesOn)
                capsule.Depenetrate();
        }
    }

    public bool pushRigidbodies { get => m_PushRigidbodies; set => m_PushRigidbodies = value; }

    public bool pushCharacters { get => m_PushCharacters; set => m_PushCharacters = value; }

    public bool pushedByCharacters { get => m_PushedByCharacters; set => m_PushedByCharacters = value; }

    public OnHitCharacter? characterCollisionHandler { get; set; }

    public OnHitRigidbody? rigidbodyCollisionHandler { get; set; }

    public Vector3 up
    {
        get => m_TargetUp;
        set
        {
            if (!gravityDecidesUp)
                TurnUpTo(value);
        }
    }

    public Vector3 gravity
    {
        get => m_Gravity;
        set
        {
            m_Gravity = value;
            FollowGravity();
        }
    }

    public bool orientUpWithGravity
    {
        get => m_OrientUpWithGravity;
        set
        {
            if (m_OrientUpWithGravity == value)
                return;

            m_OrientUpWithGravity = value;
            FollowGravity();
        }
    }

    public float upSmoothing { get => m_UpSmoothing; set => m_UpSmoothing = Maths.Clamp01(value); }

    public bool lockUpVector { get; set; }

    /// <summary>The segments that the last step's move loop went through.</summary>
    public int debugMoveIterations => m_MoveLoop.iterations;

    /// <summary>The passes of the last depenetration.</summary>
    public int debugDepenetrationCount => capsule.depenetrations;

    /// <summary>For a debugging view to keep a value in; the controller leaves it alone.</summary>
    public Vector3 debugExternalForceMove { get; set; }

    /// <inheritdoc cref="debugExternalForceMove"/>
    public bool debugSnapToGround { get; set; }

    internal CharacterCapsule capsule { get; private set; } = null!;

    internal CharacterGround ground { get; private set; } = null!;

    internal CharacterResizer resizer { get; private set; } = null!;

    private bool gravityDecidesUp => m_OrientUpWithGravity && m_Gravity.LengthSquared() > float.Epsilon;

    public void Initialise()
    {
        if (m_IsInitialised)
            return;

        m_IsInitialised = true;
        m_Aimer = GetInChildren<IAimController>();
        m_Body = sceneObject.GetOrAdd<RigidBody>();
        (m_Body.isKinematic, m_Body.usesGravity, m_Body.interpolates) = (true, false, true);

        capsule = new CharacterCapsule(this, sceneObject.GetOrAdd<CapsuleCollider>());
        ground = new CharacterGround(this, capsule);
        resizer = new CharacterResizer(
            capsule, m_Body, (newHeight, offset) => onHeightChanged?.Invoke(newHeight, offset));
        m_Contacts = new CharacterContacts(this, hit => onControllerHit?.Invoke(hit));
        m_MoveLoop = new CharacterMoveLoop(this, capsule, m_Contacts);

        collisionMask = PhysicsFilter.GetMatrixMaskFromLayerIndex(sceneObject.layer);
        depenetrationMask = m_DepenetrationMask;
        ignorePlatforms = ignoreExternalForces = false;
        m_TargetUp = capsule.up = transform.up;
        FollowTransform();
    }

    public void SetMoveCallback(GetMoveVector? moveCallback, OnMoved? onMovedCallback) =>
        (m_MoveCallback, m_MovedCallback) = (moveCallback, onMovedCallback);

    public bool IsHeightRestricted(float h) => resizer.IsHeightRestricted(h);

    public bool TrySetHeight(float h, float fromNormalisedHeight = 0f) => resizer.TrySetHeight(h, fromNormalisedHeight);

    public void SetHeight(float h, float fromNormalisedHeight = 0f) => resizer.SetHeight(h, fromNormalisedHeight);

    public bool TryResetHeight(float fromNormalisedHeight = 0f)
    {
        if (!Maths.Approximately(height, resizer.startingHeight))
            return TrySetHeight(resizer.startingHeight, fromNormalisedHeight);

        CancelHeightChange();
        return true;
    }

    public void ResetHeight(float fromNormalisedHeight = 0f)
    {
        if (!Maths.Approximately(height, resizer.startingHeight))
            SetHeight(resizer.startingHeight, fromNormalisedHeight);
    }

    public void CancelHeightChange() => resizer.CancelHeightChange();

    public bool TrySetRadius(float r) => resizer.TrySetRadius(r);

    public void SetRadius(float r) => resizer.SetRadius(r);

    public bool TryResetRadius() =>
        Maths.Approximately(radius, resizer.startingRadius) || TrySetRadius(resizer.startingRadius);

    public void ResetRadius()
    {
        if (!Maths.Approximately(radius, resizer.startingRadius))
            SetRadius(resizer.startingRadius);
    }

    public void Teleport(Vector3 position, Quaternion rotation, bool relativeRotation = true)
    {
        FollowTransform();
        var turn = relativeRotation ? rotation : rotation * m_StartRotation.inverse;
        m_StartRotation = relativeRotation ? m_StartRotation * rotation : rotation;
        capsule.rotation = relativeRotation ? capsule.rotation * rotation : rotation;
        (velocity, rawVelocity) = (turn * velocity, turn * rawVelocity);

        JumpTo(position);
        capsule.Depenetrate();
        onTeleported?.Invoke();
        m_BlockGroundSnapping = true;
    }

    public void AddForce(Vector3 force, ForceKind mode = ForceKind.Force, bool disableGroundSnapping = false)
    {
        m_ExternalForceMove += mode.ToVelocityChange(force, mass);
        m_BlockGroundSnapping = disableGroundSnapping;
    }

    public void SetVelocity(Vector3 v) => velocity = rawVelocity = targetVelocity = v;

    public void ResetVelocity() => SetVelocity(Vector3.Zero);

    public void ResetVerticalVelocity() => ProjectVelocities(Vector3.ProjectOnPlane);

    public void ResetHorizontalVelocity() => ProjectVelocities(Vector3.Project);

    public bool RayCast(
        float normalisedHeight, Vector3 castVector, CastSpace space, int layerMask = Physics.k_DefaultLayers) =>
        RayCast(normalisedHeight, castVector, space, out _, layerMask);

    public bool RayCast(
        float normalisedHeight,
        Vector3 castVector,
        CastSpace space,
        out Hit hit,
        int layerMask = Physics.k_DefaultLayers,
        TriggerQuery triggers = TriggerQuery.Default)
    {
        var ray = new Ray(capsule.position + capsule.up * (height * normalisedHeight), InWorld(castVector, space));
        return PhysicsExtensions.RaycastNonAllocSingle(
            ray, out hit, castVector.Length(), layerMask, transform, triggers);
    }

    public bool SphereCast(
        float normalisedHeight, Vector3 castVector, CastSpace space, int layerMask = Physics.k_DefaultLayers) =>
        PhysicsExtensions.SphereCastFiltered(
            SphereRay(normalisedHeight, castVector, space),
            radius - skinWidth,
            castVector.Length(),
            layerMask,
            transform);

    public bool SphereCast(
        float normalisedHeight,
        Vector3 castVector,
        CastSpace space,
        out Hit hit,
        int layerMask = Physics.k_DefaultLayers,
        TriggerQuery triggers = TriggerQuery.Default)
    {
        bool found = PhysicsExtensions.SphereCastNonAllocSingle(
            SphereRay(normalisedHeight, castVector, space), radius - skinWidth, out hit,
            castVector.Length() + skinWidth, layerMask, transform, triggers);
        return DeductSkin(found, ref hit);
    }

    public bool CapsuleCast(Vector3 castVector, CastSpace space, int layerMask = Physics.k_DefaultLayers) =>
        CapsuleCast(castVector, space, out _, layerMask);

    public bool CapsuleCast(
        Vector3 castVector,
        CastSpace space,
        out Hit hit,
        int layerMask = Physics.k_DefaultLayers,
        TriggerQuery triggers = TriggerQuery.Default)
    {
        var toTransform = transform.position - capsule.position;
        bool found = PhysicsExtensions.CapsuleCastNonAllocSingle(
            capsule.bottom + toTransform, capsule.top + toTransform, radius - skinWidth,
            InWorld(castVector, space).normalised,
            out hit,
            castVector.Length() + skinWidth,
            layerMask,
            transform,
            triggers);
        return DeductSkin(found, ref hit);
    }

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (saveMode != SaveMode.Default)
            return;

        Initialise();
        FollowTransform();
        CharacterSaveState.Write(this, writer);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        Initialise();
        FollowTransform();
        CharacterSaveState.Read(this, reader);
    }

    internal void RestorePose(Vector3 position, Quaternion rotation)
    {
        m_StartRotation = capsule.rotation = rotation;
        capsule.up = rotation * Vector3.Up;
        JumpTo(position);
    }

    protected override void OnValidate()
    {
        m_SkinWidth = Maths.Clamp(m_SkinWidth, k_ClampSkinWidthLow, k_ClampSkinWidthHigh);
        m_WallAngle = Maths.Clamp(m_WallAngle, k_ClampWallAngleLow, k_ClampWallAngleHigh);
        (slopeLimit, slopeFriction, ledgeFriction) = (m_SlopeLimit, m_SlopeFriction, m_LedgeFriction);
        m_StepMaxAngle = MathF.Max(m_StepMaxAngle, k_ClampStepMaxAngleLow);
        m_GroundSnapHeight = Maths.Clamp(m_GroundSnapHeight, 0f, k_ClampMaxGroundingDistanceHigh);
        m_LowRigidbodyPushMass = Maths.Clamp(m_LowRigidbodyPushMass, 0f, k_ClampMinRbPushMassHigh);
        m_MaxRigidbodyPushMass = Maths.Clamp(m_MaxRigidbodyPushMass, m_LowRigidbodyPushMass, k_ClampMaxRbPushMassHigh);
        m_RigidbodyPush = Maths.Clamp(m_RigidbodyPush, 0f, k_ClampMinRbPushHigh);
        m_CharacterPush = Maths.Clamp(m_CharacterPush, k_ClampMaxCharPushLow, k_ClampMaxCharPushHigh);
        m_UpSmoothing = Maths.Clamp(m_UpSmoothing, 0f, k_MaxDesignedUpSmoothing);
    }

    protected override void OnCreate() => Initialise();

    protected override void OnStart()
    {
        FollowTransform();
        m_OwnsPose = true;
        resizer.Start();
    }

    protected override void OnFixedStep()
    {
        float step = Clock.fixedStep;
        BeginStep();
        capsule.Depenetrate();
        ground.TurnWithPlatform();
        TurnUp();
        resizer.RetryHeight();

        ground.QueuePlatformMove(m_MoveLoop.queue, step);
        QueueExternalForces(step);
        bool sticksToGround = QueueOwnMove(step);
        collisionFlags = m_MoveLoop.Run();
        if (m_StickToGround && sticksToGround && ground.Snap())
            collisionFlags |= VeskCharacterCollisionFlags.Below;
        ground.Check(step);

        var movement = capsule.position - capsule.startPosition;
        rawVelocity = movement / step;
        velocity = (movement - capsule.correction) / step + ground.HandOverPlatform(step);
        m_Body.MoveTo(capsule.position);
        m_Body.TurnTo(capsule.rotation);
        m_MovedCallback?.Invoke();
    }

    protected override void OnContactBegin(in Contact contact) => m_Contacts.TakeKnock(contact);

    private void FollowTransform()
    {
        if (m_OwnsPose)
            return;

        capsule.startPosition = capsule.position = transform.position;
        m_StartRotation = capsule.rotation = transform.rotation;
    }

    private void JumpTo(Vector3 position)
    {
        m_OwnsPose = true;
        m_Body.position = capsule.startPosition = capsule.position = position;
        capsule.correction = Vector3.Zero;
        ground.LeavePlatform();
    }

    private void BeginStep()
    {
        if (m_Aimer.Exists())
        {
            capsule.rotation *= m_Aimer.yawLocalRotation;
            m_Aimer.ResetYawLocal();
        }

        // At once, not gliding: the view has already shown this turn.
        m_Body.rotation = m_StartRotation = capsule.rotation = capsule.rotation.normalised;
        lastFrameMove = capsule.position - capsule.startPosition;
        capsule.startPosition = capsule.position;

        // A push out of a wall between steps is not in this step's movement, so it must not be taken off it.
        capsule.correction = Vector3.Zero;
        m_MoveLoop.queue.Clear();
    }

    private void QueueExternalForces(float step)
    {
        if (!ignoreExternalForces)
            m_MoveLoop.queue.AddLast(m_ExternalForceMove * step, slide: true, VelocityCorrection.None);
        m_ExternalForceMove = Vector3.Zero;
    }

    /// <summary>Returns whether the move may be followed by a snap to the ground.</summary>
    private bool QueueOwnMove(float step)
    {
        var (move, applyGravity, stickToGround) = (Vector3.Zero, true, false);
        m_MoveCallback?.Invoke(out move, out applyGravity, out stickToGround);
        targetVelocity = move / step;
        if (applyGravity)
            move += m_Gravity * (step * step);
        m_MoveLoop.queue.AddLast(move, slide: true, VelocityCorrection.None);

        stickToGround &= !m_BlockGroundSnapping;
        m_BlockGroundSnapping = false;
        return stickToGround;
    }

    private void FollowGravity()
    {
        if (gravityDecidesUp)
            TurnUpTo(-m_Gravity.normalised);
    }

    private void TurnUpTo(Vector3 direction)
    {
        (m_TargetUp, m_UpLerp) = (direction, 0f);
        float seconds = Vector3.Angle(direction, capsule.up) / 180f * m_UpSmoothing;
        m_UpIncrement = seconds > 0f ? Maths.Clamp01(Clock.fixedStep / seconds) : 1f;
    }

    /// <summary>Turns the capsule about its middle by a growing share of the turn that is left.</summary>
    private void TurnUp()
    {
        if (lockUpVector || m_UpLerp >= 1f)
            return;

        m_UpLerp += m_UpIncrement;
        var remaining = Quaternion.FromTo(capsule.rotation * Vector3.Up, m_TargetUp);
        var turn = Quaternion.LerpClamped(Quaternion.Identity, remaining, m_UpLerp);
        var toMiddle = capsule.rotation * capsule.collider.centre;

        capsule.rotation = turn * capsule.rotation;
        capsule.Move(toMiddle - turn * toMiddle, VelocityCorrection.Full);
        capsule.up = capsule.rotation * Vector3.Up;
    }

    private void ProjectVelocities(Func<Vector3, Vector3, Vector3> project) =>
        (velocity, rawVelocity, targetVelocity) =
            (project(velocity, up), project(rawVelocity, up), project(targetVelocity, up));

    private Vector3 InWorld(Vector3 vector, CastSpace space) =>
        space == CastSpace.Self ? transform.DirectionToWorld(vector) : vector;

    private Ray SphereRay(float normalisedHeight, Vector3 castVector, CastSpace space) =>
        new(Vector3.Lerp(capsule.bottom, capsule.top, normalisedHeight), InWorld(castVector, space));

    /// <summary>Turns the distance that the shrunk shape travelled into the whole capsule's.</summary>
    private bool DeductSkin(bool found, ref Hit hit)
    {
        if (found)
            hit.distance -= m_SkinWidth;
        return found;
    }

    /// <summary>One queued move.</summary>
    /// <param name="slide">Whether what a contact leaves of it is deflected and queued again.</param>
    internal readonly record struct MoveSegment(
        Vector3 moveDirection, float moveDistance, bool slide, VelocityCorrection correction);
}
