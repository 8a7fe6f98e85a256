namespace VeskFPS;

/// <summary>A hit box behind its owner's shield, and then its armour.</summary>
public class ShieldedArmouredDamageHandler : ArmouredDamageHandler
{
    private IShieldManager? m_ShieldManager;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ShieldManager = GetInParents<IShieldManager>();
    }

    protected override bool Absorb(ref float damage, DamageType type) =>
        m_ShieldManager.Absorb(ref damage, type) || base.Absorb(ref damage, type);
}
