namespace Highseat.Engine;

/// <summary>What a visual needs to know of the view that it is collected for.</summary>
/// <param name="detailScale">Multiplies distances before a level of detail is chosen; 0 asks for the finest.</param>
/// <param name="reach">Nothing farther from the position is drawn.</param>
internal readonly record struct Viewpoint(
    Frustum frustum, Vector3 position, Quaternion rotation, float detailScale, float reach)
{
    public float DistanceTo(in Bounds box) => Vector3.Distance(position, box.ClosestPoint(position));

    public bool Sees(in Bounds box) => frustum.Touches(box) && DistanceTo(box) <= reach;
}
