namespace VeskFPS;

/// <summary>A thrown weapon's stances, which give way to a throw.</summary>
public sealed class ThrownWieldableStanceManager : BaseWieldableStanceManager
{
    protected override ItemActivity CreateActivity() => new ThrowActivity(Get<IThrownWeapon>());
}
