using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>
/// Holds the character on the ladder that a parameter names, and completes when that is cleared. The character follows
/// a track: up the ladder's face, round its top edge on a quarter circle, and straight back. A place on the track is in
/// metres from the top, negative below it.
/// </summary>
public abstract class LadderState(float acceleration) : MotorState
{
    protected const float k_SmoothTime = 0.01f;

    /// <summary>Metres between the capsule and the ladder.</summary>
    private const float k_Clearance = 0.05f;

    private static readonly VeskSerializationKey k_LookingUpKey = new("lookingUp");
    private static readonly VeskSerializationKey k_WasUpLockedKey = new("wasUpLocked");

    /// <summary>The parameter that ladders put themselves into.</summary>
    [Designer] internal TransformParameter? m_TransformParameter;

    /// <summary>Metres per second.</summary>
    [Designer] internal FloatDataReference m_ClimbSpeed = 2f;

    /// <summary>The most that the velocity changes in a second.</summary>
    [Designer] internal FloatDataReference m_Acceleration = acceleration;

    /// <summary>Degrees of aim from level that turn the climb round, or that give it its full speed.</summary>
    [Designer] internal float m_CenterZone = 15f;

    private ILadder? m_Ladder;
    private float m_Radius;
    private bool m_LookingUp;
    private bool m_WasUpLocked;

    public override bool applyGravity => false;

    public override bool applyGroundingForce => false;

    public override bool ignorePlatformMove => true;

    public override bool completed => !m_Ladder.Exists() || m_TransformParameter?.value is null;

    /// <summary>The place on the track at which the character is over the edge.</summary>
    protected float quarterCircleLength => m_Radius * MathF.PI / 2f;

    /// <summary>The point of the character that follows the track: about the centre of its lower end.</summary>
    private Vector3 referencePoint => controller.localTransform.position + Vector3.Up * m_Radius;

    public sealed override void OnEnter()
    {
        base.OnEnter();
        m_MotorAcceleration = Vector3.Zero;
        m_Ladder = m_TransformParameter?.value?.Get<ILadder>();
        if (m_Ladder is null)
            return;

        m_Radius = characterController.radius + k_Clearance;
        var grip = Locate(m_Ladder, maxAngle: 180f);
        m_LookingUp = grip.aimElevation > 0f;
        m_WasUpLocked = characterController.characterGravity.lockUpVector;
        characterController.characterGravity.lockUpVector = true;
        OnMounted(grip);
    }

    public sealed override void OnExit()
    {
        base.OnExit();
        if (m_Ladder is null)
            return;

        m_Ladder = null;
        characterController.characterGravity.lockUpVector = m_WasUpLocked;
        OnDismounted();
    }

    public sealed override void Update()
    {
        base.Update();
        if (!completed)
            m_OutVelocity = Climb(Locate(m_Ladder!, maxAngle: 90f));
    }

    /// <summary>This step's velocity.</summary>
    protected abstract Vector3 Climb(in Grip grip);

    /// <summary>Called on an entry that finds a ladder.</summary>
    protected virtual void OnMounted(in Grip grip)
    {
    }

    /// <summary>Called on the exit that follows such an entry.</summary>
    protected virtual void OnDismounted()
    {
    }

    protected void LetGo() => m_TransformParameter?.value = null;

    /// <summary>Whether it stands on ground that it could walk on.</summary>
    protected bool IsCharacterGrounded() => characterController.isGrounded
        && Vector3.Angle(characterController.up, characterController.groundNormal) < characterController.slopeLimit;

    /// <summary>1 from when the aim rises out of the centre zone, and -1 from when it drops out of it.</summary>
    protected float ChooseDirection(in Grip grip)
    {
        if (m_CenterZone <= float.Epsilon || MathF.Abs(grip.aimElevation) > m_CenterZone)
            m_LookingUp = grip.aimElevation >= 0f;
        return m_LookingUp ? 1f : -1f;
    }

    /// <summary>From -1 to 1 as the aim rises through the centre zone.</summary>
    protected float GetAimFactor(in Grip grip) =>
        Maths.Clamp(grip.aimElevation / MathF.Max(m_CenterZone, k_TinyValue), -1f, 1f);

    /// <summary>
    /// The velocity that reaches a place on the track in this step, as far as the climb's speed allows.
    /// </summary>
    protected Vector3 GetVelocityTo(ILadder ladder, float place, float across)
    {
        var local = new Vector3(across, place, m_Radius);
        if (place > quarterCircleLength)
            (local.Y, local.Z) = (m_Radius, quarterCircleLength - place);
        else if (place > 0f)
            (local.Y, local.Z) = (m_Radius * MathF.Sin(place / m_Radius), m_Radius * MathF.Cos(place / m_Radius));

        var target = ladder.worldTop + ladder.localTransform.DirectionToWorld(local);
        return Vector3.ClampLength((target - referencePoint) / Clock.frameTime, m_ClimbSpeed.value);
    }

    protected override void KeepValues(SavedValues values)
    {
        values.Keep(k_LookingUpKey, ref m_LookingUp);
        values.Keep(k_WasUpLockedKey, ref m_WasUpLocked);
        base.KeepValues(values);
    }

    private Grip Locate(ILadder ladder, float maxAngle)
    {
        var local = ladder.localTransform.DirectionToLocal(referencePoint - ladder.worldTop);
        float degrees = local.Y > 0f ? MathF.Min(Vector3.Angle(local with { X = 0f }, Vector3.Forward), maxAngle) : 0f;
        float overTheTop = degrees * Maths.k_DegreesToRadians;

        var onwards = ladder.up * MathF.Cos(overTheTop) - ladder.forward * MathF.Sin(overTheTop);
        var aim = controller.aimController.OrNone()?.forward ?? characterController.forward;
        float elevation = 90f - Vector3.Angle(aim, onwards);
        return new Grip(ladder, local.Y > 0f ? overTheTop * m_Radius : local.Y, local.X, elevation);
    }

    /// <summary>Where the character is on its ladder.</summary>
    /// <param name="place">On the track.</param>
    /// <param name="across">Metres from the ladder's middle, along its own x.</param>
    /// <param name="aimElevation">Degrees by which the aim leans the way that the track goes up.</param>
    protected readonly record struct Grip(ILadder ladder, float place, float across, float aimElevation);
}
