namespace VeskFPS;

/// <summary>Receives the shakes of the world while it is enabled: blasts, zones and a level for everywhere.</summary>
public abstract class ShakeHandler : Component
{
    public const float k_MaxStrength = 10f;

    private const float k_MinimumDurationMultiplier = 0.25f;

    private static readonly List<IShakeZone> s_Shakers = new(8);
    private static readonly List<ShakeHandler> s_ShakeHandlers = new(4);

    /// <summary>The continuous shake of every receiver, 0..10.</summary>
    public static float globalShake
    {
        get;
        set => field = Maths.Clamp(value, 0f, k_MaxStrength);
    }

    /// <summary>The continuous shake of this receiver alone, 0..10.</summary>
    public float continuousShake
    {
        get;
        set => field = Maths.Clamp(value, 0f, k_MaxStrength);
    }

    /// <summary>A scale of 0..1 that a receiver may apply to continuous shake.</summary>
    public float continuousMultiplier
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1f;

    /// <summary>A scale of 0..1 that a receiver may apply to blasts.</summary>
    public float concussionMultiplier
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1f;

    /// <summary>A blast. Over the falloff its strength drops to nothing, and its duration to a quarter.</summary>
    public static void Shake(
        Vector3 position,
        float innerRadius,
        float falloffDistance,
        float strength,
        float duration,
        bool requiresGrounding)
    {
        foreach (ShakeHandler handler in s_ShakeHandlers)
        {
            float share = Falloff(Vector3.Distance(handler.transform.position, position), innerRadius, falloffDistance);
            if (share > 0f)
            {
                float seconds = duration * Maths.Lerp(k_MinimumDurationMultiplier, 1f, share);
                handler.DoShake(strength * share, seconds, requiresGrounding);
            }
        }
    }

    public static void AddShaker(IShakeZone? zone)
    {
        if (zone.Exists() && !s_Shakers.Contains(zone))
            s_Shakers.Add(zone);
    }

    public static void RemoveShaker(IShakeZone zone) => s_Shakers.Remove(zone);

    /// <summary>1 within an inner distance, dropping evenly to 0 over a further one.</summary>
    internal static float Falloff(float distance, float inner, float falloff) =>
        1f - distance.Ramp(inner, inner + falloff);

    protected override void OnEnable() => s_ShakeHandlers.Add(this);

    protected override void OnDisable() => s_ShakeHandlers.Remove(this);

    /// <summary>Passes on the strongest of the continuous shakes; they do not add up.</summary>
    protected virtual void TickShakeHandler()
    {
        float strongest = MathF.Max(continuousShake, globalShake);
        foreach (IShakeZone zone in s_Shakers)
            strongest = MathF.Max(strongest, zone.GetStrengthAtPosition(transform.position));
        DoShakeContinuous(strongest);
    }

    protected abstract void DoShake(float strength, float duration, bool requiresGrounding);

    protected abstract void DoShakeContinuous(float strength);
}
