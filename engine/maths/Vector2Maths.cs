/*
 * Lifts vectors into 3D with z = 0, calls the Vector3 member and drops z again, so the thresholds
 * and edge cases are decided in one place. Only LerpClamped works directly in 2D.
 */
namespace Highseat.Engine;

/// <summary>What <see cref="Vector2"/> lacks; each member acts as its namesake in <see cref="Vector3Maths"/>.</summary>
public static class Vector2Maths
{
    extension(Vector2 vector)
    {
        public Vector2 normalised => new Vector3(vector, 0f).normalised.xy;

        public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) => from + (to - from) * Maths.Clamp01(t);

        public static Vector2 ClampLength(Vector2 value, float maxLength) =>
            Vector3.ClampLength(new Vector3(value, 0f), maxLength).xy;

        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance) =>
            Vector3.MoveTowards(new Vector3(current, 0f), new Vector3(target, 0f), maxDistance).xy;

        // Unsigned: from (1, 0), both (0, 1) and (0, -1) give 90.
        public static float Angle(Vector2 from, Vector2 to) =>
            Vector3.Angle(new Vector3(from, 0f), new Vector3(to, 0f));

        public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime,
            float deltaTime, float maxSpeed = float.PositiveInfinity)
        {
            // The spring updates a 3D copy, which is written back below; the caller must pass the
            // same velocity on the next step for the motion to carry on.
            var velocity3 = new Vector3(velocity, 0f);
            var result = Vector3.SmoothDamp(
                new Vector3(current, 0f), new Vector3(target, 0f), ref velocity3, smoothTime, deltaTime, maxSpeed);
            velocity = velocity3.xy;
            return result.xy;
        }
    }
}
