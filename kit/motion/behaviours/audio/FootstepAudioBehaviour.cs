using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Plays a footstep of the surface each time that the character has covered a stride.</summary>
[MotionGraphElement("Audio/FootstepAudio", "FootstepAudioBehaviour")]
public sealed class FootstepAudioBehaviour() : TravelAudioBehaviour(minimumSpeed: 0.01f)
{
    private static readonly VeskSerializationKey k_CycleKey = new("cycle");

    /// <summary>Metres to a footstep.</summary>
    [Designer] internal float m_StepInterval = 3f;

    /// <summary>The share of the present stride that is covered.</summary>
    private float m_StepCycle;

    public override void OnEnter()
    {
        base.OnEnter();
        m_StepCycle = 0f;
    }

    public override void Update()
    {
        float speed = characterController.velocity.Length();
        if (!canPlay || speed <= m_MinimumSpeed)
            return;

        m_StepCycle += MathF.Min(speed, m_MaximumSpeed) * Clock.frameTime / m_StepInterval;
        for (; m_StepCycle > 1f; m_StepCycle--)
            PlayAudio(GetGroundSurface());
    }

    protected override void KeepValues(SavedValues values)
    {
        values.Keep(k_CycleKey, ref m_StepCycle);

        // A damaged save could hold a cycle too large to ever count down.
        if (m_StepCycle is not (>= 0f and <= 1f))
            m_StepCycle = 0f;
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_StepInterval = Maths.Clamp(m_StepInterval, 0.1f, 10f);
    }
}
