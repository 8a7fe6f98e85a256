using VeskFPS;

namespace ZelvikAI;

/// <summary>Sits on the player, and hands the blows of creatures to the kit. The first blow adds it.</summary>
public sealed class ZelvikAIPlayerDamage : Component, IDamageSource
{
    private const float k_KickDistance = 0.02f, k_KickRotation = 5f, k_KickDuration = 0.5f;

    /// <summary>Added, not multiplied, to every blow.</summary>
    [Designer] public int damageMultiplier;

    private ZelvikAISystem? m_AI;
    private IHealthManager? m_HealthManager;
    private AdditiveKicker? m_HeadKicker;
    private bool m_Initialised;

    /// <summary>The names of the abilities that are hurting the player over time.</summary>
    public List<string> ActiveEffects { get; } = [];

    public bool IsDead => !m_HealthManager.Exists() || !m_HealthManager.isAlive;

    public DamageFilter outDamageFilter
    {
        get => DamageFilter.AllDamageAllTeams;
        set { }
    }

    public IController? controller => null;

    public Transform? damageSourceTransform => m_AI.OrNone()?.transform;

    public string description => m_AI?.AIName ?? "";

    /// <param name="Target">Not used.</param>
    /// <param name="ZelvikComponent">The attacker.</param>
    public void SendPlayerDamage(
        int DamageAmount, Transform? Target, ZelvikAISystem ZelvikComponent, bool CriticalHit = false)
    {
        FindParts();
        m_AI = ZelvikComponent;
        m_HealthManager.OrNone()?.AddDamage(DamageAmount + damageMultiplier, CriticalHit, this);
        if (!m_HeadKicker.Exists())
            return;

        Vector3 away = ZelvikComponent.LevelWayTo(transform.position).normalised;
        m_HeadKicker.KickPosition(away * k_KickDistance, k_KickDuration);
        m_HeadKicker.KickRotation(
            Quaternion.FromAngleAxis(k_KickRotation, Vector3.Cross(away, Vector3.Up)), k_KickDuration);
    }

    protected override void OnCreate() => FindParts();

    private void FindParts()
    {
        if (m_Initialised)
            return;

        m_Initialised = true;
        m_HealthManager = Get<IHealthManager>();
        m_HeadKicker = Get<ICharacter>()?.headTransformHandler?.Get<AdditiveKicker>();
    }
}
