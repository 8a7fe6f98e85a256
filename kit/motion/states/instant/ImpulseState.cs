using VeskCC;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Adds a parameter's velocity to the character's, or puts it in its place.</summary>
[MotionGraphElement("Instant/Impulse", "Impulse")]
public sealed class ImpulseState : InstantState
{
    /// <summary>Metres per second. Without it the character keeps its velocity.</summary>
    [Designer] internal VectorParameter? m_Impulse;

    /// <summary>The axes that the impulse is in.</summary>
    [Designer] internal CastSpace m_FrameOfReference = CastSpace.Self;

    /// <summary>What becomes of the velocity that the character has.</summary>
    [Designer] internal ImpulseMode m_ImpulseMode;

    /// <summary>Whether the impulse follows the ground, and the character stays down on it.</summary>
    [Designer] internal bool m_GroundConstrained;

    public enum ImpulseMode
    {
        Additive,
        ReplaceVelocity,
    }

    public override bool applyGroundingForce => m_GroundConstrained;

    protected override Vector3 Launch(Vector3 velocity)
    {
        if (m_Impulse?.value is not { } impulse)
            return velocity;

        if (m_FrameOfReference == CastSpace.Self)
            impulse = controller.localTransform.DirectionToWorld(impulse);
        if (m_GroundConstrained)
            impulse = Vector3.ClampLength(LiftOntoGround(impulse), impulse.Length());
        return m_ImpulseMode == ImpulseMode.Additive ? velocity + impulse : impulse;
    }
}
