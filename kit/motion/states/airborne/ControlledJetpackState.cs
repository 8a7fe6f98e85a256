using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.States;

/// <summary>A jetpack whose throttle is a parameter.</summary>
[MotionGraphElement("Airborne/Jetpack (Controlled)", "Controlled Jetpack")]
public sealed class ControlledJetpackState : SteeredJetpackState
{
    /// <summary>The factor on the force; full power without it.</summary>
    [Designer] internal FloatParameter? m_JetpackPower;

    protected override Vector3 Burn(Vector3 fullThrust) => fullThrust * (m_JetpackPower?.value ?? 1f);
}
