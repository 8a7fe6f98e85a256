namespace VeskFPS.ModularFirearms;

/// <summary>What pulling the trigger does during a sprint.</summary>
public enum SprintFireAction
{
    CannotFire,
    StopSprinting,

    /// <summary>The weapon comes up, and the wielder runs on.</summary>
    StopAnimation,
}
