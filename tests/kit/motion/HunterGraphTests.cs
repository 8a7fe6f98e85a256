/*
 * Drives a Mover with the hunter's motion graph and checks the gait, jump, crouch and climbing
 * that come of it. Input goes in through the graph's switches and triggers and through Push; the
 * world then runs, and the state's name, position and velocity are read back. Tests that take
 * Steps repeat at three step lengths, since the outcome must not hang on the frame rate.
 */
using Highseat.Content;

namespace Highseat.Tests;

public sealed class HunterGraphTests
{
    public static TheoryData<float> Steps => [0.002f, 0.02f, 0.0334f];

    [Theory]
    [InlineData(null, 1f, "Walk", 4f)]
    [InlineData("sprint", 1f, "Sprint", 7f)]
    [InlineData("sprint", -1f, "Walk", -2.8f)]
    [InlineData("crouch", 1f, "Sneak", 2f)]
    public void TheInputChoosesTheGait(string? held, float push, string gait, float speed)
    {
        using var world = Walker.World();
        Scenery.Floor();
        var hunter = new Mover(HunterGraph.Graph);

        hunter.graph.SetSwitch(held, true);
        hunter.Push(0f, push);
        world.Run(1.5f);

        Assert.Equal(gait, hunter.state);
        Assert.Equal(speed, hunter.velocity.Z, 0.05f);
        // These switches report the gait and not the key: in the third row sprint is held while
        // moving backwards, yet isSprinting must be off.
        Assert.Equal(gait == "Sprint", hunter.graph.GetSwitch("isSprinting"));
        Assert.Equal(gait == "Sneak", hunter.graph.GetSwitch("isCrouching"));
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void JumpsToItsHeightAndLandsOnce(float step)
    {
        using var world = Walker.World(step);
        Scenery.Floor();
        var hunter = new Mover(HunterGraph.Graph);
        // Lets the hunter settle before listening, so that the first touch of the floor is not
        // counted as an impact.
        world.Run(0.5f);
        List<Vector3> impacts = [];
        hunter.motion.onGroundImpact += impacts.Add;

        hunter.graph.SetTrigger("jump");
        world.RunUntil(() => hunter.state == "Upright" && hunter.velocity.Y <= 0f, 1f);
        Assert.InRange(hunter.position.Y, 0.88f, 1f);
        world.Run(1f);

        Assert.Equal("Walk", hunter.state);
        // A fall from 0.88 m at 9.8 m/s² ends at √(2 × 9.8 × 0.88) ≈ 4.15 m/s, which the tolerance
        // covers along with the spread between step lengths.
        Assert.Equal(4.1f, Assert.Single(impacts).Y, 0.35f);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void StaysCrouchedUnderACeilingAndStandsBeyondIt(float step)
    {
        using var world = Walker.World(step);
        Scenery.Floor();
        // The underside is at 1.4 m, from z = 2 to 6: room for the crouched height of 1.2 but not
        // for 2.
        Scenery.Block(new Vector3(0f, 1.9f, 4f), new Vector3(6f, 1f, 4f));
        var hunter = new Mover(HunterGraph.Graph);
        hunter.graph.SetSwitch("crouch", true);
        hunter.Push(0f, 1f);
        world.RunUntil(() => hunter.position.Z > 3f, 3f);

        hunter.graph.SetSwitch("crouch", false);
        hunter.graph.SetTrigger("jump");
        world.Run(0.5f);
        Assert.Equal(("Sneak", 1.2f), (hunter.state, hunter.controller.height));

        world.Run(2.5f);
        Assert.Equal(("Walk", 2f), (hunter.state, hunter.controller.height));
        Assert.Equal(1.8f, hunter.eyes.position.Y, 0.02f);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void SprintsOverHillsWithoutFallingOrStalling(float step)
    {
        using var world = Walker.World(step);
        Scenery.Terrain(100, Scenery.Hills);
        var hunter = new Mover(HunterGraph.Graph, new Vector3(9f, Scenery.Hills(9f, -40f) + 0.3f, -40f));
        world.Run(1f);
        hunter.graph.SetSwitch("sprint", true);
        hunter.Push(0f, 1f);
        // Gives the hunter time to enter its sprint, so that only later changes of state are
        // counted.
        world.Run(0.1f);
        int changes = 0;
        hunter.motion.onCurrentStateChanged += () => changes++;

        world.Run(10f);

        Assert.Equal(0, changes);
        Assert.InRange(hunter.position.Z + 40f, 50f, 70f);
    }

    [Theory]
    [InlineData(0.2f, 0f, true)]
    [InlineData(0.5f, 0f, false)]
    [InlineData(0f, 30f, true)]
    [InlineData(0f, 60f, false)]
    public void ClimbsLowStepsAndGentleRampsOnly(float rise, float slope, bool climbs)
    {
        using var world = Walker.World(0.0334f);
        Scenery.Floor();
        // The shifted centre makes the block turn about the near edge of its top, at z = 2. A
        // character of radius 0.5 that cannot climb the upright face therefore stops near z = 1.5,
        // while 3 s at 4 m/s allows at most 12 m.
        Scenery.Block(new Vector3(0f, rise, 2f), new Vector3(4f, 1f, 30f), new Vector3(-slope, 0f, 0f))
            .centre = new Vector3(0f, -0.5f, 15f);
        var hunter = new Mover(HunterGraph.Graph);

        hunter.Push(0f, 1f);
        world.Run(3f);

        Assert.InRange(hunter.position.Z, climbs ? 6f : 1f, climbs ? 12f : 2.1f);
    }
}
