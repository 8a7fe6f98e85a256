namespace Highseat.Engine;

/// <summary>
/// What <see cref="Vector3"/> lacks. x is right, y up, z forward. The framework's <c>Normalize</c> gives NaN for zero
/// and its <c>Lerp</c> does not clamp: game code uses <c>normalised</c> and <c>LerpClamped</c>.
/// </summary>
public static class Vector3Maths
{
    /// <summary>Vectors no longer than this have no direction.</summary>
    internal const float k_MinLength = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1f, 0f, 0f);
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0f, -1f, 0f);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0f, 0f, -1f);

        /// <summary>The unit vector of the same direction, or zero when there is none.</summary>
        public Vector3 normalised
        {
            get
            {
                float length = vector.Length();
                return length > k_MinLength ? vector / length : Vector3.Zero;
            }
        }

        public bool isFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        public Vector2 xy => new(vector.X, vector.Y);

        /// <summary>The vector seen from above.</summary>
        public Vector2 xz => new(vector.X, vector.Z);

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => from + (to - from) * Maths.Clamp01(t);

        public static Vector3 ClampLength(Vector3 value, float maxLength)
        {
            float length = value.Length();
            return length > maxLength && length > 0f ? value * (maxLength / length) : value;
        }

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
        {
            float distance = Vector3.Distance(current, target);
            return distance <= maxDistance || distance == 0f
                ? target
                : current + (target - current) * (maxDistance / distance);
        }

        /// <summary>The share of a vector that lies along an axis of any length; zero for a zero axis.</summary>
        public static Vector3 Project(Vector3 value, Vector3 axis)
        {
            float lengthSquared = axis.LengthSquared();
            return lengthSquared < float.Epsilon ? Vector3.Zero : axis * Vector3.Dot(value, axis) / lengthSquared;
        }

        public static Vector3 ProjectOnPlane(Vector3 value, Vector3 normal) => value - Vector3.Project(value, normal);

        /// <summary>Degrees between two directions, 0..180; 0 when either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to)
        {
            // Unlike the arc cosine, this stays exact near 0 and 180 degrees.
            float sine = Vector3.Cross(from, to).Length();
            float cosine = Vector3.Dot(from, to);
            return sine == 0f && cosine == 0f ? 0f : MathF.Atan2(sine, cosine) * Maths.k_RadiansToDegrees;
        }

        /// <summary>
        /// The angle between two directions, positive when it turns clockwise seen from the axis's tip.
        /// </summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        /// <summary>Interpolates direction and length apart, with <paramref name="t"/> held to 0..1.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            t = Maths.Clamp01(t);
            if (from.Length() <= k_MinLength || to.Length() <= k_MinLength)
                return Vector3.Lerp(from, to, t);

            var turn = Quaternion.FromAngleAxis(Vector3.Angle(from, to) * t, TurnAxis(from, to));
            return turn * from.normalised * Maths.Lerp(from.Length(), to.Length(), t);
        }

        /// <summary>Turns a vector towards another by at most so many degrees, keeping its length.</summary>
        public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxDegrees)
        {
            float angle = MathF.Min(Vector3.Angle(current, target), maxDegrees);
            return Quaternion.FromAngleAxis(angle, TurnAxis(current, target)) * current;
        }

        /// <inheritdoc cref="Maths.SmoothDamp"/>
        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime,
            float deltaTime, float maxSpeed = float.PositiveInfinity)
        {
            if (deltaTime <= 0f)
                return current;

            smoothTime = MathF.Max(smoothTime, 1e-4f);
            float stiffness = 2f / smoothTime;
            float x = stiffness * deltaTime;
            float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

            var offset = Vector3.ClampLength(current - target, maxSpeed * smoothTime);
            var pull = (velocity + stiffness * offset) * deltaTime;
            velocity = (velocity - stiffness * pull) * decay;
            var result = current - offset + (offset + pull) * decay;

            if (Vector3.Dot(target - current, result - target) <= 0f)
                return result;

            velocity = Vector3.Zero;
            return target;
        }
    }

    /// <summary>The unit axis that turns one direction into another; for parallel ones, the nearest to up.</summary>
    internal static Vector3 TurnAxis(Vector3 from, Vector3 to)
    {
        from = from.normalised;
        var axis = Vector3.Cross(from, to.normalised);
        if (axis.LengthSquared() > 1e-13f)
            return axis / axis.Length();

        axis = Vector3.ProjectOnPlane(Vector3.Up, from).normalised;
        return axis == Vector3.Zero ? Vector3.Right : axis;
    }
}
