using Jitter2.Dynamics.Constraints;

namespace Highseat.Engine;

/// <summary>The range of a hinge, in degrees within -180..180. Equal ends lock it.</summary>
public readonly record struct HingeLimits(float min, float max)
{
    public static HingeLimits None => new(-180f, 180f);
}

/// <summary>Drives a hinge towards a speed in degrees per second, with at most a torque in newton metres.</summary>
public readonly record struct HingeMotor(float speed, float torque)
{
    public static HingeMotor Off => default;
}

/// <summary>
/// A joint that turns about its axis only. About an upward axis, a positive angle is a turn to the right.
/// </summary>
public sealed class Hinge : Joint
{
    [Designer] private HingeLimits m_Limits = HingeLimits.None;
    [Designer] private HingeMotor m_Motor = HingeMotor.Off;

    private HingeAngle? m_Angle;
    private AngularMotor? m_Drive;

    public HingeLimits limits
    {
        get => m_Limits;
        set
        {
            m_Limits = value;
            ApplySettings();
        }
    }

    public HingeMotor motor
    {
        get => m_Motor;
        set
        {
            m_Motor = value;
            ApplySettings();
        }
    }

    /// <summary>Degrees from the pose in which it was created, within -180..180.</summary>
    public float angle
    {
        get
        {
            if (body is null)
                return 0f;

            var rest = restPose;
            return Vector3.Dot(rest.TurnTo(body.pose), rest.rotation * unitAxis) * Maths.k_RadiansToDegrees;
        }
    }

    /// <summary>Degrees per second.</summary>
    public float speed
    {
        get
        {
            if (body is null)
                return 0f;

            var spin = body.angularVelocity - (connectedBody.OrNone()?.angularVelocity ?? Vector3.Zero);
            return Vector3.Dot(spin, body.rotation * unitAxis) * Maths.k_RadiansToDegrees;
        }
    }

    private protected override void Constrain(Vector3 worldAxis)
    {
        // The motor first: the solver honours the later of two constraints that disagree.
        m_Drive = Create<AngularMotor>();
        m_Drive.Initialize(worldAxis);
        m_Angle = Create<HingeAngle>();
        m_Angle.Initialize(worldAxis, AngularLimit.Full);

        // A door must neither sag under its weight nor, when latched, give under its motor.
        m_Angle.Softness = m_Angle.LimitSoftness = 0f;
        ApplySettings();
    }

    private void ApplySettings()
    {
        if (!isBuilt)
            return;

        var (min, max) = m_Limits;
        var (targetSpeed, torque) = m_Motor;
        if (!float.IsFinite(min + max + targetSpeed + torque))
        {
            Log.Error("A hinge refused a value that is not finite.", this);
            return;
        }

        m_Angle!.Limit = AngularLimit.FromDegree(min, max);
        m_Drive!.TargetVelocity = targetSpeed * Maths.k_DegreesToRadians;
        m_Drive.MaximumTorque = MathF.Max(torque, 0f);
        body!.solved.Wake();
    }
}
