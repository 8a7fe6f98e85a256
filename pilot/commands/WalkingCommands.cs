namespace Highseat.Pilot;

/// <summary>
/// Commands that find an object by its name, or the end of its path, and make for it as a person would.
/// </summary>
internal static class WalkingCommands
{
    [Command("face")]
    public static void Face(Flight flight, string name)
    {
        var target = Find(name);
        if (!new Steering(flight).Face(() => target.position, toleranceDegrees: 0.3f, seconds: 5f))
            throw new PilotFailure($"The view cannot be turned onto \"{name}\".");
    }

    /// <summary>
    /// For so many seconds, keeps turning the view from side to side onto the nearest object of that name, with the
    /// eyes at the height at which they look, as one does who faces what comes.
    /// </summary>
    [Command("turn-to")]
    public static void TurnTo(Flight flight, string name, float seconds = 1f)
    {
        var steering = new Steering(flight);
        for (int frames = flight.FramesIn(seconds); frames > 0; frames--)
            steering.TurnTowards(Steering.Level(Find(name).position));
    }

    /// <summary>In a straight line, with the view level, until the player is within a level distance of it.</summary>
    [Command("walk")]
    public static void Walk(Flight flight, string name, float within = 0.5f, float seconds = 60f)
    {
        var target = Find(name);
        var steering = new Steering(flight);
        Vector3 Goal() => target.position with { Y = Steering.view.position.Y };
        bool HasArrived() => Vector3.Distance(Goal(), Steering.view.position) <= within;

        if (HasArrived())
            return;

        steering.Face(Goal, toleranceDegrees: 3f, seconds: 2f);
        InputCommands.Down(flight, Key.W);
        for (int frames = flight.FramesIn(seconds); !HasArrived(); frames--)
        {
            if (frames == 0)
                throw new PilotFailure($"Stuck at {Steering.view.position:F1}, short of {target.position:F1}.");
            steering.TurnTowards(Goal());
        }

        InputCommands.Up(flight, Key.W);
    }

    /// <summary>Waits until the player's eyes are within a distance of it.</summary>
    [Command("near")]
    public static void Near(Flight flight, string name, float within = 2.5f, float seconds = 10f)
    {
        var target = Find(name);
        flight.RunUntil(
            () => Camera.main is { } camera && Vector3.Distance(camera.transform.position, target.position) <= within,
            seconds,
            $"The player never came within {within} m of \"{name}\".");
    }

    /// <summary>The nearest of that name.</summary>
    private static Transform Find(string name) =>
        Scenes.FindAll<Transform>()
            .Where(found => $"/{found.sceneObject.path}".EndsWith($"/{name}", StringComparison.Ordinal))
            .MinBy(found => Vector3.Distance(found.position, Steering.view.position))
        ?? throw new PilotFailure($"No object \"{name}\" is active.");
}
