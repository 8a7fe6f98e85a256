/*
 * Holds an integer tunable that reads as its stored number without overrides.
 */
namespace VeskFPS.CharacterMotion.MotionData;

[MotionGraphElement("Int", "Int")]
public sealed class IntData : MotionGraphData<int>
{
    protected override Func<int, int>? GetOverride(IMotionGraphDataOverride over) => over.GetIntOverride(this);
}
