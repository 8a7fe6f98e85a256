using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.States;
using VeskFPS.SinglePlayer;

namespace Highseat.Pilot;

/// <summary>Follows the states of the player's motion graph, some of which last only for a step.</summary>
internal static class MotionCommands
{
    private static readonly HashSet<string> s_Lately = [];
    private static readonly HashSet<string> s_Ever = [];

    private static IMotionController motion =>
        FpsSoloCharacter.localPlayerCharacter?.motionController ?? throw new PilotFailure("There is no player.");

    /// <summary>Waits until the player is in a state.</summary>
    [Command("state")]
    public static void State(Flight flight, string name, float seconds = 2f) =>
        Await(
            flight,
            name,
            seconds,
            () => FpsSoloCharacter.localPlayerCharacter?.motionController.currentState?.name == name);

    /// <summary>Begins to note the states that the present character enters.</summary>
    [Command("watch-states")]
    public static void Watch(Flight flight)
    {
        var watched = motion;
        watched.onCurrentStateChanged += Note;
        Note();

        void Note()
        {
            s_Lately.Add(watched.currentState!.name);
            s_Ever.Add(watched.currentState.name);
        }
    }

    /// <summary>Waits until a state has been entered, since this was last asked of it.</summary>
    [Command("entered")]
    public static void Entered(Flight flight, string name, float seconds = 2f)
    {
        Await(flight, name, seconds, () => s_Lately.Contains(name));
        s_Lately.Remove(name);
    }

    [Command("all-entered")]
    public static void AllEntered(Flight flight)
    {
        List<MotionGraphState> states = [];
        motion.motionGraph.rootNode.CollectStates(states);
        states.RemoveAll(state => state is NullState || s_Ever.Contains(state.name));
        if (states.Count > 0)
            throw new PilotFailure($"Never entered: {string.Join(", ", states.Select(state => state.name))}.");
    }

    private static void Await(Flight flight, string name, float seconds, Func<bool> condition)
    {
        for (int frames = flight.FramesIn(seconds); !condition(); frames--)
        {
            if (frames == 0)
                throw new PilotFailure(
                    $"The player is in {motion.currentState?.name} at {motion.transform.position:F1}, not {name}.");
            flight.Step();
        }
    }
}
