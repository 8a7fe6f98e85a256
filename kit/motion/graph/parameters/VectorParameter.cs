/*
 * Holds a live vector that ignores tiny changes.
 */
namespace VeskFPS.CharacterMotion.Parameters;

[MotionGraphElement("Vector", "Vector")]
public sealed class VectorParameter : ValueParameter<Vector3>
{
    /// <summary>
    /// The limit is squared: changes shorter than 0.00001 count as equal.
    /// </summary>
    protected override bool AreEqual(Vector3 first, Vector3 second) => Vector3.DistanceSquared(first, second) < 1e-10f;
}
