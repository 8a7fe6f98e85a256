namespace VeskFPS.CharacterMotion;

/// <summary>Leads from the elements of a graph to those of its copy.</summary>
public interface IMotionGraphMap
{
    /// <summary>The copy of an element, or the element itself when it is no part of the copied graph.</summary>
    T? Swap<T>(T? original) where T : DataAsset;
}
