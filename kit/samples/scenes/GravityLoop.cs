using VeskCC;

namespace VeskFPS.Samples;

/// <summary>
/// A trigger round a loop with a straight floor, a straight ceiling and round ends. It presses a character outwards, so
/// that it can run all the way round. The loop is centred on this object, which must not be turned.
/// </summary>
public sealed class GravityLoop : Component
{
    /// <summary>Metres of the straight middle, along z.</summary>
    [Designer] internal float m_StraightLength = 20f;

    /// <summary>Metres per second squared, in the loop and after leaving it.</summary>
    [Designer] internal float m_GravityStrength = 9.82f;

    private Collider? m_ControllerCollider;
    private IVeskCharacterController? m_Controller;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Get<IVeskCharacterController>() is not { } controller)
            return;

        (m_ControllerCollider, m_Controller) = (other, controller);
        Pull(Vector3.Down);
        m_GravityStrength = controller.gravity.Length();
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (other != m_ControllerCollider)
            return;

        Pull(Vector3.Down);
        (m_ControllerCollider, m_Controller) = (null, null);
    }

    protected override void OnFixedStep()
    {
        if (!m_Controller.Exists())
            return;

        Vector3 point = transform.PointToLocal(m_Controller.transform.position + m_Controller.up * m_Controller.radius);
        float intoCurve = MathF.Abs(point.Z) - m_StraightLength / 2f;
        if (intoCurve > 0f)
            Pull(new Vector3(0f, point.Y, intoCurve * Maths.Sign(point.Z)).normalised);
        else
            Pull(point.Y > 0f ? Vector3.Up : Vector3.Down);
    }

    private void Pull(Vector3 direction) =>
        m_Controller.OrNone()?.characterGravity.gravity = direction * m_GravityStrength;
}
