namespace VeskFPS;

/// <summary>A source of continuous shake in the level.</summary>
public interface IShakeZone
{
    float GetStrengthAtPosition(Vector3 position);
}
