namespace VeskFPS.ModularFirearms;

/// <summary>Keeps its speed, and turns straight towards the target.</summary>
public sealed class SimpleSteeringMotor : BaseGuidedProjectileMotor
{
    /// <summary>Degrees a second at the launch, 1..1080.</summary>
    [Designer] internal float m_BaseTurnRate = 30f;

    public override Vector3 GetVelocity(Vector3 currentPosition)
    {
        GrowTurnRate();
        return transform.forward * m_Speed;
    }

    public override Vector3 GetVelocity(Vector3 currentPosition, Vector3 targetPosition) =>
        Steer(targetPosition - currentPosition, m_BaseTurnRate + GrowTurnRate());

    protected override void OnValidate() => m_BaseTurnRate = Maths.Clamp(m_BaseTurnRate, 1f, 1080f);
}
