namespace VeskFPS;

/// <summary>
/// The way of a hit through a hit box: whatever protects it is spent first, and only then is the hit filtered, scaled,
/// dealt, and reported to the character that made it.
/// </summary>
public abstract class DamageHandlerBase : Component, IDamageHandler
{
    /// <summary>Factor on the damage; at 0 every hit is ignored.</summary>
    [Designer] internal float m_Multiplier = 1f;

    /// <summary>Whether hits here are critical.</summary>
    [Designer] internal bool m_Critical;

    /// <summary>The damage that it accepts.</summary>
    [Designer] internal DamageFilter m_InDamageFilter = DamageFilter.AllDamageAllTeams;

    /// <summary>The first on this object or above it.</summary>
    public IHealthManager? healthManager
    {
        get => field.OrNone();
        set;
    }

    public DamageFilter inDamageFilter
    {
        get => m_InDamageFilter;
        set => m_InDamageFilter = value;
    }

    public virtual DamageResult AddDamage(float damage) => Receive(damage, hit: null, source: null);

    public virtual DamageResult AddDamage(float damage, Hit hit) => Receive(damage, hit, source: null);

    public virtual DamageResult AddDamage(float damage, IDamageSource? source) => Receive(damage, hit: null, source);

    public virtual DamageResult AddDamage(float damage, Hit hit, IDamageSource? source) => Receive(damage, hit, source);

    protected override void OnCreate() => healthManager = GetInParents<IHealthManager>();

    /// <summary>
    /// Takes what a shield or armour stops off the raw damage, and answers whether that was all of it.
    /// </summary>
    protected virtual bool Absorb(ref float damage, DamageType type) => false;

    /// <summary>Deals scaled damage, or answers false when there is nothing to take it.</summary>
    protected abstract bool Deal(float damage, Hit? hit, IDamageSource? source);

    protected void DamageHealth(float damage, Hit? hit, IDamageSource? source)
    {
        if (hit is { } place)
            healthManager?.AddDamage(damage, m_Critical, source, place);
        else
            healthManager?.AddDamage(damage, m_Critical, source);
    }

    private DamageResult Receive(float damage, Hit? hit, IDamageSource? source)
    {
        source = source.OrNone();
        if (Absorb(ref damage, source?.outDamageFilter.GetDamageType() ?? DamageType.Default))
            return DamageResult.Blocked;

        damage *= m_Multiplier;
        if (m_Multiplier <= 0f || !CheckDamageCollision(source) || !Deal(damage, hit, source))
            return DamageResult.Ignored;

        if (damage > 0f)
            source?.controller.OrNone()?.currentCharacter?.ReportTargetHit(m_Critical);
        return m_Critical ? DamageResult.Critical : DamageResult.Standard;
    }

    private bool CheckDamageCollision(IDamageSource? source) =>
        source is null || source.outDamageFilter.CollidesWith(inDamageFilter, FpsGameMode.friendlyFire);
}
