using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS;

/// <summary>A ladder that holds a character for as long as that is inside its zone.</summary>
public sealed class ContactLadder : Component, ILadder
{
    /// <summary>The zone; unless set, the first one on it or below it.</summary>
    [Designer] internal CharacterTriggerZone? m_TriggerZone;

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

    protected override void OnValidate() =>
        m_TriggerZone ??= GetInChildren<CharacterTriggerZone>(includeInactive: true);

    protected override void OnCreate()
    {
        m_TriggerZone?.onTriggerEnter += Attach;
        m_TriggerZone?.onTriggerExit += Detach;
    }

    protected override void OnDestroy()
    {
        m_TriggerZone?.onTriggerEnter -= Attach;
        m_TriggerZone?.onTriggerExit -= Detach;
    }

    private void Attach(ICharacter character) =>
        character.motionController.motionGraph.SetTransform(m_PropertyKey, transform);

    private void Detach(ICharacter character) =>
        character.motionController.motionGraph.SetTransform(m_PropertyKey, null);
}
