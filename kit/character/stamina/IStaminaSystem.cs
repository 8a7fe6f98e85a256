namespace VeskFPS;

/// <summary>Answers the stamina to remove in this step, given what the refill and earlier drains have left.</summary>
public delegate float StaminaDrainDelegate(IStaminaSystem system, float modifiedStamina);

public interface IStaminaSystem
{
    event Action? onStaminaChanged;

    float stamina { get; }

    float maxStamina { get; set; }

    /// <summary>Stamina regained in a second, before the drains.</summary>
    float staminaRefreshRate { get; set; }

    float staminaNormalised { get; }

    bool isExhausted { get; }

    void AddStaminaDrain(StaminaDrainDelegate? drain);

    void RemoveStaminaDrain(StaminaDrainDelegate? drain);

    void SetStamina(float amount, bool normalised = false);

    /// <summary>Adds points, or with <paramref name="isFactor"/> a share of the maximum.</summary>
    void IncrementStamina(float amount, bool isFactor = false);

    /// <summary>Removes points, or with <paramref name="isFactor"/> a share of the maximum.</summary>
    void DecrementStamina(float amount, bool isFactor = false);
}
