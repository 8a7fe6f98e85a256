namespace Highseat.Engine;

/// <summary>The clock that moves an animation on.</summary>
public enum AnimationTiming
{
    /// <summary>Each frame, by game time.</summary>
    Frame,

    /// <summary>Each frame, by real time, so that it goes on through a pause.</summary>
    Unscaled,

    /// <summary>Each fixed step, ahead of the physics.</summary>
    FixedStep,
}
