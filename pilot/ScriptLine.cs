using System.Text.RegularExpressions;

namespace Highseat.Pilot;

/// <summary>One line of a script, split into words. A quoted text is one word, and # starts a comment.</summary>
internal sealed partial record ScriptLine(int number, string text)
{
    public Word[] words { get; } =
    [
        .. WordPattern().Matches(text).Select(match => match.Value).TakeWhile(word => word[0] != '#')
            .Select(word =>
                word is ['"', .. var inner, '"'] ? new Word(inner, isQuoted: true) : new Word(word, isQuoted: false)),
    ];

    /// <summary>Empty for a line without one.</summary>
    public string command => words.Length == 0 ? "" : words[0].text;

    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex WordPattern();
}

internal readonly record struct Word(string text, bool isQuoted);
