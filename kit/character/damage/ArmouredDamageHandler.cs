using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>A hit box behind armour, whose points are the quantity of an item in its owner's inventory.</summary>
public class ArmouredDamageHandler : BasicDamageHandler
{
    /// <summary>The armour's item.</summary>
    [Designer] internal FpsInventoryKey m_InventoryKey = FpsInventoryKey.ArmourBody;

    /// <summary>The share of a hit that the armour tries to absorb.</summary>
    [Designer] internal float m_DamageMitigation = 1f;

    /// <summary>Armour spent on a point of damage; at 0 it never wears out.</summary>
    [Designer] internal float m_ArmourDamageMultiplier = 0.5f;

    private IInventory? m_Inventory;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Inventory = GetInParents<IInventory>();
    }

    protected override bool Absorb(ref float damage, DamageType type)
    {
        if (m_Inventory.OrNone()?.GetItem(m_InventoryKey) is not { quantity: > 0 } armour)
            return false;

        damage = GetDamageAfterArmour(damage, armour);
        return damage <= 0f;
    }

    private float GetDamageAfterArmour(float damage, IInventoryItem armour)
    {
        float absorbed = damage * m_DamageMitigation;
        if (m_ArmourDamageMultiplier <= 0f)
            return damage - absorbed;

        int spent = Math.Min(Maths.CeilToInt(absorbed * m_ArmourDamageMultiplier), armour.quantity);
        armour.quantity -= spent;
        return damage - spent / m_ArmourDamageMultiplier;
    }
}
