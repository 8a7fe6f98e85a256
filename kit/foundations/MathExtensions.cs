namespace VeskFPS;

/// <summary>Small operations on numbers, vectors and rotations.</summary>
public static class MathExtensions
{
    /// <summary>The vector as seen from above.</summary>
    public static Vector2 TopDown(this Vector3 v) => v.xz;

    /// <summary>The unit direction as seen from above, or zero for an upright vector.</summary>
    public static Vector2 TopDownDirection(this Vector3 v) => v.xz.normalised;

    /// <summary>
    /// 0 up to one bound, 1 from the other and linear between; a step where there is no room between.
    /// </summary>
    public static float Ramp(this float value, float zeroAt, float fullAt) =>
        value >= fullAt ? 1f : value <= zeroAt ? 0f : (value - zeroAt) / (fullAt - zeroAt);

    /// <summary>The rotation about the same axis, by a multiple of the angle.</summary>
    public static Quaternion ScaleRotation(this Quaternion rot, float scale)
    {
        rot.ToAngleAxis(out float degrees, out var axis);
        return Quaternion.FromAngleAxis(degrees * scale, axis);
    }
}
