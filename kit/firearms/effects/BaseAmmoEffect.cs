namespace VeskFPS.ModularFirearms;

public abstract class BaseAmmoEffect : Component, IAmmoEffect, IFirearmModuleValidity
{
    /// <summary>The kind of damage that a hit deals.</summary>
    [Designer] internal DamageType m_DamageType = DamageType.Default;

    /// <summary>Effects may name each other in a circle, which would otherwise never end.</summary>
    private const int k_MaxDepth = 8;

    private static int s_Depth;

    public DamageType damageType => m_DamageType;

    public virtual bool isModuleValid => true;

    public void Hit(Hit hit, Vector3 rayDirection, float totalDistance, float speed, IDamageSource? damageSource)
    {
        if (s_Depth >= k_MaxDepth)
            return;

        s_Depth++;
        try
        {
            OnImpact(new Impact(hit, rayDirection, totalDistance, speed, damageSource));
        }
        finally
        {
            s_Depth--;
        }
    }

    protected abstract void OnImpact(in Impact impact);

    /// <summary>Clears a field through which the effect would call itself.</summary>
    protected void RejectSelf(ref BaseAmmoEffect? effect, string complaint)
    {
        if (effect != this)
            return;

        Log.Error(complaint, this);
        effect = null;
    }
}
