namespace VeskFPS.CharacterMotion.Parameters;

/// <summary>A live variable of a graph, known by the name of the asset.</summary>
public abstract class MotionGraphParameter : MotionGraphAsset
{
    /// <summary>Returns it to how it started.</summary>
    public virtual void ResetValue()
    {
    }
}
