/// <summary>What to do with a skin.</summary>
public enum SkingState
{
    /// <summary>Apply it and store it.</summary>
    Change,

    /// <summary>Only show it.</summary>
    View,
}
