namespace VeskFPS;

/// <summary>Flashes the screen when the character is hurt, and the sides from which the harm came.</summary>
public sealed class HudDamageMarkers : PlayerCharacterHudBase
{
    // Setting up a character's health is no hit.
    private const float k_QuietSeconds = 1f;
    private const float k_LeastFacing = 0.5f;

    /// <summary>Shown for every hit that counts.</summary>
    [Designer] internal UiGroup m_Fullscreen = null!;

    /// <summary>Shown for a hit from their side; one from between two sides shows both.</summary>
    [Designer]
    internal UiGroup m_LeftMarker = null!, m_RightMarker = null!, m_FrontMarker = null!, m_BackMarker = null!;

    /// <summary>Real seconds at full strength, and then of the fade.</summary>
    [Designer] internal float m_ShowDuration = 3f, m_FadeDuration = 3f;

    /// <summary>The least loss of health that shows, unless the hit is critical.</summary>
    [Designer] internal float m_DamageThreshold = 10f;

    private (UiGroup group, Vector2 side, float countdown)[] m_Flashes = [];
    private IHealthManager? m_HealthManager;
    private ICharacter? m_Character;
    private float m_CreationTime;

    public override void OnPlayerCharacterChanged(ICharacter? character)
    {
        m_HealthManager?.onHealthChanged -= OnHealthChanged;
        m_HealthManager = PartOf<IHealthManager>(character);
        m_HealthManager?.onHealthChanged += OnHealthChanged;
        m_Character = character;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_CreationTime = Clock.time;
        m_Flashes =
        [
            (m_Fullscreen, Vector2.Zero, 0f),
            (m_LeftMarker, -Vector2.UnitX, 0f),
            (m_RightMarker, Vector2.UnitX, 0f),
            (m_FrontMarker, Vector2.UnitY, 0f),
            (m_BackMarker, -Vector2.UnitY, 0f),
        ];
        HideAll();
    }

    protected override void OnFrame()
    {
        foreach (ref var flash in m_Flashes.AsSpan())
        {
            if (flash.countdown <= 0f)
                continue;

            flash.countdown -= Clock.unscaledFrameTime;
            flash.group.alpha =
                flash.countdown < m_FadeDuration ? Maths.InverseLerp(0f, m_FadeDuration, flash.countdown) : 1f;
            if (flash.countdown <= 0f)
                flash.group.sceneObject.active = false;
        }
    }

    protected override void OnDisable() => HideAll();

    private void OnHealthChanged(float from, float to, bool critical, IDamageSource? source)
    {
        float damage = from - to;
        bool counts = (damage > 0f && critical) || damage >= m_DamageThreshold;
        if (!counts || Clock.time < m_CreationTime + k_QuietSeconds)
            return;

        Vector2 direction =
            source?.damageSourceTransform.OrNone() is { } origin ? Bearing(origin.position) : Vector2.Zero;
        foreach (ref var flash in m_Flashes.AsSpan())
        {
            if (flash.group != m_Fullscreen && Vector2.Dot(flash.side, direction) <= k_LeastFacing)
                continue;

            flash.countdown = m_ShowDuration + m_FadeDuration;
            flash.group.alpha = 1f;
            flash.group.sceneObject.active = true;
        }
    }

    /// <summary>
    /// The direction to a point as the character faces, with y ahead. Its root does not turn with it.
    /// </summary>
    private Vector2 Bearing(Vector3 point)
    {
        Quaternion facing = Quaternion.LookAlong(m_Character!.aimController.heading, m_Character.transform.up);
        return (facing.inverse * (point - m_Character.transform.position)).xz.normalised;
    }

    private void HideAll()
    {
        foreach ((UiGroup group, _, _) in m_Flashes)
            group.sceneObject.active = false;
    }
}
