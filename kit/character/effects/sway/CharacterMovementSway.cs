using VeskCC;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Shifts and rolls a held item as its wielder moves forwards, backwards and sideways.</summary>
public sealed class CharacterMovementSway() : AimDampedEffect(bypassRotation: true)
{
    /// <summary>The sway when moving forwards.</summary>
    [Designer] internal SwayLimit m_ForwardsSway = new(new Vector3(0f, -0.05f, 0.05f), 0f, 10f);

    /// <summary>The sway when moving backwards.</summary>
    [Designer] internal SwayLimit m_ReverseSway = new(new Vector3(0f, -0.05f, -0.05f), 0f, 5f);

    /// <summary>The sway when moving left.</summary>
    [Designer] internal SwayLimit m_LeftSway = new(new Vector3(0.1f, -0.05f, 0f), 15f, 7.5f);

    /// <summary>The sway when moving right.</summary>
    [Designer] internal SwayLimit m_RightSway = new(new Vector3(-0.1f, -0.05f, 0f), -15f, 7.5f);

    /// <summary>Roughly the seconds by which it lags, 0.1..1.</summary>
    [Designer] internal float m_DampingTime = 0.25f;

    private static readonly VeskSerializationKey k_PositionKey = new("position");
    private static readonly VeskSerializationKey k_RotationKey = new("rotation");

    private IVeskCharacterController? m_Controller;
    private Vector3 m_OffsetVelocity;
    private float m_RollVelocity;
    private float m_CurrentRoll;

    public override void UpdateTransform()
    {
        if (m_Controller is null)
            return;

        float ahead = Vector3.Dot(m_Controller.velocity, m_Controller.forward);
        float aside = Vector3.Dot(m_Controller.velocity, m_Controller.right);
        SwayLimit lengthways = (ahead > 0f ? m_ForwardsSway : m_ReverseSway).At(MathF.Abs(ahead));
        SwayLimit sideways = (aside > 0f ? m_RightSway : m_LeftSway).At(MathF.Abs(aside));

        Vector3 offset = (lengthways.offset + sideways.offset) * aimShare;
        float roll = (lengthways.roll + sideways.roll) * aimShare;
        position = Vector3.SmoothDamp(position, offset, ref m_OffsetVelocity, m_DampingTime, Clock.frameTime);
        Roll(Maths.SmoothDamp(m_CurrentRoll, roll, ref m_RollVelocity, m_DampingTime, Clock.frameTime));
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (!sceneObject.active)
            return;

        writer.WriteValue(k_PositionKey, position);
        writer.WriteValue(k_RotationKey, m_CurrentRoll);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (!reader.TryReadValue(k_PositionKey, out Vector3 offset))
            return;

        // Degrees: no sway rolls beyond a half turn, and a huge angle would turn to no finite rotation.
        reader.TryReadWithin(k_RotationKey, out float roll, m_CurrentRoll, -180f, 180f);
        Hold(offset, roll);
    }

    protected override void OnEnable()
    {
        Hold(Vector3.Zero, 0f);
        m_Controller = GetInParents<IVeskCharacterController>();
        if (m_Controller is not null)
            Register();
    }

    private void Hold(Vector3 offset, float roll)
    {
        (position, m_OffsetVelocity, m_RollVelocity) = (offset, Vector3.Zero, 0f);
        Roll(roll);
    }

    private void Roll(float degrees) => (m_CurrentRoll, rotation) = (degrees, Quaternion.FromEuler(0f, 0f, degrees));

    /// <summary>The full sway of one direction, in metres and degrees, and the speed from which it is full.</summary>
    public readonly record struct SwayLimit(Vector3 offset, float roll, float speed)
    {
        internal SwayLimit At(float presentSpeed)
        {
            float share = presentSpeed > 0f ? EasingFunctions.EaseInOutQuadratic(presentSpeed.Ramp(0f, speed)) : 0f;
            return new SwayLimit(offset * share, roll * share, presentSpeed);
        }
    }
}
