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
    }

    /// <summary>Unlike a projection, this keeps the heading.</summary>
    private static Vector3 RaiseOntoPlane(Vector3 direction, Vector3 normal, Vector3 up)
    {
        float facing = Vector3.Dot(normal, up);
        float rise = Maths.Approximately(facing, 0f) ? 0f : -Vector3.Dot(direction, normal) / facing;
        return (direction + up * rise).normalised;
    }
}
