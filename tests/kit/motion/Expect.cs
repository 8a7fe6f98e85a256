/*
 * Asserts that two points lie within a given distance, and names both on failure.
 */
namespace Highseat.Tests;

internal static class Expect
{
    public static void Near(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected:F3}, but it is {actual:F3}.");
}
