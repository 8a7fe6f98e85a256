/// <summary>One daily or timed reward.</summary>
public sealed record Reward
{
    /// <summary>"DIAMONDS", "RANK", a rifle's name, or any other text for coins.</summary>
    [Designer] public string unit = "";

    /// <summary>The amount; 0 or less marks a rifle.</summary>
    [Designer] public int reward;

    /// <summary>Its picture.</summary>
    [Designer] public Sprite? sprite;

    public override string ToString() => reward >= 1 ? $"{reward} {unit}" : unit;
}
