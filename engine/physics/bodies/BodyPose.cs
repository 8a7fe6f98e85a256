namespace Highseat.Engine;

/// <summary>A position and a rotation.</summary>
internal readonly record struct BodyPose(Vector3 position, Quaternion rotation)
{
    public BodyPose inverse => new(rotation.inverse * -position, rotation.inverse);

    /// <summary>The world pose of a transform, or the world's own for none.</summary>
    public static BodyPose Of(Transform? transform) =>
        transform is null ? new(Vector3.Zero, Quaternion.Identity) : new(transform.position, transform.rotation);

    /// <summary>A pose given in the space of another, in the space that the other is given in.</summary>
    public static BodyPose operator *(in BodyPose outer, in BodyPose inner) =>
        new(outer * inner.position, outer.rotation * inner.rotation);

    public static Vector3 operator *(in BodyPose pose, Vector3 point) => pose.position + pose.rotation * point;

    /// <summary>The rotation that leads to another pose's, as its world axis times its angle in radians.</summary>
    public Vector3 TurnTo(in BodyPose target)
    {
        var turn = target.rotation * rotation.inverse;
        var axis = new Vector3(turn.X, turn.Y, turn.Z) * Maths.Sign(turn.W);
        float sine = axis.Length();
        return sine > 1e-7f ? axis * (2f * MathF.Atan2(sine, MathF.Abs(turn.W)) / sine) : Vector3.Zero;
    }
}
