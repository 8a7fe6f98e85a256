using VeskFPS.CharacterMotion.MotionData;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Lets a character that stands idle on a slope slip down it.</summary>
[MotionGraphElement("Character/PassiveSlide", "PassiveSlideBehaviour")]
public sealed class PassiveSlideBehaviour : MotionGraphBehaviour
{
    private const float k_IdleInput = 0.01f;

    private static readonly VeskSerializationKey k_SlideKey = new("slide");
    private static readonly VeskSerializationKey k_EntryFrictionKey = new("entryFriction");

    /// <summary>Degrees of slope above which it slips.</summary>
    [Designer] internal FloatDataReference m_SlideAngle = 30f;

    /// <summary>The friction while it slips, 0..1. It must be under the character's own to have any effect.</summary>
    [Designer] internal float m_SlideFriction = 0.5f;

    private float m_SlideAmount;
    private float m_EntryFriction;

    /// <summary>From 0, with the character's own friction, to 1.</summary>
    public float slideAmount
    {
        get => m_SlideAmount;
        set
        {
            if (value == m_SlideAmount || m_SlideFriction >= m_EntryFriction)
                return;

            m_SlideAmount = value;
            characterController.slopeFriction = Maths.Lerp(m_EntryFriction, m_SlideFriction, value);
        }
    }

    public override void OnEnter()
    {
        m_EntryFriction = characterController.slopeFriction;
        slideAmount = 0f;
    }

    public override void Update()
    {
        float slope = Vector3.Angle(characterController.groundSurfaceNormal, characterController.up);
        slideAmount = controller.inputMoveScale <= k_IdleInput && slope > m_SlideAngle.value ? 1f : 0f;
    }

    public override void OnExit()
    {
        characterController.slopeFriction = m_EntryFriction;

        // No amount that the next entry could find it already at.
        m_SlideAmount = -1f;
    }

    protected override void KeepValues(SavedValues values)
    {
        values.Keep(k_SlideKey, ref m_SlideAmount);
        values.Keep(k_EntryFrictionKey, ref m_EntryFriction);
    }
}
