namespace VeskFPS;

internal static class ShieldExtensions
{
    /// <summary>Spends the shield, if there is one, on a hit, and answers whether it stopped all of it.</summary>
    public static bool Absorb(this IShieldManager? shield, ref float damage, DamageType type)
    {
        if (!shield.Exists())
            return false;

        damage = shield.GetShieldedDamage(damage, type);
        return damage <= 0f;
    }
}
