using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Hops in one of eight directions.</summary>
[MotionGraphElement("Instant/Dodge", "Dodge")]
public sealed class DodgeState : InstantState
{
    private const float k_Cos45 = 0.70710677f;

    /// <summary>Metres per second upwards, in place of any rise or fall.</summary>
    [Designer] internal FloatDataReference m_VerticalSpeed = 3f;

    /// <summary>Metres per second that are added in the direction.</summary>
    [Designer] internal FloatDataReference m_HorizontalSpeed = 10f;

    /// <summary>
    /// A <see cref="DodgeDirection"/>, which must be set by the time of entry. Each dodge uses it up.
    /// </summary>
    [Designer] internal IntParameter? m_DodgeDirectionParameter;

    /// <summary>North is the way that the character faces.</summary>
    public enum DodgeDirection
    {
        None,
        North,
        NorthEast,
        East,
        SouthEast,
        South,
        SouthWest,
        West,
        NorthWest,
    }

    public override bool ignorePlatformMove => true;

    protected override Vector3 Launch(Vector3 velocity)
    {
        if (m_DodgeDirectionParameter is not { value: not 0 } request)
            return velocity;

        var kick = GetDirectionVector((DodgeDirection)request.value) * m_HorizontalSpeed.value;
        request.value = (int)DodgeDirection.None;
        return Level(velocity) + characterController.forward * kick.Y + characterController.right * kick.X
            + characterController.up * m_VerticalSpeed.value;
    }

    protected override void KeepValues(SavedValues values) => values.Keep(k_CompletedKey, ref m_Completed);

    protected override void OnValidate()
    {
        base.OnValidate();
        m_VerticalSpeed.ClampValue(0f, 10f);
        m_HorizontalSpeed.ClampValue(1f, 25f);
    }

    private static Vector2 GetDirectionVector(DodgeDirection d) => d switch
    {
        DodgeDirection.North => new(0f, 1f),
        DodgeDirection.NorthEast => new(k_Cos45, k_Cos45),
        DodgeDirection.East => new(1f, 0f),
        DodgeDirection.SouthEast => new(k_Cos45, -k_Cos45),
        DodgeDirection.South => new(0f, -1f),
        DodgeDirection.SouthWest => new(-k_Cos45, -k_Cos45),
        DodgeDirection.West => new(-1f, 0f),
        DodgeDirection.NorthWest => new(-k_Cos45, k_Cos45),
        _ => Vector2.Zero,
    };
}
