namespace VeskFPS.CharacterMotion;

/// <summary>Counts a character's footsteps from the distance that it covers.</summary>
public interface ICharacterStepTracker
{
    /// <summary>Raised when the counter passes a whole number.</summary>
    event Action? onStep;

    /// <summary>Steps so far, with the fraction of the present one.</summary>
    float stepCounter { get; }

    /// <summary>Metres to a step (0.5..50), or 0 to stop counting.</summary>
    float strideLength { get; set; }

    /// <summary>Rounds the counter up.</summary>
    void SetWholeStep();
}
