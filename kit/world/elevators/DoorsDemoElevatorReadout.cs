namespace VeskFPS;

/// <summary>Shows an elevator's floor, counted from 1, in the first text on or below its object.</summary>
public sealed class DoorsDemoElevatorReadout : Component
{
    private UiText? m_Readout;

    public void OnFloorChange(int floorIndex) => m_Readout.OrNone()?.text = $"Floor: {floorIndex + 1}";

    protected override void OnCreate() => m_Readout = GetInChildren<UiText>();
}
