namespace VeskFPS.CharacterMotion.MotionData;

/// <summary>A tunable of a graph element: a constant of its own, or an item of the graph's data.</summary>
public interface IMotionDataReference
{
    /// <summary>Re-points it to the data of a graph's copy.</summary>
    void CheckReference(IMotionGraphMap map);
}
