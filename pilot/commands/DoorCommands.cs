using VeskFPS;

namespace Highseat.Pilot;

/// <summary>Watches doors, and picks locks by sight and by hand.</summary>
internal static class DoorCommands
{
    private const float k_PickLimit = 90f;

    /// <summary>Degrees that a lock turns with the pick nowhere near, and a little more.</summary>
    private const float k_Slack = 2.1f;

    private const float k_CoarseStep = 9f, k_FineStep = 3f;

    /// <param name="path">Any part of the door's path.</param>
    [Command("door")]
    public static void Door(Flight flight, string path, DoorState state, float seconds = 3f) =>
        flight.RunUntil(() => Find(path)?.state == state, seconds, $"No door \"{path}\" became {state}.");

    /// <summary>Waits until a door is open by a share within a range; that is negative in reverse.</summary>
    [Command("ajar")]
    public static void Ajar(Flight flight, string path, float least, float most, float seconds = 3f) => flight.RunUntil(
        () => Find(path)?.normalisedOpen is { } opening && opening >= least && opening <= most,
        seconds,
        $"No door \"{path}\" stood between {least} and {most}.");

    /// <summary>
    /// Tries the lock on screen from left to right, in finer steps where it gives, until the game ends.
    /// </summary>
    [Command("pick-lock")]
    public static void PickLock(Flight flight)
    {
        var parts = Scenes.Find<LockpickPopup3D>()?.GetAllInChildren<Transform>()
            ?? throw new PilotFailure("No lock is being picked.");
        var cylinder = parts.Single(part => part.name == "Lock Cylinder");
        var pick = parts.Single(part => part.name == "Lock Pick");

        for (float angle = -k_PickLimit; cylinder.sceneObject.activeInHierarchy;)
        {
            if (angle > k_PickLimit + k_CoarseStep)
                throw new PilotFailure("The lock opens at no angle.");

            for (int frames = flight.FramesIn(0.3f); frames > 0; frames--)
                InputCommands.Mouse(flight, 6f * (angle - RollOf(pick)), 0f);
            angle += Try(flight, cylinder) > k_Slack ? k_FineStep : k_CoarseStep;
        }
    }

    /// <returns>The degrees at which the cylinder stopped.</returns>
    private static float Try(Flight flight, Transform cylinder)
    {
        // Waiting for the first movement also waits out the change of a broken pick.
        InputCommands.Down(flight, Key.Mouse0);
        flight.RunUntil(() => RollOf(cylinder) > 0f || IsOver(), 2f, "The lock does not move.");
        float reached;
        do
        {
            reached = RollOf(cylinder);
            flight.Run(2f * Clock.fixedStep);
        }
        while (RollOf(cylinder) > reached);

        InputCommands.Up(flight, Key.Mouse0);
        flight.RunUntil(() => RollOf(cylinder) == 0f || IsOver(), 2f, "The lock does not turn back.");
        return reached;

        bool IsOver() => !cylinder.sceneObject.activeInHierarchy;
    }

    private static float RollOf(Transform part) => Maths.DeltaAngle(0f, part.localRotation.eulerAngles.Z);

    private static DoorBase? Find(string path) =>
        Scenes.FindAll<DoorBase>().Find(door => door.sceneObject.path.Contains(path));
}
