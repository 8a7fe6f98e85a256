namespace VeskFPS;

/// <summary>A thrown weapon's sprint, played by its animator. It gives way to a throw.</summary>
public sealed class AnimatedThrownSprintHandler : AnimatedSprintAnimationHandler
{
    protected override ItemActivity CreateActivity() => new ThrowActivity(Get<IThrownWeapon>());
}
