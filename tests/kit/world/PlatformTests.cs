/*
 * Checks platforms that move by themselves, and the riders on them, by running a simulated world
 * for a set time and comparing positions or counting boosts. Each platform is a component added to
 * the same kind of slab, 10 units wide and 1 high.
 */
using Highseat.Content;
using VeskFPS;
using VeskFPS.CharacterMotion.States;
using VeskSaveGames;

namespace Highseat.Tests;

public sealed class PlatformTests : IDisposable
{
    /// <summary>
    /// A step of 1/32 s is exact in binary, so a pause of 1 s is exactly 32 steps, with no rounding
    /// to hide an error at its end.
    /// </summary>
    private readonly TestWorld m_World = Walker.World(step: 0.03125f);

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void AShuttleLoadedOnItsWayBackGoesOnBack()
    {
        SimpleMovingPlatform Shuttle() =>
            Slab<SimpleMovingPlatform>(shuttle => shuttle.m_OffsetPosition = Vector3.Right * 10f);
        var saved = Shuttle();
        m_World.Run(17.5f);
        Expect.Near(Vector3.Right * 5f, saved.fixedPosition, 0.2f);
        var loaded = Shuttle();

        SaveRoundTrip.Copy(saved, loaded, SaveMode.Default);
        m_World.Run(1f);

        // Going back at 2 units a second it drops from 5 to 3; a copy that had turned outwards
        // would be near 7.
        Expect.Near(Vector3.Right * 3f, loaded.fixedPosition, 0.2f);
    }

    [Fact]
    public void ATurntableWhosePauseIsAWholeNumberOfStepsTurnsItsRiderAgainAndAgain()
    {
        Slab<SimpleRotatingPlatform>(table =>
            (table.m_Rotation, table.m_MovementDuration, table.m_PauseDuration) = (Vector3.Up * 45f, 1f, 1f));
        var rider = new Mover(HunterGraph.Graph, new Vector3(0f, 0.5f, 3f));

        m_World.Run(4.5f);

        // Two turns of 45 degrees take the rider from (0, 3) to (3, 0) in x and z; after only one
        // it would stand between them.
        Expect.Near(new Vector3(3f, 0.5f, 0f), rider.position, 0.05f);
    }

    [Fact]
    public void APadBoostsWhoeverStaysOnItOnceInEachCooldown()
    {
        Slab<JumpPad>(_ => { });
        var graph = new MotionGraphBuilder("Stander");
        graph.Vector("jumpPad");
        graph.root.AddDefault("Stand", new MovementState());
        var boost = new Mover(graph.Build(), Vector3.Up * 0.5f).graph.GetVectorProperty("jumpPad")!;
        int boosts = 0;

        for (int step = 0; step < 80; step++)
        {
            m_World.Step();
            boosts += boost.value == Vector3.Up * 10f ? 1 : 0;
            // Cleared after each step, so that a boost left in the property is not counted again.
            boost.value = Vector3.Zero;
        }

        Assert.Equal(3, boosts);
    }

    private static T Slab<T>(Action<T> configure) where T : Component, new() =>
        Scenery.Block(Vector3.Zero, new Vector3(10f, 1f, 10f)).sceneObject.Add(configure);
}
