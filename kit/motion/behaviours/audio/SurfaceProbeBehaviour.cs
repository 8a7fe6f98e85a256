using VeskCC;
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.Constants;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>A behaviour that picks its sound by the material that the character stands on or leans against.</summary>
public abstract class SurfaceProbeBehaviour : CharacterAudioBehaviour
{
    /// <summary>The clips for each material.</summary>
    [Designer] internal SurfaceAudioData? m_AudioData;

    /// <summary>The probe's direction in the two vector modes. Its length scales the probe's.</summary>
    [Designer] internal Vector3 m_CastVector = Vector3.Down;

    /// <summary>The probe's direction in the parameter modes; down without it.</summary>
    [Designer] internal VectorParameter? m_VectorParameter;

    /// <summary>Metres that the probe reaches beyond the capsule.</summary>
    [Designer] internal float m_MaxRayDistance = 1f;

    /// <summary>Where the probe's direction comes from, and the axes that it is in.</summary>
    public enum Direction
    {
        Down,
        InverseGroundNormal,
        LocalVector,
        WorldVector,
        WorldParameter,
        WorldParameterInverse,
        LocalParameter,
        LocalParameterInverse,
    }

    protected bool canPlay => audioHandler is not null && m_AudioData.Exists();

    /// <summary>The material that a ray from the capsule's lower end meets; none when it meets nothing.</summary>
    protected FpsSurfaceMaterial? Probe(Direction direction)
    {
        var character = characterController;
        var vector = GetWorldDirection(direction) * (character.radius + m_MaxRayDistance);
        float start = character.radius / character.height;
        int solids = PhysicsFilter.Masks.BulletBlockers;
        if (!character.RayCast(start, vector, CastSpace.World, out var hit, solids, TriggerQuery.Ignore))
            return null;

        return hit.transform.Get<BaseSurface>()?.GetSurface(hit) ?? FpsSurfaceMaterial.Default;
    }

    /// <summary>Plays one of a material's clips from the feet.</summary>
    protected void PlayAudio(FpsSurfaceMaterial surface)
    {
        if (m_AudioData.Exists() && m_AudioData.GetAudioClip(surface, out float volume) is { } clip)
            audioHandler?.PlayClip(clip, FpsCharacterAudioSource.Feet, volume);
    }

    private Vector3 GetWorldDirection(Direction direction)
    {
        var rotation = controller.localTransform.rotation;
        return (direction, m_VectorParameter?.value.normalised) switch
        {
            (Direction.InverseGroundNormal, _) when characterController.isGrounded => -characterController.groundNormal,
            (Direction.LocalVector, _) => rotation * m_CastVector,
            (Direction.WorldVector, _) => m_CastVector,
            (Direction.WorldParameter, { } given) => given,
            (Direction.WorldParameterInverse, { } given) => -given,
            (Direction.LocalParameter, { } given) => rotation * given,
            (Direction.LocalParameterInverse, { } given) => rotation * -given,
            _ => Vector3.Down,
        };
    }
}
