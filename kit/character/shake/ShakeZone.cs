namespace VeskFPS.ShakeZones;

/// <summary>A place that shakes at full strength inside its shape, and less and less around it.</summary>
public abstract class ShakeZone : Component, IShakeZone
{
    /// <summary>The strength inside, 0..10.</summary>
    [Designer] internal float m_Strength = 1f;

    /// <summary>The distance beyond the shape at which the shake ends.</summary>
    [Designer] internal float m_FalloffDistance = 5f;

    /// <summary>Scales the strength, 0..1.</summary>
    public float multiplier
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1f;

    public float GetStrengthAtPosition(Vector3 position) => m_Strength * multiplier * ShareAt(position);

    /// <summary>The share of the strength that reaches a point of the world.</summary>
    protected abstract float ShareAt(Vector3 position);

    /// <summary>The share at a distance to either side of the middle of a shape that reaches so far.</summary>
    protected float Falloff(float distance, float reach) =>
        ShakeHandler.Falloff(MathF.Abs(distance), reach, m_FalloffDistance);

    protected override void OnValidate() => m_Strength = Maths.Clamp(m_Strength, 0f, ShakeHandler.k_MaxStrength);

    protected override void OnEnable() => ShakeHandler.AddShaker(this);

    protected override void OnDisable() => ShakeHandler.RemoveShaker(this);
}
