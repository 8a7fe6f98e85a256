using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion;

/// <summary>Readings of a character's movement input that states and conditions share.</summary>
public static class MotionInput
{
    extension(IMotionController controller)
    {
        /// <summary>The direction of the input in the character's own frame.</summary>
        public Vector3 localInputDirection => new(controller.inputMoveDirection.X, 0f, controller.inputMoveDirection.Y);

        /// <summary>The direction of the input in the world, level with the character.</summary>
        public Vector3 worldInputDirection =>
            controller.characterController.forward * controller.inputMoveDirection.Y
            + controller.characterController.right * controller.inputMoveDirection.X;

        /// <summary>The turn that takes the character's forward to the way that it looks.</summary>
        public Quaternion aimTilt =>
            Quaternion.FromAngleAxis(
                -(controller.aimController.OrNone()?.pitch ?? 0f), controller.characterController.right);

        /// <summary>The direction of the input, with forward and right each raised or lowered onto a slope.</summary>
        public Vector3 GetInputDirectionOnSlope(Vector3 normal, Vector3 up) =>
            RaiseOntoPlane(controller.characterController.forward, normal, up) * controller.inputMoveDirection.Y
            + RaiseOntoPlane(controller.characterController.right, normal, up) * controller.inputMoveDirection.X;

        /// <summary>The share of the forward speed that the input's direction allows.</summary>
        public float GetDirectionMultiplier(float strafeMultiplier, float reverseMultiplier)
        {
            var input = controller.inputMoveDirection;
            return (input * new Vector2(strafeMultiplier, input.Y < 0f ? reverseMultiplier : 1f)).Length();
        }

        /// <summary>
        /// The same as the product of the two shares, each as far as the input leans its way; 1 without input.
        /// </summary>
        public float GetSpeedFactor(float strafeMultiplier, float reverseMultiplier)
        {
            var input = controller.inputMoveDirection;
            return Maths.Lerp(1f, reverseMultiplier, -input.Y) * Maths.Lerp(1f, strafeMultiplier, MathF.Abs(input.X));
        }
    }

    /// <summary>1 to rise, -1 to sink, and 0 when both or neither are held.</summary>
    public static float GetVerticalInput(SwitchParameter? rise, SwitchParameter? sink) =>
        (rise is { on: true } ? 1f : 0f) - (sink is { on: true } ? 1f : 0f);

    /// <summary>
    /// How far a vector's tip must move along up to lie in a plane. Unlike a projection, that keeps its heading.
    /// </summary>
    public static float GetRiseOntoPlane(Vector3 vector, Vector3 normal, Vector3 up)
    {
        float facing = Vector3.Dot(normal, up);
        return Maths.Approximately(facing, 0f) ? 0f : -Vector3.Dot(vector, normal) / facing;
    }

    private static Vector3 RaiseOntoPlane(Vector3 direction, Vector3 normal, Vector3 up) =>
        (direction + up * GetRiseOntoPlane(direction, normal, up)).normalised;
}
