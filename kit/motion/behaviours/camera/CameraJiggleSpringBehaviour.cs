namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Makes the view wobble about its line of sight.</summary>
[MotionGraphElement("Camera/CameraJiggleSpringBehaviour", "CameraJiggleSpringBehaviour")]
public sealed class CameraJiggleSpringBehaviour : CameraSpringBehaviour<AdditiveJiggle>
{
    /// <summary>The share of the effect's full angle, -1..1.</summary>
    [Designer] internal float m_JiggleStrength = 1f;

    /// <summary>Whether it begins to either side at random.</summary>
    [Designer] internal bool m_RandomiseDirection = true;

    protected override void SetOff(AdditiveJiggle spring) =>
        spring.Jiggle(m_RandomiseDirection && Rng.Value() < 0.5f ? -m_JiggleStrength : m_JiggleStrength);
}
