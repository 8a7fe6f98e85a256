namespace VeskFPS.ModularFirearms;

/// <summary>What gives way when a sprinting wielder uses the weapon.</summary>
public enum SprintInterruptAction
{
    StopSprinting,

    /// <summary>The weapon comes up, and the wielder runs on.</summary>
    StopAnimation,
}
