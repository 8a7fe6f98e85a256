using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS;

/// <summary>A ladder that a character gets on by using it, and lets go of by using it again.</summary>
public class InteractiveLadder : InteractiveObject, ILadder
{
    /// <summary>Its rough solid shape.</summary>
    [Designer] internal Collider? m_RoughCollider;

    /// <summary>The parameter of a character's graph that holds it while the character is on it.</summary>
    [Designer, MotionGraphParameterKey(MotionGraphParameterType.Transform)] internal string m_PropertyKey = "ladder";

    /// <summary>The middle of the edge that a climber leaves it by, in its own frame.</summary>
    [Designer] internal Vector3 m_Top;

    /// <summary>Metres from rung to rung.</summary>
    [Designer] internal float m_Spacing = 0.25f;

    /// <summary>Metres from its top to its foot.</summary>
    [Designer] internal float m_Length = 4f;

    /// <summary>Metres from rail to rail.</summary>
    [Designer] internal float m_Width = 1f;

    public Transform localTransform => transform;

    public Collider? boxCollider => m_RoughCollider;

    public Vector3 top => m_Top;

    public float spacing => m_Spacing;

    public float length => m_Length;

    public float width => m_Width;

    public override void Interact(ICharacter character)
    {
        base.Interact(character);
        if (character.motionController.motionGraph.GetTransformProperty(m_PropertyKey) is not { } ladder)
            return;

        if (ladder.value == transform)
            ladder.value = null;
        else if (!IsBlocked(character.motionController))
            ladder.value = transform;
    }

    /// <summary>Whether this character may not get on it.</summary>
    protected virtual bool IsBlocked(IMotionController motionController) => false;
}
