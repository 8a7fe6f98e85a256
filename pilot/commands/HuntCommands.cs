using ZelvikAI;
using HuntType = MissionHandlerMainMenu.RegionButtonClickType;

namespace Highseat.Pilot;

/// <summary>Commands that play a hunt, from the menu to its end panel.</summary>
internal static class HuntCommands
{
    private const float k_AimSeconds = 8f;

    /// <summary>Longer than any hunt with its slow motion.</summary>
    private const float k_HuntSeconds = 300f;

    private static Ledger? s_Ledger;

    public enum BodyPart
    {
        Head,
        Body,
    }

    [Command("open-hunt")]
    public static void Open(Flight flight, int region, HuntType type, int mode = 0, int rifle = 0) =>
        new MenuRoute(flight, region, type, mode, rifle).Follow();

    [Command("start-hunt")]
    public static void Start(Flight flight)
    {
        ScreenCommands.Ready(flight, "OK");
        InputCommands.Click(flight, "OK");
        s_Ledger = new Ledger();
        flight.RunUntil(
            () => Marksman.rifle is not null, ScreenCommands.k_Patience, "The player did not appear with a rifle.");
    }

    /// <summary>
    /// Fails if a mark on an animal covers the aim point, runs into another's distance, or lies outside what the
    /// player sees through: the screen, or the picture of the scope that is up; and unless at least so many are seen.
    /// </summary>
    [Command("marks-clear")]
    public static void MarksClear(Flight flight, int least = 0)
    {
        flight.Step();
        if (Scenes.Find<OffScreenIndicator>() is not { } layer || Camera.main is not { } camera)
            throw new PilotFailure("No marks are drawn.");

        var view = OffScreenIndicator.ViewOf(camera);
        var marks = Scenes.FindAll<Indicator>().Where(mark => mark is { Active: true, isSeen: true }).ToList();
        var labels = new List<Rect>();
        foreach (var mark in marks)
        {
            float reach = layer.aimClearance * mark.pixelsPerUnit / 2f;
            var aim = new Rect(view.screen.centre - new Vector2(reach), new Vector2(2f * reach));
            Rect picture = mark.pictureArea;
            bool holdsAim = picture.x <= aim.x && picture.y <= aim.y
                && picture.max.X >= aim.max.X && picture.max.Y >= aim.max.Y;
            string? fault =
                !view.Holds(picture, 0f) ? "lies outside the view"
                : Overlaps(picture, aim) && !holdsAim ? "runs across the aim point"
                : null;
            if (mark.showsDistance && fault is null)
            {
                Rect label = mark.distanceArea;
                fault = Overlaps(label, aim) ? "covers the aim point with its distance"
                    : !view.Holds(label, 0f) ? "has its distance outside the view"
                    : labels.Exists(other => Overlaps(other, label)) ? "has its distance run into another's"
                    : null;
                labels.Add(label);
            }

            if (fault is not null)
                throw new PilotFailure($"The {mark.indicatorType} mark at {picture} {fault}.");
        }

        Console.WriteLine($"marks={marks.Count}");
        if (marks.Count < least)
            throw new PilotFailure($"Only {marks.Count} marks are seen.");
    }

    private static bool Overlaps(Rect a, Rect b) => a.Intersection(b) is { width: > 0f, height: > 0f };

