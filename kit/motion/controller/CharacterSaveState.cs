/*
 * Saves a character controller's state and puts it back. Write stores each value under its own
 * key, and Read fetches them by the same keys in five groups: placement, gravity, shape, pushing
 * and motion. A value that cannot be read leaves the character's present one alone, so a save with
 * gaps still loads. Most values go through the controller's properties, but the height goes to the
 * resizer and the ground state straight to CharacterGround, where it holds until the next ground
 * check.
 */
using VeskSaveGames.Serialization;

namespace VeskCC;

/// <summary>
/// What a save game holds of a character controller: its pose, the settings that code changes, its motion.
/// </summary>
internal static class CharacterSaveState
{
    /// <summary>
    /// The strings identify the values within a save. Changing one means that values saved under
    /// the old string are no longer found, and the character silently keeps what it has.
    /// </summary>
    private static readonly VeskSerializationKey k_PositionKey = new("position");
    private static readonly VeskSerializationKey k_RotationKey = new("rotation");
    private static readonly VeskSerializationKey k_CollisionMaskKey = new("collisionMask");
    private static readonly VeskSerializationKey k_DepenetrationMaskKey = new("depenetrationMask");
    private static readonly VeskSerializationKey k_IgnorePlatformsKey = new("ignorePlatforms");
    private static readonly VeskSerializationKey k_OrientUpWithGravityKey = new("orientUpWithGravity");
    private static readonly VeskSerializationKey k_UpSmoothingKey = new("upSmoothing");
    private static readonly VeskSerializationKey k_UpKey = new("up");
    private static readonly VeskSerializationKey k_GravityKey = new("gravity");
    private static readonly VeskSerializationKey k_LockUpVectorKey = new("lockUpVector");
    private static readonly VeskSerializationKey k_SlopeFrictionKey = new("slopeFriction");
    private static readonly VeskSerializationKey k_LedgeFrictionKey = new("ledgeFriction");
    private static readonly VeskSerializationKey k_CollisionsEnabledKey = new("collisionsEnabled");
    private static readonly VeskSerializationKey k_HeightKey = new("height");
    private static readonly VeskSerializationKey k_RadiusKey = new("radius");
    private static readonly VeskSerializationKey k_StepHeightKey = new("stepHeight");
    private static readonly VeskSerializationKey k_SlopeLimitKey = new("slopeLimit");
    private static readonly VeskSerializationKey k_MassKey = new("mass");
    private static readonly VeskSerializationKey k_PushRigidbodiesKey = new("pushRigidbodies");
    private static readonly VeskSerializationKey k_PushCharactersKey = new("pushCharacters");
    private static readonly VeskSerializationKey k_PushedByCharactersKey = new("pushedByCharacters");
    private static readonly VeskSerializationKey k_IgnoreExternalForcesKey = new("ignoreExternalForces");
    private static readonly VeskSerializationKey k_VelocityKey = new("velocity");
    private static readonly VeskSerializationKey k_RawVelocityKey = new("rawVelocity");
    private static readonly VeskSerializationKey k_AirTimeKey = new("airTime");
    private static readonly VeskSerializationKey k_IsGroundedKey = new("isGrounded");
    private static readonly VeskSerializationKey k_GroundNormalKey = new("groundNormal");
    private static readonly VeskSerializationKey k_GroundSurfaceNormalKey = new("groundSurfaceNormal");
    /// <summary>
    /// The string is shorter than the property it stands for, which is groundSnapHeight.
    /// </summary>
    private static readonly VeskSerializationKey k_SnapHeightKey = new("snapHeight");

