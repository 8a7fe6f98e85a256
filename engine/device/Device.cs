namespace Highseat.Engine;

/// <summary>The services of the machine and of the running application.</summary>
public static class Device
{
    private static IPlatform s_Platform = null!;

    public static event Action? onLowMemory;

    /// <summary>Raised with false when the player turns to another window, and with true on their return.</summary>
    public static event Action<bool>? onFocusChanged;

    public static DeviceFacts facts => s_Platform.facts;

    /// <summary>Holds progress, saves, the content cache and the log. It exists and can be written to.</summary>
    public static string dataFolder { get; private set; } = "";

    /// <summary>Whether the on-screen sticks and buttons are shown and worked by the pointer.</summary>
    public static bool usesTouch { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; the host ends after the frame.</summary>
    public static bool wantsToQuit { get; set; }

    public static string clipboard
    {
        get => s_Platform.clipboard;
        set => s_Platform.clipboard = value;
    }

    public static void Quit() => wantsToQuit = true;

    /// <summary>Opens an http or https address. Anything else could start a program, and is refused.</summary>
    public static void OpenLink(string address)
    {
        if (WebAddress.Parse(address) is { } page)
            s_Platform.OpenInBrowser(page);
        else
            Log.Warning($"\"{address}\" is not a web address and was not opened.");
    }

    /// <summary>For the host, when the machine is short of memory.</summary>
    public static void ReportLowMemory() => Guard.Run(onLowMemory);

    internal static void ReportFocus(bool hasFocus) => Guard.Run(() => onFocusChanged?.Invoke(hasFocus));

    internal static void Initialise(HostOptions options) =>
        (s_Platform, dataFolder, usesTouch) = (options.platform, options.dataFolder, options.usesTouch);
}
