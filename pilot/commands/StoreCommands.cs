/*
 * Writes, prints and checks single entries of the key-value store. Set and Expect both read their
 * value through ValueOf, so the way it is written decides the type that is stored or demanded.
 */
using System.Globalization;

namespace Highseat.Pilot;

/// <summary>
/// Commands on the stored progress. A value is an integer, a float (it has a point) or a quoted text.
/// </summary>
internal static class StoreCommands
{
    [Command("set")]
    public static void Set(Flight flight, string key, Word value)
    {
        switch (ValueOf(value))
        {
            case int integer:
                KeyValueStore.SetInt(key, integer);
                break;
            case float number:
                KeyValueStore.SetFloat(key, number);
                break;
            default:
                KeyValueStore.SetText(key, value.text);
                break;
        }
    }

    [Command("get")]
    public static void Get(Flight flight, string key) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{key}={KeyValueStore.Peek(key)}"));

    [Command("expect")]
    public static void Expect(Flight flight, string key, Word value)
    {
        object? stored = KeyValueStore.Peek(key);
        object expected = ValueOf(value);
        // Two floats match when nearly equal. Otherwise type and value must both agree, so a
        // stored integer 3 fails against 3.0, and an absent key, being null, matches nothing.
        bool matches = (stored, expected) is (float a, float b) ? Maths.Approximately(a, b) : expected.Equals(stored);
        if (!matches)
        {
            throw new PilotFailure(
                stored is null ? $"{key} is absent." : $"{key} holds the {stored.GetType().Name} {stored}.");
        }
    }

    /// <summary>
    /// The integer is tried before the float, since 3 would parse as either. 3.0 falls through to
    /// the float, and so does a whole number too large for an int, such as 3000000000.
    /// </summary>
    private static object ValueOf(Word word) => word switch
    {
        { isQuoted: true } => word.text,
        _ when int.TryParse(word.text, CultureInfo.InvariantCulture, out int integer) => integer,
        _ when float.TryParse(word.text, CultureInfo.InvariantCulture, out float number) => (object)number,
        _ => throw new PilotFailure($"{word.text} is neither a number nor a quoted text."),
    };
}
