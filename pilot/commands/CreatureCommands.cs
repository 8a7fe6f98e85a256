using ZelvikAI;

namespace Highseat.Pilot;

/// <summary>Checks what a player would see of creatures, and no text on screen says.</summary>
internal static class CreatureCommands
{
    public enum Gauge
    {
        /// <summary>Per cent of the full health of them all.</summary>
        Health,

        /// <summary>How many are dead.</summary>
        Dead,

        /// <summary>How many are alive and in combat.</summary>
        Fighting,

        /// <summary>Metres from the eyes to the nearest.</summary>
        Distance,
    }

    /// <param name="path">Any part of the paths of the creatures that are meant: a name, or that of a parent.</param>
    [Command("creatures")]
    public static void Creatures(Flight flight, string path, Gauge gauge, float least, float most, float seconds = 0f)
    {
        for (int frames = seconds > 0f ? flight.FramesIn(seconds) : 0; frames > 0 && !IsInRange(); frames--)
            flight.Step();

        if (!IsInRange())
            throw new PilotFailure(Read(path, gauge) is { } value ? $"It is {value}." : "There is no such creature.");

        bool IsInRange() => Read(path, gauge) is { } value && value >= least && value <= most;
    }

    private static float? Read(string path, Gauge gauge)
    {
        var creatures = Scenes.FindAll<ZelvikAISystem>().FindAll(creature => creature.sceneObject.path.Contains(path));
        return creatures.Count == 0 ? null : gauge switch
        {
            Gauge.Health => 100f * creatures.Sum(each => Math.Max(each.CurrentHealth, 0))
                / creatures.Sum(each => each.StartingHealth),
            Gauge.Dead => creatures.Count(each => each.IsDead),
            Gauge.Fighting => creatures.Count(each => each is { inCombat: true, IsDead: false }),
            _ => creatures.Min(each => Vector3.Distance(each.transform.position, Steering.view.position)),
        };
    }
}
