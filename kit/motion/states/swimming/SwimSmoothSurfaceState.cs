using VeskFPS.CharacterMotion.MotionData;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Swims along the surface at an even pace.</summary>
[MotionGraphElement("Swimming/Swim Surface (Smooth)", "SwimSurface")]
public sealed class SwimSmoothSurfaceState : SurfaceSwimState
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
