namespace VeskFPS;

/// <summary>A hit box that raises an event, whether or not there is health above it.</summary>
public class EventDamageHandler : DamageHandlerBase
{
    /// <summary>Raised with the damage, the direction from its source (or zero), and whether it was critical.</summary>
    [Designer] internal DamageEvent m_OnDamage = new();

    protected override bool Deal(float damage, Hit? hit, IDamageSource? source)
    {
        // Without the source, so that a manager which refuses its own character's damage takes this.
        DamageHealth(damage, hit, source: null);

        Transform? origin = source?.damageSourceTransform.OrNone();
        m_OnDamage.Invoke(
            damage, origin is null ? Vector3.Zero : (transform.position - origin.position).normalised, m_Critical);
        return true;
    }

    public sealed class DamageEvent : DesignerEvent<float, Vector3, bool>;
}
