namespace VeskFPS;

/// <summary>A hit box of whatever has health above it. Without that, it ignores every hit.</summary>
public class BasicDamageHandler : DamageHandlerBase
{
    protected override bool Deal(float damage, Hit? hit, IDamageSource? source)
    {
        if (healthManager is null)
            return false;

        DamageHealth(damage, hit, source);
        return true;
    }
}
