using VeskCC;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>A platform that works out its own pose in each fixed step, and moves its kinematic body there.</summary>
[ExecutionOrder(k_ExecutionOrder)]
public abstract class BaseMovingPlatform : Component, IMovingPlatform, IVeskSerializableComponent
{
    /// <summary>Before the characters that it carries.</summary>
    internal const int k_ExecutionOrder = -100;

    private static readonly VeskSerializationKey k_FixedPositionKey = new("fixedPosition");
    private static readonly VeskSerializationKey k_FixedRotationKey = new("fixedRotation");

    private bool m_Initialised;

    public Vector3 fixedPosition { get; protected set; }

    public Vector3 previousPosition { get; protected set; }

    public Quaternion fixedRotation { get; protected set; } = Quaternion.Identity;

    public Quaternion previousRotation { get; protected set; } = Quaternion.Identity;

    public Transform localTransform => transform;

    public RigidBody attachedRigidbody => field ??= sceneObject.GetOrAdd<RigidBody>();

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        Initialise();
        writer.WriteValue(k_FixedPositionKey, fixedPosition);
        writer.WriteValue(k_FixedRotationKey, fixedRotation);
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // Now, or a start that comes after the load would undo it.
        Initialise();
        if (reader.TryReadValue(k_FixedPositionKey, out Vector3 position))
            attachedRigidbody.position = previousPosition = fixedPosition = position;
        if (reader.TryReadValue(k_FixedRotationKey, out Quaternion rotation))
            attachedRigidbody.rotation = previousRotation = fixedRotation = rotation;
    }

    protected override void OnStart() => Initialise();

    protected sealed override void OnFixedStep()
    {
        (previousPosition, previousRotation) = (fixedPosition, fixedRotation);
        PrePhysicsStep();
        fixedPosition = GetNextPosition();
        fixedRotation = GetNextRotation().normalised;
        attachedRigidbody.MoveTo(fixedPosition);
        attachedRigidbody.TurnTo(fixedRotation);
        PostPhysicsStep();
    }

    protected virtual void PrePhysicsStep()
    {
    }

    protected virtual void PostPhysicsStep()
    {
    }

    /// <summary>Asked once, before the first step and before anything is read from a save.</summary>
    protected virtual Vector3 GetStartingPosition() => transform.position;

    /// <inheritdoc cref="GetStartingPosition"/>
    protected virtual Quaternion GetStartingRotation() => transform.rotation;

    protected abstract Vector3 GetNextPosition();

    /// <summary>Asked after the position.</summary>
    protected abstract Quaternion GetNextRotation();

    /// <summary>The share of a duration that this step takes; all of it if the duration is 0.</summary>
    protected static float ShareOf(float duration) => duration > 0f ? Clock.fixedStep / duration : 1f;

    private void Initialise()
    {
        if (m_Initialised)
            return;

        m_Initialised = true;
        (attachedRigidbody.isKinematic, attachedRigidbody.interpolates) = (true, true);
        previousPosition = fixedPosition = GetStartingPosition();
        previousRotation = fixedRotation = GetStartingRotation();
    }
}
