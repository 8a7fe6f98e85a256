/*
 * Parses the command line, then starts the host, settles the scene and plays it in a window until
 * the game ends. A wrong option ends the process before the host exists.
 */
using System.CommandLine;

namespace Highseat.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        GameHost.UseInvariantCulture();
        var launch = new LaunchOptions();
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Covers the whole monitor." };
        var touch = new Option<bool>("--touch") { Description = "Shows the on-screen sticks and buttons." };
        var command = new RootCommand("Highseat, a first-person hunting game.") { fullScreen, touch };
        launch.AddTo(command);

        return LaunchOptions.Run(command, arguments, given =>
        {
            HostOptions options = launch.ReadHostOptions(given, DefaultDataFolder()) with
            {
                platform = new DesktopPlatform(),
                usesTouch = given.GetValue(touch),
            };

            using var host = new GameHost(options);
            // Asks the running host before any window opens, so an unknown scene name ends in one
            // line and exit code 1.
            string scene = launch.ReadScene(given);
            // Takes effect in the first frame, when the window's TakeEvents compares it with its
            // own flag.
            Display.fullScreen = given.GetValue(fullScreen);
            using var game = new DesktopGame(host, launch.ReadSize(given));
            game.Play(scene);
            return 0;
        });
    }

    /// <summary>
    /// DoNotVerify returns the path even if the folder is missing; otherwise it would be empty and
    /// the result relative to the working directory.
    /// </summary>
    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Highseat");
}
