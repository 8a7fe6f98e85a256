using VeskFPS.ModularFirearms;

/// <summary>
/// Where on the screen a mark belongs. Positions are pixels from the bottom left, with the depth as z.
/// </summary>
public static class OffScreenIndicatorCore
{
    public static Vector3 GetScreenPosition(Camera camera, Vector3 world) =>
        RenderTextureScope.lookedThrough?.WorldToScreen(camera, world) ?? camera.WorldToScreen(world);

    public static bool IsTargetVisible(Vector3 position) =>
        position is { X: > 0f, Y: > 0f, Z: > 0f } && position.X < Display.width && position.Y < Display.height;

    /// <summary>Moves a position along its line from the centre onto the bounds, and gives that line's angle.</summary>
    /// <param name="position">The target's; one behind the camera is mirrored first.</param>
    /// <param name="angle">Radians, anticlockwise from the right.</param>
    /// <param name="centre">The middle of the screen.</param>
    /// <param name="bounds">How far from it an arrow may lie, across and up.</param>
    public static void GetArrowIndicatorPositionAndAngle(
        ref Vector3 position, ref float angle, Vector3 centre, Vector3 bounds)
    {
        Vector2 offset = (position - centre).xy * Maths.Sign(position.Z);
        angle = MathF.Atan2(offset.Y, offset.X);

        (float sine, float cosine) = MathF.SinCos(angle);
        float reach = MathF.Min(bounds.X / MathF.Abs(cosine), bounds.Y / MathF.Abs(sine));
        position = centre + new Vector3(cosine, sine, 0f) * reach;
    }
}
