namespace Highseat.Engine;

/// <summary>A movement of transforms or interface values over time. Made with a <see cref="ClipBuilder"/>.</summary>
public sealed class AnimationClip : DataAsset
{
    private const float k_ShortestLength = 0.001f;

    /// <summary>Seconds from start to end.</summary>
    [Designer] public float length = 1f;

    /// <summary>Whether it starts over at its end; otherwise it holds its last pose.</summary>
    [Designer] public bool loops;

    /// <summary>What it drives.</summary>
    [Designer] public AnimationTrack[] tracks = [];

    /// <summary>The calls that it makes.</summary>
    [Designer] public ClipEvent[] events = [];

    /// <summary>Metres that one play carries the object, in its own axes, where the animator moves its root.</summary>
    [Designer] public Vector3 travel;

    /// <summary>Degrees that one play turns the object to the right, where the animator moves its root.</summary>
    [Designer] public float turn;

    /// <summary>Plays in a second.</summary>
    internal float rate => 1f / MathF.Max(length, k_ShortestLength);

    /// <summary>Whether one of its events calls the method.</summary>
    public bool HasEvent(string method) => Array.Exists(events, each => each.method == method);

    /// <summary>The phase of 0..1 shown at a time that is counted in clip lengths.</summary>
    internal float PhaseAt(float time) => loops ? time - MathF.Floor(time) : Math.Clamp(time, 0f, 1f);
}
