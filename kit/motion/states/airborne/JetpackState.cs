using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Pushes the character upwards, with no steering.</summary>
[MotionGraphElement("Airborne/Jetpack (Basic)", "Jetpack")]
public sealed class JetpackState : VelocityState
{
    /// <summary>The factor on the force; full power without it.</summary>
    [Designer] internal FloatParameter? m_Power;

    /// <summary>Metres per second squared upwards.</summary>
    [Designer] internal FloatDataReference m_Force = 1f;

    public override bool applyGroundingForce => false;

    public override bool ignorePlatformMove => true;

    public override void Update()
    {
        base.Update();
        float force = m_Force.value * (m_Power?.value ?? 1f);
        m_OutVelocity = characterController.velocity + characterController.up * (force * Clock.frameTime);
    }

    protected override void KeepValues(SavedValues values) => values.Keep(k_VelocityKey, ref m_OutVelocity);
}
