namespace Highseat.Engine;

/// <summary>
/// What a routine yields. A wait holds no progress, so one can be yielded again and again. Apart from the waits for a
/// fixed step and for the end of the frame, each lasts at least until the next frame, even on work that is done.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0f, object? subject = null) =>
        (this.kind, this.seconds, this.subject) = (kind, seconds, subject);

    public static Wait NextFrame => default;

    /// <summary>Until a fixed step has run its components, physics and contacts.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep);

    /// <summary>Until the frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind kind { get; }
    internal float seconds { get; }
    internal object? subject { get; }

    public static implicit operator Wait(Routine? routine) => For(routine);

    public static implicit operator Wait(Operation? operation) => For(operation);

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Unscaled seconds, which pass while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>The condition is asked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>No work counts as done.</summary>
    public static Wait For(IPending? work) => new(WaitKind.Condition, subject: work);
}

internal enum WaitKind
{
    Condition,
    Seconds,
    RealSeconds,
    FixedStep,
    EndOfFrame,
}
