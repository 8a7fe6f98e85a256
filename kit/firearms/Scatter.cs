namespace VeskFPS.ModularFirearms;

/// <summary>
/// Random deviations of rounds. An angle is a share of a full turn towards a random way, so it strays by half at most.
/// </summary>
internal static class Scatter
{
    private const float k_Clearance = 0.01f;

    public static Quaternion Turn(float degrees) => degrees > float.Epsilon
        ? Quaternion.SlerpClamped(Quaternion.Identity, Rng.Rotation(), degrees / 360f)
        : Quaternion.Identity;

    /// <summary>The turn of a shot, between its angles at accuracy 1 and at accuracy 0.</summary>
    public static Quaternion Turn(float accuracy, float least, float most) => Turn(Maths.Lerp(most, least, accuracy));

    public static Vector3 InCone(Vector3 axis, float degrees) =>
        Vector3.Slerp(axis, Rng.OnUnitSphere(), degrees / 360f);

    /// <summary>Scatters a direction, but keeps it on the side of a surface that the normal points to.</summary>
    public static Vector3 OnSide(Vector3 direction, float degrees, Vector3 normal)
    {
        direction = Turn(degrees) * direction;
        float height = Vector3.Dot(direction, normal);
        return height < 0f ? (direction + (k_Clearance - height) * normal).normalised : direction;
    }
}
