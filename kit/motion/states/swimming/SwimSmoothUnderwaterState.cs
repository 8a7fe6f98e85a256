using VeskFPS.CharacterMotion.MotionData;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Swims under water at an even pace.</summary>
[MotionGraphElement("Swimming/Swim Underwater (Smooth)", "SwimUnderwater")]
public sealed class SwimSmoothUnderwaterState() : UnderwaterSwimState(swimSmoothTime: 0.25f, flowSmoothTime: 0.5f)
{
    /// <summary>Metres per second at full forward input.</summary>
    [Designer] internal FloatDataReference m_SwimSpeed = 5f;

    protected override SwimEffort GetEffort() => new(m_SwimSpeed.value);

    protected override void OnValidate()
    {
        base.OnValidate();
        m_SwimSpeed.ClampValue(0.1f, 50f);
    }
}
