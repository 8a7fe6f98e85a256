/*
 * Turns a script line into a call of a public static method marked with CommandAttribute. Run
 * looks up the line's first word in a table built by reflection, checks how many words follow,
 * parses each to its parameter's type and invokes the method with the Flight in front. An unknown
 * command, a wrong count or an unreadable word becomes a PilotFailure, which ScriptRunner reports
 * with the line.
 */
using System.Globalization;
using System.Reflection;

namespace Highseat.Pilot;

/// <summary>
/// Marks a static method as a script command. It takes the <see cref="Flight"/> and then the line's words.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class CommandAttribute(string name) : Attribute
{
    public string name { get; } = name;
}

/// <summary>Finds the method behind a line, and turns the line's words into its arguments.</summary>
internal static class Commands
{
    /// <summary>
    /// Built once, before its first use. Command names must be unique across the assembly, since
    /// ToDictionary throws on a duplicate.
    /// </summary>
    private static readonly Dictionary<string, MethodInfo> s_ByName = typeof(Commands).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public))
        .Where(method => method.IsDefined(typeof(CommandAttribute)))
        .ToDictionary(method => method.GetCustomAttribute<CommandAttribute>()!.name);

    public static void Run(Flight flight, ScriptLine line)
    {
        if (!s_ByName.TryGetValue(line.command, out var method))
            throw new PilotFailure($"There is no such command. Known are: {string.Join(", ", s_ByName.Keys.Order())}.");

        var parameters = method.GetParameters()[1..];
        var words = line.words[1..];
        // Door has one required parameter fewer than it has in all: two words after the command
        // pass, and seconds then takes its default of 3.
        if (words.Length > parameters.Length || words.Length < parameters.Count(parameter => !parameter.IsOptional))
            throw new PilotFailure($"It takes: {string.Join(' ', parameters.Select(Describe))}");

        var arguments =
            parameters.Select((parameter, i) => i < words.Length ? Parse(words[i], parameter) : parameter.DefaultValue);
        // Unwrapped, a command's own PilotFailure reaches the catch in ScriptRunner instead of
        // hiding in a TargetInvocationException.
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [flight, .. arguments], null);
    }

    private static string Describe(ParameterInfo parameter) =>
        parameter.IsOptional ? $"[{parameter.Name}]" : parameter.Name!;

    private static object Parse(Word word, ParameterInfo parameter)
    {
        var type = Nullable.GetUnderlyingType(parameter.ParameterType) ?? parameter.ParameterType;
        try
        {
            if (type == typeof(Word))
                return word;
            // Enum.Parse would read "1" as the numeric value 1; this gives Digit0 + 1, which
            // relies on consecutive digit keys.
            if (type == typeof(Key) && word.text is [>= '0' and <= '9'])
                return Key.Digit0 + (word.text[0] - '0');
            return type.IsEnum
                ? Enum.Parse(type, word.text, ignoreCase: true)
                : Convert.ChangeType(word.text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException or OverflowException)
        {
            throw new PilotFailure($"\"{word.text}\" will not do for {parameter.Name}.");
        }
    }
}
