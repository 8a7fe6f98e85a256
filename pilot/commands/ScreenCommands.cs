namespace Highseat.Pilot;

/// <summary>Commands that wait, and read what is on the screen.</summary>
internal static class ScreenCommands
{
    public const float k_Patience = 60f;

    /// <summary>Cameras that draw into textures need frames of their own before those textures are right.</summary>
    private const int k_FramesBeforeShot = 2;

    public static bool IsShown(string text) =>
        UiSight.Texts().Exists(shown => shown.Contains(text, StringComparison.Ordinal));

    [Command("wait")]
    public static void Wait(Flight flight, float seconds) => flight.Run(seconds);

    [Command("until")]
    public static void Until(Flight flight, string text, float seconds = k_Patience) =>
        flight.RunUntil(() => IsShown(text), seconds, "The text did not appear.");

    [Command("gone")]
    public static void Gone(Flight flight, string text, float seconds = k_Patience) =>
        flight.RunUntil(() => !IsShown(text), seconds, "The text stayed.");

    /// <summary>Waits until a control can be clicked.</summary>
    [Command("ready")]
    public static void Ready(Flight flight, string name, float seconds = k_Patience) =>
        flight.RunUntil(
            () => UiSight.Find(name) is { canBeClicked: true }, seconds, $"\"{name}\" never came within reach.");

    /// <summary>
    /// Fails unless the control is shown, uncovered, and no click can reach it because the cursor is captured: one
    /// that looks clickable then invites a click that the rifle takes.
    /// </summary>
    [Command("out-of-reach")]
    public static void OutOfReach(Flight flight, string name)
    {
        flight.Step();
        if (UiSight.Find(name) is not { isInSight: true, isCovered: false } control)
            throw new PilotFailure($"No control \"{name}\" is in sight.");
        if (control.isReachable)
            throw new PilotFailure($"\"{name}\" can be clicked.");
        if (control.owner.Get<UiShortcut>() is not { keyLook: { activeInHierarchy: true } })
            throw new PilotFailure($"\"{name}\" does not show what works it.");
    }

    /// <summary>Waits until the shared loading panel shows a message with TEXT over a bar in that range.</summary>
    [Command("loading")]
    public static void Loading(Flight flight, string text, float least, float most, float seconds = k_Patience) =>
        flight.RunUntil(
            () => PanelsHandler.instance is { } panels && panels.loadingPanel.activeInHierarchy
                && panels.loadingText.text.Contains(text, StringComparison.Ordinal)
                && panels.loadingSlider.value >= least && panels.loadingSlider.value <= most,
            seconds,
            $"The loading bar did not read \"{text}\" between {least} and {most}.");

    [Command("until-quit")]
    public static void UntilQuit(Flight flight, float seconds = k_Patience) =>
        flight.RunUntil(() => Device.wantsToQuit, seconds, "The game did not quit.");

    /// <summary>
    /// Fails unless a legible text within the object of that name, or of a path that ends so, reads exactly TEXT.
    /// </summary>
    [Command("reads")]
    public static void Reads(Flight flight, string name, string text)
    {
        var within = UiSight.Legible().Where(shown => IsWithin(shown.sceneObject, name)).ToList();
        if (within.Count == 0)
            throw new PilotFailure($"Nothing legible is within \"{name}\".");
        if (!within.Exists(shown => shown.plainText.Trim() == text))
        {
            string read = string.Join(", ", within.Select(shown => $"\"{shown.plainText}\""));
            throw new PilotFailure($"\"{name}\" reads {read}.");
        }
    }

    [Command("texts")]
    public static void Texts(Flight flight) =>
        UiSight.Texts().ForEach(text => Console.WriteLine(text.ReplaceLineEndings(" ")));

    /// <summary>Prints the controls that can be clicked, with their middles in pixels from the top left.</summary>
    [Command("controls")]
    public static void Controls(Flight flight)
    {
        foreach (var control in UiSight.Controls().Where(control => control.canBeClicked))
            Console.WriteLine($"{control.point.X:F0} {Display.height - control.point.Y:F0} {control.owner.name}");
    }

    private static bool IsWithin(SceneObject shown, string name)
    {
        for (var item = shown.transform; item is not null; item = item.parent)
        {
            if (item.sceneObject.path.EndsWith(name, StringComparison.OrdinalIgnoreCase))
                return true;
        }

        return false;
    }

    [Command("shot")]
    public static void Shot(Flight flight, string file)
    {
        flight.WhilePainting(() => flight.Run(k_FramesBeforeShot * flight.plan.frameTime));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            flight.window.SavePicture(file);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            throw new PilotFailure(exception.Message);
        }
    }
}
