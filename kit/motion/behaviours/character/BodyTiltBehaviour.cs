using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Tilts the character's body, through the <see cref="BodyTilt"/> on its body handler.</summary>
[MotionGraphElement("Character/BodyTilt", "BodyTiltBehaviour")]
public sealed class BodyTiltBehaviour : MotionGraphBehaviour
{
    /// <summary>Degrees of a full tilt, -45..45.</summary>
    [Designer] internal float m_TiltAngle = 15f;

    /// <summary>The height of the pivot, 0..1.</summary>
    [Designer] internal float m_NormalisedTiltPoint;

    /// <summary>Where the direction comes from.</summary>
    [Designer] internal TiltMode m_TiltMode;

    /// <summary>The direction or the point, for the modes that take one. Without it they do not tilt.</summary>
    [Designer] internal VectorParameter? m_DirectionVector;

    /// <summary>Whether the tilt grows with the speed.</summary>
    [Designer] internal bool m_VelocityBased = true;

    /// <summary>The speed up to which there is no tilt.</summary>
    [Designer] internal float m_MinSpeed;

    /// <summary>The speed from which the tilt is full.</summary>
    [Designer] internal float m_MaxSpeed = 10f;

    private BodyTilt? m_BodyTilt;

    public enum TiltMode
    {
        CharacterRelative,
        WorldSpace,
        Velocity,
        VelocityLateral,
        Input,
        InputLateral,

        /// <summary>Towards a point, and the less the steeper it lies above or below.</summary>
        TiltTowards,
    }

    private Vector3 towardsPoint =>
        m_DirectionVector is null
            ? Vector3.Zero
            : (m_DirectionVector.value - controller.localTransform.position).normalised;

    public override void Initialise(MotionGraphConnectable owner)
    {
        base.Initialise(owner);
        m_BodyTilt = controller.Get<ICharacter>()?.bodyTransformHandler?.Get<BodyTilt>();
        if (m_BodyTilt is null)
            Log.Info("Body tilt not found");
    }

    public override void Update()
    {
        Vector2 tilt = FindTilt();
        if (tilt.Length() < 0.001f)
            m_BodyTilt?.ResetTilt();
        else
            m_BodyTilt?.SetTilt(tilt.normalised, AmountAlong(tilt.normalised) * m_TiltAngle, m_NormalisedTiltPoint);
    }

    public override void OnExit() => m_BodyTilt?.ResetTilt();

    protected override void OnValidate()
    {
        m_TiltAngle = Maths.Clamp(m_TiltAngle, -45f, 45f);
        m_MinSpeed = MathF.Max(m_MinSpeed, 0f);
        m_MaxSpeed = Maths.Clamp(m_MaxSpeed, MathF.Max(m_MinSpeed, 0.1f), float.MaxValue);
    }

    /// <summary>To the character's right (x) and forwards (y).</summary>
    private Vector2 FindTilt() => m_TiltMode switch
    {
        TiltMode.CharacterRelative => (m_DirectionVector?.value ?? Vector3.Zero).xz,
        TiltMode.WorldSpace => Flatten(m_DirectionVector?.value ?? Vector3.Zero),
        TiltMode.Velocity => Flatten(characterController.velocity),
        TiltMode.VelocityLateral => Flatten(characterController.velocity) * Vector2.UnitX,
        TiltMode.Input => controller.inputMoveDirection * controller.inputMoveScale,
        TiltMode.InputLateral => controller.inputMoveDirection * controller.inputMoveScale * Vector2.UnitX,
        TiltMode.TiltTowards => Flatten(towardsPoint),
        _ => Vector2.Zero,
    };

    private float AmountAlong(Vector2 direction)
    {
        if (m_TiltMode == TiltMode.TiltTowards)
            return 1f - MathF.Abs(Vector3.Dot(towardsPoint, characterController.up));
        if (!m_VelocityBased)
            return 1f;

        Vector2 velocity = Flatten(characterController.velocity);
        float speed = m_TiltMode is TiltMode.VelocityLateral or TiltMode.Input or TiltMode.InputLateral
            ? MathF.Max(direction.X * velocity.X, 0f) + MathF.Max(direction.Y * velocity.Y, 0f)
            : velocity.Length();
        return speed.Ramp(m_MinSpeed, m_MaxSpeed);
    }

    private Vector2 Flatten(Vector3 world) =>
        new(Vector3.Dot(world, characterController.right), Vector3.Dot(world, characterController.forward));
}
