namespace VeskFPS;

/// <summary>An elevator's cab, which is wherever its controller says.</summary>
public sealed class ElevatorMovingPlatform : BaseMovingPlatform
{
    private ElevatorController? m_Controller;
    private Vector3 m_StartPosition;
    private Vector3 m_Up;
    private float m_FloorHeight;

    /// <summary>Takes its present pose for floor 0 and the direction of the shaft.</summary>
    public void Initialise(ElevatorController controller, float floorHeight) =>
        (m_Controller, m_FloorHeight, m_StartPosition, m_Up) =
            (controller, floorHeight, transform.position, transform.up);

    protected override Vector3 GetNextPosition() => m_Controller.Exists()
        ? m_StartPosition + m_Up * m_FloorHeight * m_Controller.currentFloorProgress
        : fixedPosition;

    protected override Quaternion GetNextRotation() => fixedRotation;
}
