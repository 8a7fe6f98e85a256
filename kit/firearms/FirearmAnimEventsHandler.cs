namespace VeskFPS.ModularFirearms;

/// <summary>Sits beside a weapon's animator, and passes the events of its clips to the firearm.</summary>
public sealed class FirearmAnimEventsHandler : Component
{
    private ModularFirearm? m_Firearm;

    public void WeaponRaised() => m_Firearm?.ManualWeaponRaised();

    public void FirearmReloadPartial() => m_Firearm?.reloader?.ManualReloadPartial();

    public void FirearmReloadComplete() => m_Firearm?.reloader?.ManualReloadComplete();

    public void FirearmEjectShell() => m_Firearm?.ejector?.Eject();

    protected override void OnCreate()
    {
        m_Firearm = GetInParents<ModularFirearm>();
        if (m_Firearm is null)
            Log.Error("FirearmAnimEventsHandler requires a ModularFirearm component on this or a parent object.", this);
    }
}
