using VeskCC;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>The direction and length of a cast from a character, with the axes that they are given in.</summary>
public readonly record struct CastVector(Vector3 vector, CastSpace space)
{
    private const float k_MinLookahead = 0.01f;
    private const float k_MinInputScale = 0.05f;

    /// <summary>Where the character is heading; none when it is heading nowhere.</summary>
    /// <param name="multiplier">Seconds for a velocity, and metres for a direction.</param>
    internal static CastVector? Ahead(IMotionController controller, LookaheadType type, float multiplier)
    {
        var velocity = controller.characterController.velocity;
        var local = controller.localTransform.DirectionToLocal(velocity);
        var vector = multiplier * type switch
        {
            LookaheadType.VelocityAllAxes => velocity,
            LookaheadType.VelocityHorizontalPlane => local with { Y = 0f },
            LookaheadType.VelocityVertical => Vector3.Up * local.Y,
            LookaheadType.DirectionAllAxes => velocity.normalised,
            LookaheadType.DirectionHorizontalPlane => (local with { Y = 0f }).normalised,
            LookaheadType.DirectionVertical => (Vector3.Up * local.Y).normalised,
            LookaheadType.InputDirection when controller.inputMoveScale > k_MinInputScale =>
                controller.localInputDirection,
            _ => Vector3.Zero,
        };

        bool inWorld = type is LookaheadType.VelocityAllAxes or LookaheadType.DirectionAllAxes;
        return vector.Length() < k_MinLookahead
            ? null
            : new CastVector(vector, inWorld ? CastSpace.World : CastSpace.Self);
    }
}
