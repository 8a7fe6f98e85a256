using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Reflection;

namespace Highseat.Desktop;

/// <summary>The command-line options that every program which plays the game takes.</summary>
public sealed class LaunchOptions
{
    private const int k_MinSide = 200;
    private const int k_MaxSide = 8192;
    private const string k_OwnContent = "content";

    private static readonly Vector2Int s_DefaultSize = new(1280, 720);

    private readonly Option<string> m_Data = new("--data")
    {
        HelpName = "DIR",
        Description = "Where progress, saves, the content cache and the log are kept.",
    };

    private readonly Option<string> m_Content = new("--content")
    {
        HelpName = "DIR|URL",
        Description = "Where content is taken from, in place of that beside the program.",
        CustomParser = ParseContent,
    };

    private readonly Option<Vector2Int?> m_Size = new("--size")
    {
        HelpName = "WxH",
        Description = $"The window's size in pixels; {s_DefaultSize.X}x{s_DefaultSize.Y} by default.",
        CustomParser = ParseSize,
    };

    private readonly Option<string> m_Scene = new("--scene")
    {
        HelpName = "NAME",
        Description = "The scene to start in, in place of the first"
            + (OwnStartingScenes() is [_, ..] scenes ? $": {string.Join(", ", scenes)}." : "."),
    };

    /// <summary>
    /// Runs a program. A wrong option or a failure to start gives one line and a non-zero exit code. The program has
    /// called <see cref="GameHost.UseInvariantCulture"/> before it made its command.
    /// </summary>
    public static int Run(RootCommand command, string[] arguments, Func<ParseResult, int> program)
    {
        command.SetAction(program);
        ParseResult given = command.Parse(arguments);
        if (given.Action is ParseErrorAction)
        {
            Console.Error.WriteLine($"{given.Errors[0].Message} Try --help.");
            return 2;
        }

        try
        {
            return given.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    public void AddTo(Command command)
    {
        foreach (Option option in (Option[])[m_Data, m_Content, m_Size, m_Scene])
            command.Add(option);
    }

    public HostOptions ReadHostOptions(ParseResult given, string defaultDataFolder) => new()
    {
        dataFolder = given.GetValue(m_Data) ?? defaultDataFolder,
        assemblies = [Assembly.Load("Highseat.Kit"), Assembly.Load("Highseat.Game")],
        localContent = Path.Combine(AppContext.BaseDirectory, k_OwnContent),
        contentSource = given.GetValue(m_Content),
    };

    public Vector2Int ReadSize(ParseResult given) => given.GetValue(m_Size) ?? s_DefaultSize;

    /// <summary>
    /// The key of the scene to start in. The host must be running. Content from elsewhere that has never been fetched
    /// names its scenes only in its catalog, which is fetched first while the caller waits.
    /// </summary>
    /// <exception cref="StartupException">
    /// The content holds no scene, or its catalog none of that name that a player can start in, or it cannot be had.
    /// </exception>
    public string ReadScene(ParseResult given)
    {
        if (given.GetValue(m_Scene) is not { } asked)
        {
            return ContentDelivery.startingSceneKeys.FirstOrDefault()
                ?? throw new StartupException("The game's content holds no scene.");
        }

        try
        {
            ContentDelivery.AwaitCatalog();
        }
        catch (ContentException failure)
        {
            throw new StartupException($"The scene \"{asked}\" cannot be opened: {failure.Message}");
        }

        var scenes = ContentDelivery.startingSceneKeys;
        return scenes.Contains(asked) ? asked : throw new StartupException(
            $"--scene takes one of {string.Join(", ", scenes)}; \"{asked}\" is none of them.");
    }

    /// <summary>
    /// The scenes of the content beside the program, for the help, which comes before the game starts; none if that
    /// content cannot be read.
    /// </summary>
    private static string[] OwnStartingScenes()
    {
        try
        {
            byte[]? json = Files.ReadIfPlain(
                Path.Combine(AppContext.BaseDirectory, k_OwnContent, Catalog.k_FileName), Catalog.k_MaxLength);
            return json is null
                ? []
                : [
                    .. Catalog.Parse(json).keys.Where(key => key.IsStartingScene())
                        .OrderBy(key => key.bundle != Catalog.k_BuiltIn).Select(key => key.key),
                ];
        }
        catch (Exception exception) when (exception is ContentException || Files.IsFailure(exception))
        {
            return [];
        }
    }

    private static string? ParseContent(ArgumentResult argument)
    {
        string given = argument.Tokens[0].Value;
        if (ContentDelivery.IsSource(given))
            return given;

        argument.AddError($"--content takes {ContentDelivery.k_Sources}; \"{given}\" is neither.");
        return null;
    }

    private static Vector2Int? ParseSize(ArgumentResult argument)
    {
        static bool IsSide(string text, out int side) =>
            int.TryParse(text, CultureInfo.InvariantCulture, out side) && side is >= k_MinSide and <= k_MaxSide;

        if (argument.Tokens[0].Value.Split('x') is [var across, var down]
            && IsSide(across, out int width)
            && IsSide(down, out int height))
        {
            return new Vector2Int(width, height);
        }

        argument.AddError($"--size takes a width and a height from {k_MinSide} to {k_MaxSide}, as in 1280x720.");
        return null;
    }
}
