/// <summary>Spins on real time, and so also while the game is paused.</summary>
public sealed class RotationTween : Spinner
{
    /// <summary>Whether the angles are relative to the parent.</summary>
    [Designer] internal bool local;

    protected override void OnStart() => angle = local ? transform.localEulerAngles : transform.eulerAngles;

    protected override void OnFrame() => Spin(Clock.unscaledFrameTime, local);
}