    /// <param name="flight">The game.</param>
    /// <param name="seconds">
    /// When given, it checks each frame until the player is hurt, which must come in time. Meanwhile it looks at the
    /// nearest animal that it has seen run at the player, in the picture or by its mark, as one does who stands and
    /// tracks it with his rifle: across and up or down onto its body. Each frame of the last second before the blow
    /// must picture the one that strikes, of all that are after the player.
    /// </param>
    [Command("all-in-sight")]
    public static void AllInSight(Flight flight, float seconds = 0f)
    {
        CheckInSight();
        if (seconds <= 0f)
            return;

        float health = PlayerCommands.Read(PlayerCommands.Gauge.Health)
            ?? throw new PilotFailure("There is no player.");
        var (steering, lookout) = (new Steering(flight), new Lookout(flight));
        var lastSecond = new Queue<ZelvikAIBehaviors[]>();
        var blows = new StrikeWatch(flight);
        for (int frames = flight.FramesIn(seconds); frames > 0; frames--)
        {
            if (lookout.WatchPoint() is { } watched)
                steering.TurnTowards(watched);
            else
                flight.Step();

            blows.Note();
            if (PlayerCommands.Read(PlayerCommands.Gauge.Health) is not { } now || now < health)
            {
                // Should the blow not tell whose it was, every attacker must have been in the picture.
                ZelvikAIBehaviors? striker = Striker();
                var unseen = lastSecond.SelectMany(animals => animals);
                if (unseen.FirstOrDefault(animal => striker is null || animal == striker) is { } hidden)
                {
                    string whose = striker is null ? "a blow of unknown origin" : "its blow";
                    throw new PilotFailure($"The {hidden.name} at {hidden.transform.position}, "
                        + $"{Marksman.DistanceTo(hidden):F1} m away, was out of the picture in the last second "
                        + $"before {whose}.");
                }

                blows.Judge(striker);
                return;
            }

            CheckInSight();
            lastSecond.Enqueue([.. Marksman.attackers.Where(animal => !Marksman.IsPictured(animal))]);
            while (lastSecond.Count > flight.FramesIn(1f))
                lastSecond.Dequeue();
        }

        throw new PilotFailure($"Nothing hurt the player within {seconds} s.");
    }

    /// <summary>The animal whose blow hurt the player last.</summary>
    private static ZelvikAIBehaviors? Striker() =>
        Scenes.Find<ZelvikAIPlayerDamage>()?.damageSourceTransform?.Get<ZelvikAIBehaviors>();

    private static void CheckInSight()
    {
        var animals = Marksman.quarries.Union(Marksman.attackers).ToList();
        if (animals.FirstOrDefault(animal => !Marksman.CanSee(animal)) is { } hidden)
            throw new PilotFailure($"The {hidden.name} at {hidden.transform.position} is hidden.");
        if (animals.FirstOrDefault(animal => !Marksman.CanTurnTo(animal)) is { } behind)
            throw new PilotFailure($"The {behind.name} at {behind.transform.position} is beyond the turn of the view.");
    }

    [Command("aim")]
    public static void Aim(Flight flight, BodyPart part)
    {
        var marksman = new Marksman(flight);
        var quarry = marksman.NearestQuarry() ?? throw new PilotFailure("No target is in sight.");
        Collider hitBox = Marksman.HitBoxOf(quarry, part == BodyPart.Head);
        if (!marksman.AimAt(hitBox, k_AimSeconds))
            throw new PilotFailure("The view did not come to rest on it.");
    }

    /// <param name="flight">The game.</param>
    /// <param name="part">What the shots are aimed at.</param>
    [Command("finish-hunt")]
    public static void Finish(Flight flight, BodyPart part = BodyPart.Head)
    {
        new Marksman(flight).Hunt(part == BodyPart.Head);
        ScreenCommands.Ready(flight, "Home");
    }

    /// <summary>Waits for the end panel's buttons, and checks every stored key against the hunt's outcome.</summary>
    [Command("audit-hunt")]
    public static void Audit(Flight flight)
    {
        ScreenCommands.Ready(flight, "Home", k_HuntSeconds);
        (s_Ledger ?? throw new PilotFailure("No hunt was started.")).Check(GamePlay_GUI_Handler.instance!);
        if (Clock.timeScale != 1f)
            throw new PilotFailure($"Time runs at {Clock.timeScale} of its speed.");
    }

    /// <summary>A whole hunt, which has to be won, and the way on from it.</summary>
    [Command("win-hunt")]
    public static void Win(Flight flight, int region, HuntType type, int mode = 0, int rifle = 0)
    {
        Open(flight, region, type, mode, rifle);
        Start(flight);
        AllInSight(flight);
        Finish(flight);
        Audit(flight);
        ScreenCommands.Until(flight, "HUNT COMPLETE", 0f);

        var hunt = GamePlay_GUI_Handler.instance!;
        Console.WriteLine($"{type} in mode {mode} with rifle {rifle}: {hunt.gameEndpanelHeaderInfoText.text}, "
            + $"{hunt.headCounts + hunt.bodyCounts} hits, {Timer.timemanager!.time:F0} s to spare");
        InputCommands.Click(flight, "Next");
    }
}
