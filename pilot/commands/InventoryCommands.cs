/*
 * Steps the game until what is read from the scene matches what was asked, and throws PilotFailure
 * if no match comes within the given seconds, with one loop shared by the checks that compare a
 * number.
 */
using VeskFPS.SinglePlayer;

namespace Highseat.Pilot;

/// <summary>
/// Checks what the player carries, and what is left standing. Items go by the names of their objects.
/// </summary>
internal static class InventoryCommands
{
    [Command("holding")]
    public static void Holding(Flight flight, string name, float seconds = 2f) => flight.RunUntil(
        () => FpsSoloCharacter.localPlayerCharacter?.quickSlots?.selected?.sceneObject is { active: true } held
            && held.name == name,
        seconds,
        $"\"{name}\" never came into the player's hands.");

    /// <summary>
    /// Without a player or an inventory the whole chain gives null, not 0, so even a wanted
    /// quantity of 0 fails.
    /// </summary>
    [Command("carrying")]
    public static void Carrying(Flight flight, string name, int quantity, float seconds = 2f) => Expect(
        flight,
        () => FpsSoloCharacter.localPlayerCharacter?.inventory?.GetItems(item => item.sceneObject.name == name)
            .Sum(item => item.quantity),
        quantity,
        seconds);

    [Command("count")]
    public static void Count(Flight flight, string name, int count, float seconds = 2f) =>
        Expect(flight, () => Scenes.FindAll<Transform>().Count(part => part.name == name), count, seconds);

    private static void Expect(Flight flight, Func<int?> read, int wanted, float seconds)
    {
        // Reads before each step, so a number that already fits costs no frame.
        for (int frames = flight.FramesIn(seconds); frames > 0 && read() != wanted; frames--)
            flight.Step();

        if (read() != wanted)
            throw new PilotFailure(
                read() is { } found ? $"There are {found}." : "There is no player with an inventory.");
    }
}
