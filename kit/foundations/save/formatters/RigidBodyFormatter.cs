/*
 * Stores a rigid body's settings and its linear and angular velocity as seven flat properties,
 * with no contexts of its own. Read applies whichever of them it finds and leaves the rest of the
 * body as it stands. It takes the pose from the transform before touching anything and hands it to
 * the body at the end, so the transform must already be in its loaded place when Read is called.
 */
namespace VeskSaveGames.Serialization.Formatters;

/// <summary>Saves a rigid body's motion and the settings that code changes. Its pose is its transform's.</summary>
public sealed class RigidBodyFormatter : VeskSerializationFormatter<RigidBody>
{
    private static readonly VeskSerializationKey k_VelocityKey = new("velocity");
    private static readonly VeskSerializationKey k_AngularVelocityKey = new("angularV");
    private static readonly VeskSerializationKey k_DetectCollisionsKey = new("detectCollisions");
    private static readonly VeskSerializationKey k_InterpolationKey = new("interpolation");
    private static readonly VeskSerializationKey k_IsKinematicKey = new("isKinematic");
    private static readonly VeskSerializationKey k_MassKey = new("mass");
    private static readonly VeskSerializationKey k_UseGravityKey = new("useGravity");

    [RunAtStartup]
    internal static void Register() => VeskSerializationFormatters.RegisterFormatter(new RigidBodyFormatter());

    protected override void Write(IVeskSerializer writer, RigidBody body, VeskSerializedSceneObject owner)
    {
        writer.WriteValue(k_VelocityKey, body.velocity);
        writer.WriteValue(k_AngularVelocityKey, body.angularVelocity);
        writer.WriteValue(k_DetectCollisionsKey, body.detectsContacts);
        // Stored as an integer, so Read must ask for an integer too: a property is found only as
        // the type it was written as.
        writer.WriteValue(k_InterpolationKey, body.interpolates ? 1 : 0);
        writer.WriteValue(k_IsKinematicKey, body.isKinematic);
        writer.WriteValue(k_MassKey, body.mass);
        writer.WriteValue(k_UseGravityKey, body.usesGravity);
    }

    protected override void Read(IVeskDeserializer reader, RigidBody body, VeskSerializedSceneObject owner)
    {
        // Changing the settings of a body that is gliding would move its transform from where the load has put it.
        var (position, rotation) = (body.transform.position, body.transform.rotation);

        // An out argument is always assigned, so the current value goes in as the default and
        // survives when the property is missing.
        reader.TryReadValue(k_IsKinematicKey, out body.isKinematic, body.isKinematic);
        reader.TryReadValue(k_UseGravityKey, out body.usesGravity, body.usesGravity);
        if (reader.TryReadValue(k_DetectCollisionsKey, out bool detectsContacts))
            body.detectsContacts = detectsContacts;
        if (reader.TryReadValue(k_InterpolationKey, out int interpolation))
            body.interpolates = interpolation != 0;
        // Both limits are included: 80 is applied, while -5 or 2000000 is refused with a warning
        // and the body keeps its mass. The default of 0 never reaches the body.
        if (reader.TryReadWithin(k_MassKey, out float mass, 0f, 0f, SavedLimits.k_MostMass))
            body.mass = mass;
        if (reader.TryReadValue(k_VelocityKey, out Vector3 velocity))
            body.velocity = velocity;
        if (reader.TryReadValue(k_AngularVelocityKey, out Vector3 angularVelocity))
            body.angularVelocity = angularVelocity;

        // Has to stay last, after each setting that could have shifted the pose.
        body.position = position;
        body.rotation = rotation;
    }
}
