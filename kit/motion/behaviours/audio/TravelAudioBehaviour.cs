using VeskFPS.Constants;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>A sound of moving over a surface, which follows the character's speed.</summary>
public abstract class TravelAudioBehaviour(float minimumSpeed) : SurfaceProbeBehaviour
{
    /// <summary>Where it looks for the surface.</summary>
    [Designer] internal Direction m_CastDirection;

    /// <summary>Metres per second at which it falls silent.</summary>
    [Designer] internal float m_MinimumSpeed = minimumSpeed;

    /// <summary>Metres per second at which it is at its height.</summary>
    [Designer] internal float m_MaximumSpeed = 10f;

    /// <summary>The material last found, which stands in while the probe meets nothing.</summary>
    protected FpsSurfaceMaterial lastSurface { get; private set; }

    protected FpsSurfaceMaterial GetGroundSurface() => lastSurface = Probe(m_CastDirection) ?? lastSurface;

    protected override void OnValidate()
    {
        m_MinimumSpeed = MathF.Max(m_MinimumSpeed, 0f);
        m_MaximumSpeed = Maths.Clamp(m_MaximumSpeed, m_MinimumSpeed + 0.01f, 25f);
    }
}
