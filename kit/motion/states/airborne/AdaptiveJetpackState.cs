using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.States;

/// <summary>A jetpack that throttles itself to reach a vertical speed, and burns fuel as it does.</summary>
[MotionGraphElement("Airborne/Jetpack (Adaptive)", "Adaptive Jetpack")]
public sealed class AdaptiveJetpackState : SteeredJetpackState
{
    /// <summary>The fuel that it burns, down to 0.</summary>
    [Designer] internal FloatParameter? m_JetpackFuel;

    /// <summary>Whether the power fades near the target speed, or comes in bursts.</summary>
    [Designer] internal JetpackMode m_Mode;

    /// <summary>Metres per second upwards at which it stops pushing; 0 hovers.</summary>
    [Designer] internal float m_MaxVerticalSpeed;

    /// <summary>The band of speeds about the target in which a burst neither starts nor ends.</summary>
    [Designer] internal float m_Hysteresis = 0.25f;

    /// <summary>Metres per second short of the target at which the smooth power begins to fade.</summary>
    [Designer] internal float m_SpeedFalloff = 10f;

    /// <summary>Fuel a second at full power.</summary>
    [Designer] internal float m_FuelBurnRate = 0.5f;

    /// <summary>How much the burn of bursts is evened out, 0..1.</summary>
    [Designer] internal float m_FuelDamping = 0.25f;

    /// <summary>Fuel a second that the smooth mode burns at the target speed.</summary>
    [Designer] internal float m_MinFuelBurn = 0.25f;

    private bool m_Firing;
    private float m_FuelConsumption;

    public enum JetpackMode
    {
        Smooth,
        Burst,
    }

    protected override Vector3 Burn(Vector3 fullThrust)
    {
        float shortfall = m_MaxVerticalSpeed - Vector3.Dot(fallVelocity, characterController.up);
        return m_Mode == JetpackMode.Smooth ? BurnSmoothly(fullThrust, shortfall) : BurnInBursts(fullThrust, shortfall);
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_MaxVerticalSpeed = Maths.Clamp(m_MaxVerticalSpeed, -50f, 100f);
        m_Hysteresis = Maths.Clamp(m_Hysteresis, 0.01f, 5f);
        m_MinFuelBurn = Maths.Clamp(m_MinFuelBurn, 0f, m_FuelBurnRate);
    }

    private Vector3 BurnSmoothly(Vector3 fullThrust, float shortfall)
    {
        float power = EasingFunctions.EaseOutQuadratic(shortfall / MathF.Max(m_SpeedFalloff, k_TinyValue));
        UseFuel(Maths.Lerp(m_MinFuelBurn, m_FuelBurnRate, power));
        return power > 0f ? fullThrust * power - characterController.gravity : Vector3.Zero;
    }

    private Vector3 BurnInBursts(Vector3 fullThrust, float shortfall)
    {
        if (MathF.Abs(shortfall) > m_Hysteresis / 2f)
            m_Firing = shortfall > 0f;

        float power = m_Firing ? 1f : 0f;
        m_FuelConsumption = Maths.Lerp(m_FuelConsumption, power, 0.9f * MathF.Pow(1f - m_FuelDamping, 3f) + 0.1f);
        UseFuel(m_FuelConsumption * m_FuelBurnRate);
        return fullThrust * power;
    }

    private void UseFuel(float rate) =>
        m_JetpackFuel?.value = MathF.Max(m_JetpackFuel.value - rate * Clock.frameTime, 0f);
}
