namespace VeskFPS.Samples;

/// <summary>One wave of a <see cref="FiringRangeSequencer"/>.</summary>
public sealed class TargetGroup
{
    /// <summary>The targets that it raises. An entry may be left empty.</summary>
    [Designer] public FiringRangeTarget?[] targets = [];

    /// <summary>How many are raised before the wave ends. A step is always completed, so there may be more.</summary>
    [Designer] public int total = 5;

    /// <summary>How many come up together.</summary>
    [Designer] public int perStep = 1;

    /// <summary>Whether they are drawn at random, and not taken in order.</summary>
    [Designer] public bool randomise;

    /// <summary>Seconds for which a target stays up.</summary>
    [Designer] public float duration = 5f;

    /// <summary>Seconds between steps.</summary>
    [Designer] public float delay = 6f;

    private const float k_LeastSeconds = 0.5f;

    internal bool hasTargets => Array.Exists(targets, static target => target.Exists());

    internal bool isHidden => Array.TrueForAll(targets, static target => !target.Exists() || target.hidden);

    internal void Validate()
    {
        (total, perStep) = (Math.Max(total, 1), Math.Max(perStep, 1));
        (duration, delay) = (MathF.Max(duration, k_LeastSeconds), MathF.Max(delay, k_LeastSeconds));
    }

    /// <summary>Raises the wave's next target. Answers false when a random draw must be repeated.</summary>
    internal bool TryPopup(int raisedSoFar)
    {
        FiringRangeTarget? target = (randomise ? Rng.Pick(targets) : targets[raisedSoFar % targets.Length]).OrNone();
        if (randomise && target is not { hidden: true })
            return false;

        target?.Popup(duration);
        return true;
    }
}
