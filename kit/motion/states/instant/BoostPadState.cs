using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Launches the character with the velocity that a pad has left in a parameter.</summary>
[MotionGraphElement("Instant/Boost Pad", "BoostPad")]
public sealed class BoostPadState : InstantState
{
    /// <summary>Metres per second in the world; zero once it is used.</summary>
    [Designer] internal VectorParameter? m_BoostVector;

    /// <summary>The factor on the boost.</summary>
    [Designer] internal FloatDataReference m_Multiplier = 1f;

    /// <summary>What becomes of the velocity that the character has.</summary>
    [Designer] internal BoostMode m_BoostMode;

    public enum BoostMode
    {
        Absolute,
        Additive,

        /// <summary>Only its part across the boost is kept.</summary>
        MaintainPerpendicular,
    }

    protected override Vector3 Launch(Vector3 velocity)
    {
        if (m_BoostVector?.value is not { } boost)
            return Vector3.Zero;

        m_BoostVector.value = Vector3.Zero;
        return boost * m_Multiplier.value + m_BoostMode switch
        {
            BoostMode.Additive => velocity,
            BoostMode.MaintainPerpendicular => Vector3.ProjectOnPlane(velocity, boost.normalised),
            _ => Vector3.Zero,
        };
    }

    protected override Vector3 Coast() => characterController.velocity;
}
