/*
 * Holds a live integer; setting an equal one raises no event.
 */
namespace VeskFPS.CharacterMotion.Parameters;

[MotionGraphElement("Int", "Int")]
public sealed class IntParameter : ValueParameter<int>
{
    protected override bool AreEqual(int first, int second) => first == second;
}
