namespace VeskFPS.CharacterMotion.States;

/// <summary>A state whose steering a designer softens, and which starts it afresh on each entry.</summary>
public abstract class SteeredState : MotorState
{
    /// <summary>How softly speed and direction change, 0..1.</summary>
    [Designer] internal float m_Damping = 0.25f;

    public override void OnEnter()
    {
        base.OnEnter();
        m_MotorAcceleration = Vector3.Zero;
    }

    protected Vector3 Steer(Vector3 current, Vector3 target, float maxAcceleration) =>
        Steer(current, target, SmoothTimeOf(m_Damping), maxAcceleration);
}