    /// <summary>
    /// A value added here needs a matching read in one of the Read methods, placed where the
    /// setters it depends on have already run.
    /// </summary>
    public static void Write(VeskCharacterController character, IVeskSerializer writer)
    {
        writer.WriteValue(k_PositionKey, character.capsule.position);
        writer.WriteValue(k_RotationKey, character.capsule.rotation);
        // Masks are stored as their plain integer value and converted back to a mask when Read
        // assigns them.
        writer.WriteValue(k_CollisionMaskKey, character.collisionMask.value);
        writer.WriteValue(k_DepenetrationMaskKey, character.depenetrationMask.value);
        writer.WriteValue(k_IgnorePlatformsKey, character.ignorePlatforms);

        writer.WriteValue(k_UpSmoothingKey, character.upSmoothing);
        writer.WriteValue(k_OrientUpWithGravityKey, character.orientUpWithGravity);
        // The up vector is stored only when it is not taken from gravity. ReadGravity makes the
        // same test, so the two conditions have to change together.
        if (!character.orientUpWithGravity)
            writer.WriteValue(k_UpKey, character.up);
        writer.WriteValue(k_GravityKey, character.gravity);
        writer.WriteValue(k_LockUpVectorKey, character.lockUpVector);

        writer.WriteValue(k_SlopeFrictionKey, character.slopeFriction);
        writer.WriteValue(k_LedgeFrictionKey, character.ledgeFriction);
        writer.WriteValue(k_CollisionsEnabledKey, character.collisionsEnabled);
        writer.WriteValue(k_HeightKey, character.height);
        writer.WriteValue(k_RadiusKey, character.radius);
        writer.WriteValue(k_StepHeightKey, character.stepHeight);
        writer.WriteValue(k_SnapHeightKey, character.groundSnapHeight);
        writer.WriteValue(k_SlopeLimitKey, character.slopeLimit);

        writer.WriteValue(k_MassKey, character.mass);
        writer.WriteValue(k_PushRigidbodiesKey, character.pushRigidbodies);
        writer.WriteValue(k_PushCharactersKey, character.pushCharacters);
        writer.WriteValue(k_PushedByCharactersKey, character.pushedByCharacters);
        writer.WriteValue(k_IgnoreExternalForcesKey, character.ignoreExternalForces);

        writer.WriteValue(k_VelocityKey, character.velocity);
        writer.WriteValue(k_RawVelocityKey, character.rawVelocity);
        // The ground state is saved so that the first step after loading carries on from it: Snap,
        // for one, only pulls down a character that counts as grounded. The platform is not saved;
        // CharacterGround.Check looks it up again from the ground it finds.
        writer.WriteValue(k_AirTimeKey, character.ground.airTime);
        writer.WriteValue(k_IsGroundedKey, character.ground.isGrounded);
        writer.WriteValue(k_GroundNormalKey, character.ground.normal);
        writer.WriteValue(k_GroundSurfaceNormalKey, character.ground.surfaceNormal);
    }

    /// <summary>
    /// Goes through the setters, whose clamps depend on the order: the radius before the step height, say.
    /// </summary>
    public static void Read(VeskCharacterController character, IVeskDeserializer reader)
    {
        // The pose goes first, so the later groups work on a character that already stands in its
        // saved place.
        ReadPlacement(character, reader);
        ReadGravity(character, reader);
        ReadShape(character, reader);
        ReadPushing(character, reader);
        ReadMotion(character, reader);
    }

    private static void ReadPlacement(VeskCharacterController character, IVeskDeserializer reader)
    {
        // The last argument stands in for a missing value. A save with a position but no rotation
        // thus restores the saved position with the present rotation, and RestorePose runs once
        // with a whole pose, or not at all if both are missing.
        bool hasPosition = reader.TryReadValue(k_PositionKey, out var position, character.capsule.position);
        bool hasRotation = reader.TryReadValue(k_RotationKey, out var rotation, character.capsule.rotation);
        if (hasPosition || hasRotation)
            character.RestorePose(position, rotation);

        if (reader.TryReadValue(k_CollisionMaskKey, out int collisionMask))
            character.collisionMask = collisionMask;
        if (reader.TryReadValue(k_DepenetrationMaskKey, out int depenetrationMask))
            character.depenetrationMask = depenetrationMask;
        if (reader.TryReadValue(k_IgnorePlatformsKey, out bool ignorePlatforms))
            character.ignorePlatforms = ignorePlatforms;
    }

    private static void ReadGravity(VeskCharacterController character, IVeskDeserializer reader)
    {
        if (reader.TryReadValue(k_UpSmoothingKey, out float upSmoothing))
            character.upSmoothing = upSmoothing;
        if (reader.TryReadValue(k_OrientUpWithGravityKey, out bool orientUpWithGravity))
            character.orientUpWithGravity = orientUpWithGravity;
        // Tests the flag as it stands after the line above, so the flag has to be read first. If
        // the save lacks the flag, the character's present setting decides whether the up vector
        // is looked for.
        if (!character.orientUpWithGravity && reader.TryReadValue(k_UpKey, out Vector3 up))
            character.up = up;
        if (reader.TryReadValue(k_GravityKey, out Vector3 gravity))
            character.gravity = gravity;
        if (reader.TryReadValue(k_LockUpVectorKey, out bool lockUpVector))
            character.lockUpVector = lockUpVector;
    }

