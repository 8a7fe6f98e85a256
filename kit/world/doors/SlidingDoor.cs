namespace VeskFPS;

/// <summary>A door of one or more sections, each of which slides by its own offset.</summary>
public class SlidingDoor : AnimatedDoor
{
    /// <summary>The share of its offset that a section has covered, over the opening.</summary>
    [Designer] internal Curve m_AnimationCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>The parts that move, authored shut.</summary>
    [Designer] internal DoorSection[] m_Sections = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (ref var section in m_Sections.AsSpan())
        {
            if (section.transform.Exists())
                section.originalPosition = section.transform.localPosition;
        }
    }

    protected override void OnOpen(bool reverse)
    {
        BeginOpening();
        Play(m_AudioOpen);
    }

    protected override void OnClose()
    {
        BeginClosing();
        Play(m_AudioClose);
    }

    protected override void Pose(float opening)
    {
        float share = Maths.Approximately(opening, 0f) ? 0f : Maths.Clamp01(m_AnimationCurve.Evaluate(opening));
        foreach (var section in m_Sections)
            section.transform.OrNone()?.localPosition = section.originalPosition + share * section.offset;
    }

    public struct DoorSection(Transform transform, Vector3 offset)
    {
        /// <summary>What moves.</summary>
        [Designer] public Transform? transform = transform;

        /// <summary>Its local displacement when the door is wide open.</summary>
        [Designer] public Vector3 offset = offset;

        internal Vector3 originalPosition;
    }
}
