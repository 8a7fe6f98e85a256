using HuntType = MissionHandlerMainMenu.RegionButtonClickType;

namespace Highseat.Pilot;

/// <summary>Commands that play a hunt, from the menu to its end panel.</summary>
internal static class HuntCommands
{
    private const float k_AimSeconds = 8f;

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
        flight.RunUntil(() => Marksman.rifle is not null, ScreenCommands.k_Patience, "The player did not appear with a rifle.");
    }

    [Command("aim")]
    public static void Aim(Flight flight, BodyPart part)
    {
        var quarry = Marksman.NearestQuarry() ?? throw new PilotFailure("No target is alive.");
        Collider hitBox = Marksman.HitBoxOf(quarry, part == BodyPart.Head);
        if (!new Marksman(flight).AimAt(hitBox, k_AimSeconds))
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
}
