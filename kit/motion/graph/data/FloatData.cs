/*
 * Holds a float tunable whose overrides chain, each taking the previous one's result.
 */
namespace VeskFPS.CharacterMotion.MotionData;

[MotionGraphElement("Float", "Float")]
public sealed class FloatData : MotionGraphData<float>
{
    protected override Func<float, float>? GetOverride(IMotionGraphDataOverride over) => over.GetFloatOverride(this);
}
