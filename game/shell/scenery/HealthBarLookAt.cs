/// <summary>
/// Keeps a bar that floats in the world turned to the main camera, unless it is given another target.
/// </summary>
public sealed class HealthBarLookAt : LookAt
{
    protected override void OnEnable() => FindTarget();

    protected override void OnStart() => FindTarget();

    private void FindTarget() => target = target.OrNone() ?? Camera.main?.transform;
}
