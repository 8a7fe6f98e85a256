namespace Highseat.Testing;

/// <summary>Where a <see cref="LoopbackServer"/> falls silent in an answer.</summary>
public enum Stall
{
    None,

    /// <summary>It takes the request and sends nothing back.</summary>
    BeforeAnswering,

    /// <summary>It announces the whole length and sends half of the body.</summary>
    HalfwayThrough,

    /// <summary>It announces the whole length and sends one byte at a time, each after a pause.</summary>
    Trickling,
}
