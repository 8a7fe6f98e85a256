/*
 * Plays the game through simulated input in two ways, at random for a length of time or
 * purposefully back to the main screen. The random run repeats one action and a short pause until
 * its frames are used up or the flight has logged an error. Its choices come from the flight's own
 * generator, so the order of draws decides what is played. The way home looks at the screen afresh
 * before each move, and gives up after a fixed number of them.
 */
namespace Highseat.Pilot;

/// <summary>Works the game at random, as no sensible player would.</summary>
internal static class Monkey
{
    private const int k_MostMovesHome = 40;

    /// <summary>The keys that mean something come up more often than the rest.</summary>
    private static readonly Key[] s_FavouriteKeys =
    [
        Key.Escape, Key.Return, Key.Space, Key.W, Key.A, Key.S, Key.D, Key.R, Key.F, Key.Tab, Key.Mouse0, Key.Mouse1,
        Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow, Key.LeftShift, Key.C,
    ];

    private static readonly Key[] s_AllKeys = Enum.GetValues<Key>();
    private static readonly string[] s_WaysOut = ["Home", "OK", "No", "Close", "Cancel", "Back"];

    [Command("monkey")]
    public static void Play(Flight flight, float seconds)
    {
        flight.declinesToQuit = true;
        int lastFrame = Clock.frameCount + flight.FramesIn(seconds);
        while (Clock.frameCount < lastFrame && flight.errors.Count == 0)
        {
            Act(flight, flight.random);
            flight.Run(flight.random.Range(0f, 0.3f));
        }

        // Random actions can leave keys held down, so every key is let go and a step is run before
        // quitting is allowed again.
        foreach (var key in s_AllKeys)
            InputFeed.SetKey(key, isDown: false);
        flight.Step();
        flight.declinesToQuit = false;
    }

    /// <summary>Backs out of whatever the game shows, as a player would, until the main screen can be worked.</summary>
    [Command("go-home")]
    public static void GoHome(Flight flight)
    {
        // The limit is checked before a move, so 40 are made, each followed by 1.5 seconds, and
        // the next look fails.
        for (int moves = 0; UiSight.Find("Play") is not { canBeClicked: true }; moves++)
        {
            if (moves == k_MostMovesHome)
                throw new PilotFailure("There is no way back to the main screen.");

            // The order of the names is their priority: with both "OK" and "Cancel" clickable,
            // "OK" is clicked.
            string? way = Array.Find(s_WaysOut, name => UiSight.Find(name) is { canBeClicked: true });
            if (way is not null && !Input.isCursorCaptured)
                InputCommands.Click(flight, way);
            else
                InputCommands.Press(flight, Key.Escape);
            flight.Run(1.5f);
        }
    }

    private static void Act(Flight flight, Pcg random)
    {
        var sweep = random.InUnitCircle() * 500f;
        // The bounds are cumulative: 8 and 9 drag, 10 to 13 press a favourite key.
        switch (random.Range(0, 20))
        {
            case < 8:
                PointAtSomething(random);
                InputCommands.Press(flight, Key.Mouse0, random.Range(0f, 0.1f));
                break;
            case < 10:
                PointAtSomething(random);
                InputCommands.DragBy(flight, sweep);
                break;
            case < 14:
                InputCommands.Press(flight, random.Pick(s_FavouriteKeys), random.Range(0f, 0.4f));
                break;
            case < 15:
                InputCommands.Press(flight, random.Pick(s_AllKeys));
                break;
            // A key put down here is not released by this action, so later ones may run with it
            // held.
            case < 17:
                InputFeed.SetKey(random.Pick(s_FavouriteKeys), isDown: random.Chance(0.3f));
                break;
            case < 18:
                InputCommands.Wheel(flight, random.Range(-3, 4));
                break;
            default:
                InputCommands.Mouse(flight, sweep.X, sweep.Y);
                break;
        }
    }

    private static void PointAtSomething(Pcg random)
    {
        var controls = UiSight.Controls().FindAll(control => control.canBeClicked);
        InputFeed.pointer = controls.Count > 0 && random.Chance(0.85f)
            ? random.Pick(controls).point
            : new Vector2(random.Value() * Display.width, random.Value() * Display.height);
    }
}
