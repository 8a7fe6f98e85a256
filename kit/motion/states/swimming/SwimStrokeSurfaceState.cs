using VeskFPS.CharacterMotion.MotionData;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Swims along the surface in strokes.</summary>
[MotionGraphElement("Swimming/Swim Surface (Stroke)", "SwimSurface")]
public sealed class SwimStrokeSurfaceState : SurfaceSwimState
{
    /// <summary>Metres per second of a stroke at full forward input.</summary>
    [Designer] internal FloatDataReference m_StrokeSpeed = 5f;

    /// <summary>The rhythm.</summary>
    [Designer] internal SwimStrokes m_Strokes = new();

    protected override SwimEffort GetEffort() =>
        m_Strokes.Advance(m_StrokeSpeed.value, urge, isIdle, carriesOn: false);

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
