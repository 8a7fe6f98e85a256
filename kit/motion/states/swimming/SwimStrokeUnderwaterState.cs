/*
 * Swims under water with an effort that pulses between stroke and recovery, which the base class
 * asks for once in each step.
 */
using VeskFPS.CharacterMotion.MotionData;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Swims under water in strokes.</summary>
[MotionGraphElement("Swimming/Swim Underwater (Stroke)", "SwimUnderwater")]
public sealed class SwimStrokeUnderwaterState() : UnderwaterSwimState(swimSmoothTime: 0.5f, flowSmoothTime: 0.25f)
{
    /// <summary>Metres per second of a stroke at full forward input.</summary>
    [Designer] internal FloatDataReference m_StrokeSpeed = 5f;

    /// <summary>The rhythm.</summary>
    [Designer] internal SwimStrokes m_Strokes = new();

    /// <summary>
    /// Held jump or crouch lets a running cycle repeat while the move input is idle, but cannot
    /// start one: at timer 0 an idle swimmer just gets the stroke's effort.
    /// </summary>
    protected override SwimEffort GetEffort() =>
        m_Strokes.Advance(m_StrokeSpeed.value, urge, isIdle, carriesOn: verticalInput != 0f);

    protected override void KeepValues(SavedValues values)
    {
        base.KeepValues(values);
        m_Strokes.KeepValues(values);
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_StrokeSpeed.ClampValue(0.1f, 50f);
    }
}
