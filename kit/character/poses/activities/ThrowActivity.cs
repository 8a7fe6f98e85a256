/*
 * Turns a light or heavy throw into a busy time of that throw's own length, read from the weapon
 * when the throw is raised.
 */
namespace VeskFPS;

/// <summary>Busy for as long as each throw takes.</summary>
internal sealed class ThrowActivity(IThrownWeapon? weapon) : TimedItemActivity
{
    protected override void Subscribe()
    {
        weapon?.onThrowLight += OnThrowLight;
        weapon?.onThrowHeavy += OnThrowHeavy;
    }

    protected override void Unsubscribe()
    {
        base.Unsubscribe();
        weapon?.onThrowLight -= OnThrowLight;
        weapon?.onThrowHeavy -= OnThrowHeavy;
    }

    /// <summary>
    /// Runs only through a subscription to the weapon, so the weapon is not null here.
    /// </summary>
    private void OnThrowLight() => BeBusyFor(weapon!.durationLight);

    private void OnThrowHeavy() => BeBusyFor(weapon!.durationHeavy);
}
