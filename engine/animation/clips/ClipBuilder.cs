namespace Highseat.Engine;

/// <summary>
/// Makes a clip by sampling functions of the phase, which runs from 0 at the clip's start to 1 at its end.
/// Paths lead from the playing object down to the driven one; the empty path is the object itself.
/// </summary>
public sealed class ClipBuilder(string name, float seconds)
{
    private readonly List<AnimationTrack> m_Tracks = [];
    private readonly List<ClipEvent> m_Events = [];
    private Vector3 m_Travel;
    private float m_Turn;

    /// <summary>Whether the clip starts over at its end. Its functions should then end where they begin.</summary>
    public bool loops { get; init; }

    /// <summary>Samples in a second; playback is linear between them.</summary>
    public float sampleRate { get; init; } = 60f;

    public ClipBuilder Position(string path, Func<float, Vector3> at) =>
        Track(path, AnimatedProperty.Position, phase => new Vector4(at(phase), 0f));

    public ClipBuilder Rotation(string path, Func<float, Quaternion> at) =>
        Track(path, AnimatedProperty.Rotation, phase => at(phase).AsVector4());

    public ClipBuilder Scale(string path, Func<float, Vector3> at) =>
        Track(path, AnimatedProperty.Scale, phase => new Vector4(at(phase), 0f));

    public ClipBuilder Colour(string path, Func<float, Colour> at) =>
        Track(path, AnimatedProperty.Colour, phase => at(phase).ToVector());

    public ClipBuilder Alpha(string path, Func<float, float> at) =>
        Track(path, AnimatedProperty.Alpha, phase => Vector4.CreateScalar(at(phase)));

    public ClipBuilder GroupAlpha(string path, Func<float, float> at) =>
        Track(path, AnimatedProperty.GroupAlpha, phase => Vector4.CreateScalar(at(phase)));

    public ClipBuilder Offset(string path, Func<float, Vector2> at) =>
        Track(path, AnimatedProperty.Offset, phase => new Vector4(at(phase), 0f, 0f));

    /// <summary>Calls a method that takes nothing or a number.</summary>
    public ClipBuilder Event(float phase, string method, float number = 0f) =>
        Add(new ClipEvent { phase = phase, method = method, number = number });

    /// <summary>Calls a method that takes a text.</summary>
    public ClipBuilder Event(float phase, string method, string text) =>
        Add(new ClipEvent { phase = phase, method = method, text = text });

    /// <summary>How far one play carries and turns the object, for animators that move their root.</summary>
    public ClipBuilder Travel(Vector3 metres, float degreesRight = 0f)
    {
        m_Travel = metres;
        m_Turn = degreesRight;
        return this;
    }

    public AnimationClip Build() => new()
    {
        name = name,
        length = seconds,
        loops = loops,
        tracks = [.. m_Tracks],
        events = [.. m_Events.OrderBy(each => each.phase)],
        travel = m_Travel,
        turn = m_Turn,
    };

    private ClipBuilder Add(ClipEvent clipEvent)
    {
        m_Events.Add(clipEvent);
        return this;
    }

    private ClipBuilder Track(string path, AnimatedProperty property, Func<float, Vector4> at)
    {
        if (m_Tracks.Exists(track => track.path == path && track.property == property))
            throw new InvalidOperationException($"Clip '{name}' drives the {property} of '{path}' twice.");

        int intervals = Math.Max(1, (int)MathF.Ceiling(seconds * sampleRate));
        var samples = new Vector4[intervals + 1];
        for (int i = 0; i <= intervals; i++)
        {
            samples[i] = at((float)i / intervals);
            if (!float.IsFinite(samples[i].LengthSquared()))
                throw new InvalidOperationException($"Clip '{name}' has no finite {property} for '{path}'.");

            // A rotation and its negative are the same; neighbours must agree to be blended the short way round.
            if (property == AnimatedProperty.Rotation && i > 0 && Vector4.Dot(samples[i - 1], samples[i]) < 0f)
                samples[i] = -samples[i];
        }

        bool isConstant = Array.TrueForAll(samples, sample => sample == samples[0]);
        Vector4[] kept = isConstant ? samples[..1] : samples;
        m_Tracks.Add(new AnimationTrack { path = path, property = property, samples = kept });
        return this;
    }
}
