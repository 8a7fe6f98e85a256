using VeskFPS.Constants;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Plays one sound of the surface, as for a take-off or a landing.</summary>
[MotionGraphElement("Audio/SurfaceAudio", "SurfaceAudioBehaviour")]
public sealed class SurfaceAudioBehaviour : SurfaceProbeBehaviour
{
    /// <summary>When it plays.</summary>
    [Designer] internal OneShotBehaviour.When m_When;

    /// <summary>Where it looks for the surface.</summary>
    [Designer] internal Direction m_CastDirection;

    /// <summary>The directions of <see cref="SurfaceProbeBehaviour.Direction"/>, less the ground's normal.</summary>
    public new enum Direction
    {
        Down,
        LocalVector,
        WorldVector,
        WorldParameter,
        WorldParameterInverse,
        LocalParameter,
        LocalParameterInverse,
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (canPlay && m_When != OneShotBehaviour.When.OnExit)
            PlayAudio(GetGroundSurface());
    }

    public override void OnExit()
    {
        if (canPlay && m_When != OneShotBehaviour.When.OnEnter)
            PlayAudio(GetGroundSurface());
    }

    private FpsSurfaceMaterial GetGroundSurface()
    {
        int skipped = m_CastDirection == Direction.Down ? 0 : 1;
        return Probe((SurfaceProbeBehaviour.Direction)(m_CastDirection + skipped)) ?? FpsSurfaceMaterial.Default;
    }
}
