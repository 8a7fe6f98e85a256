namespace Highseat.Engine;

/// <summary>Work that a routine can wait for with <see cref="Wait.For"/>.</summary>
public interface IPending
{
    bool isDone { get; }
}
