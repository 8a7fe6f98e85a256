namespace VeskFPS.ModularFirearms;

/// <summary>A tracer that puts itself back in its pool.</summary>
public interface IPooledHitscanTrail
{
    /// <param name="size">Metres across.</param>
    /// <param name="time">Seconds that it lasts.</param>
    void Show(Vector3 start, Vector3 end, float size, float time);
}
