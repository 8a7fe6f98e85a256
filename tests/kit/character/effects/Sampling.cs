namespace Highseat.Tests;

internal static class Sampling
{
    /// <summary>Runs some seconds, and reads a value after each frame.</summary>
    public static T[] Sample<T>(this TestWorld world, float seconds, Func<T> read) =>
    [
        .. Enumerable.Range(0, Maths.RoundToInt(seconds / world.frameTime)).Select(_ =>
        {
            world.Step();
            return read();
        }),
    ];
}
