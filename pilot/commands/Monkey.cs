namespace Highseat.Pilot;

/// <summary>Works the game at random, as no sensible player would.</summary>
internal static class Monkey
{
    /// <summary>The keys that mean something come up more often than the rest.</summary>
    private static readonly Key[] s_FavouriteKeys =
    [
        Key.Escape, Key.Return, Key.Space, Key.W, Key.A, Key.S, Key.D, Key.R, Key.F, Key.Tab, Key.Mouse0, Key.Mouse1,
        Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow, Key.LeftShift, Key.C,
    ];

    private static readonly Key[] s_AllKeys = Enum.GetValues<Key>();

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

        foreach (var key in s_AllKeys)
            InputFeed.SetKey(key, isDown: false);
        flight.Step();
        flight.declinesToQuit = false;
    }

    private static void Act(Flight flight, Pcg random)
    {
        var sweep = random.InUnitCircle() * 500f;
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
