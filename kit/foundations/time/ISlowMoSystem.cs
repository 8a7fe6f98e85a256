namespace VeskFPS;

/// <summary>Slow motion that runs on a charge.</summary>
public interface ISlowMoSystem
{
    /// <summary>What is left, 0..1. Normal speed returns by itself at 0.</summary>
    float charge { get; set; }

    /// <summary>Whether slow motion was asked for and not yet reset.</summary>
    bool isTimeScaled { get; }

    event Action<float>? onChargeChanged;

    /// <summary>Blends to a scale in 0.01..5, draining so much charge a real second. Needs some charge.</summary>
    void SetTimeScale(float ts, float drainRate = 0f);

    /// <summary>Blends back to normal speed and starts recharging. It never ends a pause.</summary>
    void ResetTimescale();
}
