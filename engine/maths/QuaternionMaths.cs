namespace Highseat.Engine;

/// <summary>
/// What <see cref="Quaternion"/> lacks. Angles are degrees: positive yaw turns right, positive pitch looks down.
/// In <c>a * b</c>, b applies first.
/// </summary>
public static class QuaternionMaths
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>The opposite turn.</summary>
        public Quaternion inverse => Quaternion.Conjugate(rotation);

        /// <summary>The unit quaternion of the same turn, or the identity for zero.</summary>
        public Quaternion normalised
        {
            get
            {
                float length = rotation.Length();
                return length > Vector3Maths.k_MinLength ? rotation * (1f / length) : Quaternion.Identity;
            }
        }

        public bool isFinite => float.IsFinite(rotation.LengthSquared());

        /// <summary>Pitch, yaw and roll as x, y and z, each from 0 up to 360.</summary>
        public Vector3 eulerAngles
        {
            get
            {
                var forward = rotation * Vector3.Forward;
                var right = rotation * Vector3.Right;
                float level = forward.xz.Length();
                float pitch = MathF.Atan2(-forward.Y, level);

                // Looking straight up or down, yaw and roll are the same turn: it is all booked as yaw.
                if (level < 1e-4f)
                    return new Vector3(WrapDegrees(pitch), WrapDegrees(MathF.Atan2(-right.Z, right.X)), 0f);

                float yaw = MathF.Atan2(forward.X, forward.Z);
                float roll = MathF.Atan2(right.Y, (rotation * Vector3.Up).Y);
                return new Vector3(WrapDegrees(pitch), WrapDegrees(yaw), WrapDegrees(roll));
            }
        }

        /// <summary>Turns about z, then x, then y.</summary>
        public static Quaternion FromEuler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
            y * Maths.k_DegreesToRadians, x * Maths.k_DegreesToRadians, z * Maths.k_DegreesToRadians);

        public static Quaternion FromEuler(Vector3 angles) => Quaternion.FromEuler(angles.X, angles.Y, angles.Z);

        /// <summary>A turn about an axis of any length; none for a zero axis.</summary>
        public static Quaternion FromAngleAxis(float degrees, Vector3 axis)
        {
            axis = axis.normalised;
            return axis == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis, degrees * Maths.k_DegreesToRadians);
        }

        /// <summary>The shortest turn from one direction to another. Opposites turn about up.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to) =>
            Quaternion.FromAngleAxis(Vector3.Angle(from.normalised, to.normalised), Vector3Maths.TurnAxis(from, to));

        public static Quaternion LookAlong(Vector3 forward) => Quaternion.LookAlong(forward, Vector3.Up);

        /// <summary>Points z along a direction, with y as near to <paramref name="up"/> as it can be.</summary>
        public static Quaternion LookAlong(Vector3 forward, Vector3 up)
        {
            forward = forward.normalised;
            var right = Vector3.Cross(up.normalised, forward).normalised;
            if (right == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, forward);

            up = Vector3.Cross(forward, right);
            return Quaternion.CreateFromRotationMatrix(new Matrix4x4(
                right.X, right.Y, right.Z, 0f,
                up.X, up.Y, up.Z, 0f,
                forward.X, forward.Y, forward.Z, 0f,
                0f, 0f, 0f, 1f)).normalised;
        }

        /// <summary>Degrees of the shortest turn between two rotations.</summary>
        public static float Angle(Quaternion from, Quaternion to)
        {
            (to * from.inverse).ToAngleAxis(out float degrees, out _);
            return degrees;
        }

        public static Quaternion LerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Lerp(from.normalised, to.normalised, Maths.Clamp01(t));

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Slerp(from, to, Maths.Clamp01(t)).normalised;

        public static Quaternion RotateTowards(Quaternion current, Quaternion target, float maxDegrees)
        {
            float angle = Quaternion.Angle(current, target);
            return angle <= maxDegrees || angle == 0f
                ? target
                : Quaternion.Slerp(current, target, maxDegrees / angle).normalised;
        }

        /// <summary>The turn as 0..180 degrees about a unit axis.</summary>
        public void ToAngleAxis(out float degrees, out Vector3 axis)
        {
            var imaginary = new Vector3(rotation.X, rotation.Y, rotation.Z) * Maths.Sign(rotation.W);
            float sine = imaginary.Length();
            degrees = 2f * MathF.Atan2(sine, MathF.Abs(rotation.W)) * Maths.k_RadiansToDegrees;
            axis = sine > 1e-12f ? imaginary / sine : Vector3.Right;
        }
    }

    private static float WrapDegrees(float radians)
    {
        float degrees = radians * Maths.k_RadiansToDegrees;

        // A rounding error just below zero must read as 0, not as a full turn.
        return degrees < -1e-4f ? degrees + 360f : MathF.Max(degrees, 0f);
    }
}
