namespace VeskFPS.CharacterMotion;

/// <summary>A part of a motion graph, which is copied with it for each character.</summary>
public interface IMotionGraphElement
{
    /// <summary>Re-points every reference to another element, once the whole graph has been copied.</summary>
    void CheckReferences(IMotionGraphMap map);
}
