/*
 * Holds a live float that neither stores nor reports approximately equal values.
 */
namespace VeskFPS.CharacterMotion.Parameters;

[MotionGraphElement("Float", "Float")]
public sealed class FloatParameter : ValueParameter<float>
{
    protected override bool AreEqual(float first, float second) => Maths.Approximately(first, second);
}
