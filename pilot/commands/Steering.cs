namespace Highseat.Pilot;

/// <summary>
/// Turns the view by mouse movement alone. It learns how far a pixel turns, which changes with settings and zoom.
/// </summary>
internal sealed class Steering(Flight flight)
{
    private const float k_MostPixels = 400f;

    /// <summary>Below 1, so that smoothing in the game does not make it overshoot.</summary>
    private const float k_Eagerness = 0.4f;

    private float m_DegreesPerPixel = 0.2f;

    public static Transform view =>
        Camera.main?.transform ?? throw new PilotFailure("There is no camera to look through.");

    /// <summary>Degrees to the right and upwards by which the view misses a point.</summary>
    public static Vector2 ErrorTo(Vector3 point) => Bearing(view.rotation.inverse * (point - view.position));

    /// <summary>The point in that direction from the eyes, at the height at which they look now.</summary>
    public static Vector3 Level(Vector3 point)
    {
        Vector3 eyes = view.position, forward = view.forward;
        float across = (point - eyes).xz.Length();
        float rise = forward.Y / MathF.Max(forward.xz.Length(), 1e-3f);
        Vector2 way = (point - eyes).xz.normalised * across;
        return eyes + new Vector3(way.X, rise * across, way.Y);
    }

    /// <summary>Runs one frame.</summary>
    public void TurnTowards(Vector3 point) => Track(point, Vector3.Zero);

    /// <summary>Runs one frame, keeping up with a point that moves so far in each.</summary>
    public void Track(Vector3 point, Vector3 motion)
    {
        var error = ErrorTo(point);
        var pixels = (error * k_Eagerness + ErrorTo(point + motion) - error) / m_DegreesPerPixel;
        pixels *= MathF.Min(1f, k_MostPixels / pixels.Length());

        var before = view.forward;
        InputCommands.Mouse(flight, pixels.X, pixels.Y);
        if (pixels.Length() > 1f)
        {
            float seen = Vector3.Angle(before, view.forward) / pixels.Length();
            m_DegreesPerPixel *= Maths.Clamp(seen / m_DegreesPerPixel, 0.7f, 1.5f);
            m_DegreesPerPixel = Maths.Clamp(m_DegreesPerPixel, 0.001f, 1f);
        }
    }

    /// <summary>Turns until the view rests on a point that may move, and answers whether it did in time.</summary>
    public bool Face(Func<Vector3> point, float toleranceDegrees, float seconds)
    {
        for (int frames = flight.FramesIn(seconds), settled = 0; frames > 0; frames--)
        {
            settled = ErrorTo(point()).Length() <= toleranceDegrees ? settled + 1 : 0;
            if (settled > 2)
                return true;
            TurnTowards(point());
        }

        return false;
    }

    private static Vector2 Bearing(Vector3 direction) => Maths.k_RadiansToDegrees * new Vector2(
        MathF.Atan2(direction.X, direction.Z), MathF.Atan2(direction.Y, direction.xz.Length()));
}
