namespace VeskFPS;

/// <summary>A character's breathing, for the effects that follow it.</summary>
public interface IBreathHandler
{
    /// <summary>The phase; one breath is 2.</summary>
    float breathCounter { get; }

    /// <summary>From 0 for none to 1 for panting.</summary>
    float breathStrength { get; }

    /// <summary>-1 at the start and end of a breath, and 1 at its middle.</summary>
    float GetBreathCycle(float offset = 0f, float multiplier = 1f);
}
