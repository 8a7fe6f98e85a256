/*
 * Holds a flag for a graph, routing each override to its bool function.
 */
namespace VeskFPS.CharacterMotion.MotionData;

[MotionGraphElement("Bool", "Bool")]
public sealed class BoolData : MotionGraphData<bool>
{
    protected override Func<bool, bool>? GetOverride(IMotionGraphDataOverride over) => over.GetBoolOverride(this);
}
