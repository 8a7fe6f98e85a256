/*
 * Copies the character's velocity into a vector parameter at the chosen moments. Each callback
 * passes its own moment to RecordAt, which compares it with m_When and skips the write when no
 * parameter is assigned.
 */
using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Writes the character's velocity into a parameter.</summary>
[MotionGraphElement("Parameters/RecordVelocityBehaviour", "RecordVelocityBehaviour")]
public sealed class RecordVelocityBehaviour : MotionGraphBehaviour
{
    /// <summary>Where it is written.</summary>
    [Designer] internal VectorParameter? m_Parameter;

    /// <summary>When it is written.</summary>
    [Designer] internal When m_When;

    public enum When
    {
        OnEnter,
        OnExit,
        Always,
    }

    public override void OnEnter() => RecordAt(When.OnEnter);

    public override void Update() => RecordAt(When.Always);

    public override void OnExit() => RecordAt(When.OnExit);

    private void RecordAt(When moment)
    {
        // Always matches whatever moment is passed, so it also writes on entry and exit, not just
        // in Update.
        if (m_When == moment || m_When == When.Always)
            m_Parameter?.value = characterController.velocity;
    }
}
