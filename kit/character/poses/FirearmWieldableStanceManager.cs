using VeskFPS.ModularFirearms;

namespace VeskFPS;

/// <summary>A firearm's stances, which give way to reloading and aiming.</summary>
public sealed class FirearmWieldableStanceManager : BaseWieldableStanceManager
{
    protected override ItemActivity CreateActivity() => new FirearmActivity(GetInChildren<IModularFirearm>());
}
