namespace VeskFPS;

/// <summary>Takes the push of a weapon or an explosion, in place of a plain force on a body.</summary>
public interface IImpactHandler
{
    void HandlePointImpact(Vector3 position, Vector3 force);
}
