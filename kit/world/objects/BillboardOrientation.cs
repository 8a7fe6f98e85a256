namespace VeskFPS;

/// <summary>
/// Keeps one side of its object turned to the player's camera, or to the main camera without a player.
/// </summary>
public sealed class BillboardOrientation : Component
{
    private static readonly Vector3[] s_Normals =
        [Vector3.Forward, Vector3.Back, Vector3.Left, Vector3.Right, Vector3.Up, Vector3.Down];

    /// <summary>The side.</summary>
    [Designer] internal BillboardNormal m_BillboardNormal = BillboardNormal.Back;

    public enum BillboardNormal
    {
        Forward,
        Back,
        Left,
        Right,
        Up,
        Down,
    }

    protected override void OnLateFrame()
    {
        if ((FirstPersonCamera.current.OrNone()?.camera ?? Camera.main) is not { } camera)
            return;

        Vector3 direction = (camera.transform.position - transform.position).normalised;
        transform.rotation = Quaternion.FromTo(s_Normals[(int)m_BillboardNormal], direction);
    }
}
