/*
 * Publishes the pose of its object's body at each fixed step, beside that of the step before, so
 * that the two give the platform's motion over one step; it moves nothing itself.
 */
using VeskCC;

namespace VeskFPS;

/// <summary>Lets characters ride a body that something else moves.</summary>
[ExecutionOrder(BaseMovingPlatform.k_ExecutionOrder)]
public sealed class DrivenMovingPlatform : Component, IMovingPlatform
{
    private RigidBody? m_Body;
    private bool m_Initialised;

    public Vector3 fixedPosition { get; private set; }

    public Vector3 previousPosition { get; private set; }

    public Quaternion fixedRotation { get; private set; } = Quaternion.Identity;

    public Quaternion previousRotation { get; private set; } = Quaternion.Identity;

    protected override void OnCreate() => m_Body = Get<RigidBody>();

    protected override void OnFixedStep()
    {
        // Without this seed the first step would report a jump from the world's origin to wherever
        // the platform stands.
        if (!m_Initialised)
            (m_Initialised, fixedPosition, fixedRotation) = (true, transform.position, transform.rotation);

        (previousPosition, previousRotation) = (fixedPosition, fixedRotation);
        (fixedPosition, fixedRotation) = m_Body.Exists()
            ? (m_Body.position, m_Body.rotation)
            : (transform.position, transform.rotation);
    }
}
