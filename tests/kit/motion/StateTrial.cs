using Highseat.Content;
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.States;

namespace Highseat.Tests;

/// <summary>
/// A character that hangs still until it is told to enter the one state under test. Parameters that the test makes
/// for itself are no part of the graph, so the copy shares them.
/// </summary>
internal sealed class StateTrial : Mover
{
    private readonly TestWorld m_World;

    public StateTrial(
        TestWorld world, MotionGraphState state, Vector3 feet = default, Action<SceneObject>? equip = null)
        : base(GraphOf(state), feet, equip)
    {
        m_World = world;
        world.Step(2);
    }

    /// <summary>What the state asked for in the last step, before gravity.</summary>
    public Vector3 asked => controller.targetVelocity;

    public bool completed => motion.currentState!.completed;

    /// <summary>A trial of behaviours, on a state that keeps its velocity.</summary>
    public static StateTrial Of(TestWorld world, MotionGraphBehaviour behaviour, Action<SceneObject>? equip = null)
    {
        var state = new MaintainVelocityState();
        state.Runs(behaviour);
        return new StateTrial(world, state, equip: equip);
    }

    /// <summary>Runs the state's first step.</summary>
    public StateTrial Enter(Vector3 velocity = default)
    {
        controller.SetVelocity(velocity);
        graph.SetSwitch("tried", true);
        m_World.Step();
        return this;
    }

    public void Leave()
    {
        graph.SetSwitch("tried", false);
        m_World.Step();
    }

    private static MotionGraphContainer GraphOf(MotionGraphState state)
    {
        var graph = new MotionGraphBuilder("Trial");
        var tried = graph.Switch("tried");
        var waiting = graph.root.AddDefault("Waiting", new MaintainVelocityState());
        graph.root.Add("Tried", state);
        waiting.LeadsTo(state, If.On(tried));
        state.LeadsTo(waiting, If.Off(tried));
        if (state is InstantState)
            state.LeadsTo(waiting, If.Completed);

        var built = graph.Build();
        state.Validate();
        return built;
    }
}
