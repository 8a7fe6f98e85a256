/// <summary>Spins on game time, starting from the object's angles in the world.</summary>
public sealed class Rotation3D : Spinner
{
    /// <summary>Whether the angles are written relative to the parent.</summary>
    [Designer] internal bool isLocal;

    protected override void OnStart() => angle = transform.eulerAngles;

    protected override void OnFrame() => Spin(Clock.frameTime, isLocal);
}
