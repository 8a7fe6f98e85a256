namespace VeskFPS;

/// <summary>A thrown weapon's sprint, as a pose. It gives way to a throw.</summary>
public sealed class ProceduralThrownSprintHandler : ProceduralSprintAnimationHandler
{
    protected override ItemActivity CreateActivity() => new ThrowActivity(Get<IThrownWeapon>());
}
