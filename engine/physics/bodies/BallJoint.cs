using Jitter2.Dynamics.Constraints;

namespace Highseat.Engine;

/// <summary>
/// A joint that swings within a cone and twists a little: a limb of a ragdoll. Its axis runs along the limb.
/// </summary>
public sealed class BallJoint : Joint
{
    /// <summary>Degrees that the axis may lean away from its rest.</summary>
    [Designer] public float swingLimit = 40f;

    /// <summary>Degrees that the body may turn about the axis, to either side.</summary>
    [Designer] public float twistLimit = 15f;

    private protected override void Constrain(Vector3 worldAxis)
    {
        float twist = Maths.Clamp(twistLimit, 0f, 179f);
        Create<ConeLimit>().Initialize(worldAxis, AngularLimit.FromDegree(0f, Maths.Clamp(swingLimit, 1f, 179f)));
        Create<TwistAngle>().Initialize(worldAxis, worldAxis, AngularLimit.FromDegree(-twist, twist));
    }
}
