using VeskFPS.CharacterMotion.MotionData;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>A burst of speed along a heading that is chosen on entry.</summary>
public abstract class DashStateBase : MotorState
{
    protected static readonly VeskSerializationKey k_HeadingKey = new("heading");

    private const float k_MinAngle = 0.1f;

    /// <summary>Metres per second.</summary>
    [Designer] internal FloatDataReference m_DashSpeed = 50f;

    /// <summary>A unit vector in the world, or zero for a dash that has nowhere to go.</summary>
    protected Vector3 m_DashHeading;

    /// <param name="degrees">Positive turns to the character's right.</param>
    protected Vector3 ChooseHeading(DashDirection basis, Vector3 velocity, float degrees)
    {
        var heading = basis == DashDirection.YawRelative ? characterController.forward : velocity.normalised;
        return MathF.Abs(degrees) > k_MinAngle
            ? Quaternion.FromAngleAxis(degrees, characterController.up) * heading
            : heading;
    }
}