    private static void ReadShape(VeskCharacterController character, IVeskDeserializer reader)
    {
        if (reader.TryReadValue(k_SlopeFrictionKey, out float slopeFriction))
            character.slopeFriction = slopeFriction;
        // This can only lower the grip at an edge, since CharacterMoveLoop takes the smaller of
        // the two frictions there: a slope friction of 0.8 and a ledge friction of 0.2 give 0.2.
        if (reader.TryReadValue(k_LedgeFrictionKey, out float ledgeFriction))
            character.ledgeFriction = ledgeFriction;
        // While this is off, CharacterMoveLoop finds no contacts and CharacterGround finds no
        // ground, so moves run their full length and the character counts as airborne.
        if (reader.TryReadValue(k_CollisionsEnabledKey, out bool collisionsEnabled))
            character.collisionsEnabled = collisionsEnabled;
        // RestoreHeight neither looks for room nor announces the change, and it drops a height
        // that was still waiting. It also marks the height as chosen, so that the resizer's Start
        // does not put the starting height back over it. A height of 1.8 puts the collider's
        // centre 0.9 above the origin, so the feet stay where the pose put them.
        if (reader.TryReadWithin(k_HeightKey, out float height, 0f, 0f, SavedLimits.k_MostExtent))
            character.resizer.RestoreHeight(height);
        // Comes after the height because CharacterResizer.SetRadius holds back a radius whose
        // double exceeds the height: 0.6 would have to wait at a height of 1, but fits at 1.8.
        if (reader.TryReadWithin(k_RadiusKey, out float radius, 0f, 0f, SavedLimits.k_MostExtent))
            character.radius = radius;
        // Zero is a meaningful value: it turns stepping up off and makes edges use the ledge
        // friction.
        if (reader.TryReadWithin(k_StepHeightKey, out float stepHeight, 0f, 0f, SavedLimits.k_MostExtent))
            character.stepHeight = stepHeight;
        if (reader.TryReadWithin(k_SnapHeightKey, out float snapHeight, 0f, 0f, SavedLimits.k_MostExtent))
            character.groundSnapHeight = snapHeight;
        // In degrees. At a limit of 45, ground whose normal has a cosine of 0.8 to the up axis, a
        // slope of about 37 degrees, is walkable.
        if (reader.TryReadValue(k_SlopeLimitKey, out float slopeLimit))
            character.slopeLimit = slopeLimit;
    }

    private static void ReadPushing(VeskCharacterController character, IVeskDeserializer reader)
    {
        // Kept within bounds because CharacterContacts compares masses to decide whether one
        // character may push another, and scales the push by the mass of the one that is pushed.
        if (reader.TryReadWithin(k_MassKey, out float mass, 0f, 0f, SavedLimits.k_MostMass))
            character.mass = mass;
        if (reader.TryReadValue(k_PushRigidbodiesKey, out bool pushRigidbodies))
            character.pushRigidbodies = pushRigidbodies;
        if (reader.TryReadValue(k_PushCharactersKey, out bool pushCharacters))
            character.pushCharacters = pushCharacters;
        if (reader.TryReadValue(k_PushedByCharactersKey, out bool pushedByCharacters))
            character.pushedByCharacters = pushedByCharacters;
        if (reader.TryReadValue(k_IgnoreExternalForcesKey, out bool ignoreExternalForces))
            character.ignoreExternalForces = ignoreExternalForces;
    }

    private static void ReadMotion(VeskCharacterController character, IVeskDeserializer reader)
    {
        if (reader.TryReadValue(k_VelocityKey, out Vector3 velocity))
            character.velocity = velocity;
        // Set after the velocity, so nothing that the velocity's setter does can overwrite the
        // saved raw value.
        if (reader.TryReadValue(k_RawVelocityKey, out Vector3 rawVelocity))
            character.rawVelocity = rawVelocity;
        // Check adds to this for as long as the character is off the ground, so a fall goes on
        // counting: 0.4 saved and a step of 0.02 make 0.42. Landing sets it to zero.
        if (reader.TryReadValue(k_AirTimeKey, out float airTime))
            character.ground.airTime = airTime;
        if (reader.TryReadValue(k_IsGroundedKey, out bool isGrounded))
            character.ground.isGrounded = isGrounded;
        // Both normals are plain stored values, and zero for a character that Check found
        // airborne. They serve until the next Check replaces them.
        if (reader.TryReadValue(k_GroundNormalKey, out Vector3 groundNormal))
            character.ground.normal = groundNormal;
        if (reader.TryReadValue(k_GroundSurfaceNormalKey, out Vector3 groundSurfaceNormal))
            character.ground.surfaceNormal = groundSurfaceNormal;
    }
}
