namespace VeskFPS.ModularFirearms;

/// <summary>The fixed spread of a pattern shooter.</summary>
internal static class ShotPattern
{
    public static Vector2[] Cross() => [new(0f, 0f), new(0.5f, 0f), new(-0.5f, 0f), new(0f, 0.5f), new(0f, -0.5f)];

    /// <summary>The way to a point of a pattern that lies at a distance along an aim.</summary>
    public static Vector3 Direction(Quaternion aim, Vector2 point, float distance) =>
        aim * new Vector3(point, distance).normalised;
}
