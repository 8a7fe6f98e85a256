using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Highseat.Engine;

/// <summary>
/// Keeps a <see cref="RigidBody"/> and its counterpart in the solver in step. The counterpart stands at the centre of
/// mass and has no shapes: <see cref="ContactFinder"/> gives it its contacts.
/// </summary>
internal sealed class SolvedBody(RigidBody owner)
{
    /// <summary>
    /// Radians per second. A bullet's impulse would otherwise spin a tin faster than contacts can follow.
    /// </summary>
    private const float k_FastestSpin = 50f;

    private Vector3 m_CentreOfMass;
    private Vector3 m_OffCentreImpulse;
    private Vector3 m_MomentAboutOrigin;
    private bool m_IsWaking;

    public Vector3 velocity { get; set; }

    public Vector3 angularVelocity { get; set; }

    public bool isMassStale { get; set; }

    public bool wasTeleported { get; set; }

    public bool wasTurned { get; set; }

    /// <summary>None while the body is not running.</summary>
    public SolverBody? inSolver { get; private set; }

    /// <summary>Counts the changes that joints must be rebuilt after.</summary>
    public int revision { get; private set; }

    /// <summary>
    /// Where the body is as the solver begins. A kinematic body's colliders are already where it ends.
    /// </summary>
    public BodyPose startPose { get; private set; }

    public bool isAwake => inSolver is { IsActive: true } || m_IsWaking;

    public void Enter(World world)
    {
        inSolver = world.CreateRigidBody();
        inSolver.DeactivationThreshold = (0.1f, 0.05f);
        isMassStale = wasTeleported = wasTurned = true;
        revision++;
    }

    public void Leave()
    {
        inSolver?.World.Remove(inSolver);
        inSolver = null;
        velocity = angularVelocity = m_OffCentreImpulse = m_MomentAboutOrigin = Vector3.Zero;
    }

    /// <summary>The turning part waits for the step, when the centre of mass is known.</summary>
    public void AddImpulseAt(Vector3 impulse, Vector3 fromOrigin)
    {
        velocity += impulse / owner.mass;
        m_OffCentreImpulse += impulse;
        m_MomentAboutOrigin += Vector3.Cross(fromOrigin, impulse);
    }

    public void Wake()
    {
        inSolver?.SetActivationState(true);
        m_IsWaking = true;
    }

    /// <summary>The velocity of the body's point at a place in the world.</summary>
    public Vector3 VelocityAt(Vector3 point) =>
        velocity + Vector3.Cross(angularVelocity, point - startPose * m_CentreOfMass);

    /// <summary>The speed that one newton second along a normal gives a point of the body.</summary>
    public float MobilityAt(Vector3 point, Vector3 normal)
    {
        if (owner.isKinematic)
            return 0f;

        var lever = Vector3.Cross(point - startPose * m_CentreOfMass, normal);
        return 1f / owner.mass + Vector3.Dot(lever, SpinFrom(lever));
    }

    /// <summary>Hands the solver all that has changed since the last step.</summary>
    public void Prepare(float step)
    {
        var body = inSolver!;
        var pose = owner.pose;
        var motionType = owner.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motionType)
        {
            revision++;
            body.MotionType = motionType;
            wasTeleported = wasTurned = true;
        }

        if (isMassStale && !owner.isKinematic)
            SpreadMass(pose);

        if (wasTeleported || wasTurned)
        {
            PlaceAt(new BodyPose(
                wasTeleported ? pose.position : startPose.position,
                wasTurned ? pose.rotation : startPose.rotation));
            m_IsWaking = true;
            wasTeleported = wasTurned = false;
        }

        if (owner.isKinematic)
        {
            velocity = (pose * m_CentreOfMass - startPose * m_CentreOfMass) / step;
            angularVelocity = startPose.TurnTo(pose) / step;
        }
        else
        {
            PrepareDynamic(body, step);
        }

        if (velocity != (Vector3)body.Velocity || angularVelocity != (Vector3)body.AngularVelocity)
        {
            (body.Velocity, body.AngularVelocity) = (velocity, angularVelocity);
            Wake();
        }
    }

    /// <summary>Takes back what the solver has found.</summary>
    public void Finish()
    {
        var body = inSolver!;
        m_IsWaking = false;
        if (owner.isKinematic)
        {
            // Past the setters, which would forget the contacts: this only takes out the solver's rounding.
            startPose = owner.pose;
            body.Data.Position = startPose * m_CentreOfMass;
            body.Data.Orientation = startPose.rotation;
            return;
        }

        (velocity, angularVelocity) = (body.Velocity, body.AngularVelocity);
        if (!body.IsActive)
            return;

        Quaternion rotation = body.Orientation;
        startPose = new BodyPose((Vector3)body.Position - rotation * m_CentreOfMass, rotation);
        owner.Arrive(startPose);
    }

    public void PlaceAt(in BodyPose pose)
    {
        startPose = pose;
        inSolver!.Position = pose * m_CentreOfMass;
        inSolver.Orientation = pose.rotation;
    }

    private void PrepareDynamic(SolverBody body, float step)
    {
        if (body.AffectedByGravity != owner.usesGravity)
        {
            body.AffectedByGravity = owner.usesGravity;
            Wake();
        }

        // The solver works this out a step ahead, which leaves it wrong for a new body and after a change of step.
        var gravity = owner.usesGravity ? body.World.Gravity : JVector.Zero;
        body.Data.DeltaVelocity = gravity * (step / body.World.SubstepCount);
        body.Damping = (Lost(owner.drag), Lost(owner.angularDrag));

        // Turning a zero vector leaves rounding behind, which would count as a push and keep the body awake.
        var moment = m_MomentAboutOrigin - Vector3.Cross(startPose.rotation * m_CentreOfMass, m_OffCentreImpulse);
        if (moment != Vector3.Zero)
            angularVelocity += SpinFrom(moment);
        angularVelocity = Vector3.ClampLength(angularVelocity, k_FastestSpin);
        m_OffCentreImpulse = m_MomentAboutOrigin = Vector3.Zero;

        float Lost(float rate) => rate > 0f ? 1f - MathF.Exp(-rate * step) : 0f;
    }

    private Vector3 SpinFrom(Vector3 moment) =>
        startPose.rotation * (Vector3)JVector.Transform(startPose.rotation.inverse * moment, inSolver!.InverseInertia);

    private void SpreadMass(in BodyPose pose)
    {
        var spread = MassSpread.Of(owner.colliders, pose);
        inSolver!.SetMassInertia(spread.InertiaOf(owner.mass), owner.mass);
        m_CentreOfMass = spread.centre;
        isMassStale = false;
        wasTeleported = wasTurned = true;
        revision++;
    }
}
