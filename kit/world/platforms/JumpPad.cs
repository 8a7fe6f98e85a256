using VeskCC;
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS;

/// <summary>
/// Leaves a boost in the graph of any character that touches it. It is for the graph to launch the character.
/// </summary>
public sealed class JumpPad : Component, IVeskCharacterControllerHitHandler
{
    /// <summary>The parameter that takes the boost.</summary>
    [Designer, MotionGraphParameterKey(MotionGraphParameterType.Vector)] internal string m_ParameterName = "jumpPad";

    /// <summary>Metres per second.</summary>
    [Designer] internal Vector3 m_BoostVector = new(0f, 10f, 0f);

    /// <summary>Whether that is in the world's axes or the pad's own.</summary>
    [Designer] internal CastSpace m_BoostRelativeTo = CastSpace.Self;

    /// <summary>Seconds before it boosts the same character again.</summary>
    [Designer] internal float m_Cooldown = 1f;

    /// <summary>The oldest first.</summary>
    private readonly Queue<Jumper> m_Jumpers = [];

    public void OnVeskCharacterControllerHit(VeskCharacterControllerHit hit)
    {
        if (IsCoolingDown(hit.controller) || hit.controller.Get<MotionController>() is not { } motion)
            return;

        m_Jumpers.Enqueue(new Jumper(hit.controller, Clock.time));
        var boost = m_BoostRelativeTo == CastSpace.Self ? transform.DirectionToWorld(m_BoostVector) : m_BoostVector;
        motion.motionGraph.SetVector(m_ParameterName, boost);
    }

    protected override void OnFrame()
    {
        while (m_Jumpers.TryPeek(out var oldest) && oldest.activeTime + m_Cooldown < Clock.time)
            m_Jumpers.Dequeue();
    }

    private bool IsCoolingDown(IVeskCharacterController controller)
    {
        foreach (var jumper in m_Jumpers)
        {
            if (jumper.controller == controller)
                return true;
        }

        return false;
    }

    /// <param name="activeTime">The game time of its boost.</param>
    private readonly record struct Jumper(IVeskCharacterController controller, float activeTime);
}
