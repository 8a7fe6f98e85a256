/*
 * Checks the postures a player can take: leaning, peeking, tilting, ducking with a jump's charge
 * and looking over the shoulder. Most tests spawn a full player on a floor through Spawn, which
 * sets the part up and switches input off, then ask for a posture and let the world run until it
 * has settled. Walls are placed from the side of the player's capsule, so that the room given in a
 * row is the real gap.
 */
using Highseat.Content;
using VeskFPS;

namespace Highseat.Tests;

public sealed class PostureTests : IDisposable
{
    private readonly TestWorld m_World = ShippedContent.StartWorld(options => options);

    public PostureTests() => Scenery.Floor();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// With a required clearance of 1, a gap of 0.6 allows 0.6 of a full lean, and a request of 0.3
    /// fits within it unchanged. A gap of 0.04 is too small for a partial lean, so the request
    /// itself is dropped to zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, 1f)]
    [InlineData(-1f, 0.6f, -0.6f)]
    [InlineData(-0.3f, 0.6f, -0.3f)]
    [InlineData(1f, 0.04f, 0f)]
    public void ALeanGoesAsFarAsItIsAskedAndTheWallAllows(float asked, float room, float reached)
    {
        var lean = Spawn<BodyLean>(added => added.m_RequiredClearance = 1f);
        // The block is 1 wide, so adding 0.5 to its centre puts the near face exactly room away
        // from the capsule.
        Scenery.Block(new Vector3(MathF.Sign(asked) * (Radius(lean) + room + 0.5f), 2f, 0f), new Vector3(1f, 4f, 4f));

        lean.targetLean = asked;
        m_World.Run(1.5f);

        Assert.Equal(reached, lean.currentLean, 0.005f);
        // A lean held short by a wall keeps its target: asked for -1 it stands at -0.6, but
        // targetLean stays -1.
        Assert.Equal(reached == 0f ? 0f : asked, lean.targetLean);
        Transform eyes = lean.GetInParents<ICharacter>()!.fpCamera.aimTransform;
        // The eyes swing on an arc about the pivot, so their sideways shift goes with the sine of
        // the angle. The view rolls by that angle less the share the counter tilt takes back.
        float degrees = reached * lean.m_MaxLeanAngle;
        Assert.Equal(-lean.m_PivotOffset * MathF.Sin(degrees * Maths.k_DegreesToRadians), eyes.position.X, 0.01f);
        Assert.Equal(-degrees * (1f - lean.m_HeadCounterTilt), Maths.DeltaAngle(0f, eyes.eulerAngles.Z), 0.2f);
    }

    [Fact]
    public void HurryingOrTheGraphsSwitchEndsALeanAndAPeek()
    {
        var lean = Spawn<BodyLean>(added => added.sceneObject.Add<PeekVertical>(peek =>
            (added.m_ResetSpeedStanding, peek.m_MaxMoveSpeed, peek.m_MotionGraphKey) = (3f, 3f, "canLean")));
        var peek = lean.Get<PeekVertical>()!;
        var motion = lean.GetInParents<ICharacter>()!.motionController;
        (float, float) Try()
        {
            lean.LeanLeft(1f);
            peek.SetPeek(2f);
            m_World.Run(1.5f);
            return (MathF.Round(lean.currentLean, 2), MathF.Round(peek.position.Y, 2));
        }

        Assert.Equal((-1f, 0.15f), Try());
        motion.motionGraph.SetSwitch("canLean", false);
        Assert.Equal((0f, 0f), Try());
        // The switch goes back on first, so that the third attempt can fail only because of the
        // speed.
        motion.motionGraph.SetSwitch("canLean", true);
        (motion.inputMoveDirection, motion.inputMoveScale) = (Vector2.UnitY, 1f);
        Assert.Equal((0f, 0f), Try());
    }

    /// <summary>
    /// The tilt stops at 20 degrees in the open, and half the clearance halves that limit to 10.
    /// The room cuts the limit and not the request, so 6 degrees stay 6.
    /// </summary>
    [Theory]
    [InlineData(30f, 5f, 20f)]
    [InlineData(30f, 0.5f, 10f)]
    [InlineData(6f, 0.5f, 6f)]
    public void ATiltIsHeldToItsLimitAndToTheRoom(float asked, float room, float reached)
    {
        var tilt = Spawn<BodyTilt>(added => added.m_RequiredClearance = 1f);
        Scenery.Block(new Vector3(Radius(tilt) + room + 0.5f, 2f, 0f), new Vector3(1f, 4f, 4f));

        tilt.SetTilt(Vector2.UnitX, asked, 0.5f);
        m_World.Run(2f);

        Assert.Equal(-reached, Maths.DeltaAngle(0f, tilt.rotation.eulerAngles.Z), 0.1f);
    }

    [Fact]
    public void TheHeadDucksWithTheJumpsCharge()
    {
        // The graph declares jumpCharge itself, so the test can set the charge directly without a
        // jump.
        var graph = new MotionGraphBuilder("Charging");
        graph.Float("jumpCharge");
        new OnFoot(graph).AddGaits(graph.root);
        var player = m_World.SpawnPlayer(graph: graph.Build());

        player.motionController.motionGraph.SetFloat("jumpCharge", 0.5f);
        m_World.Run(1f);

        Assert.Equal(Vector3.Down * 0.025f, player.Part<HeadDuck>().position);
    }

    /// <summary>
    /// A quarter second is half of the 0.5 second turn, hence 60 of 120 degrees; a turn time of
    /// zero must arrive at once. The way back starts from where the head is, so 0.3 seconds are
    /// enough from half way.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 60f)]
    [InlineData(0f, 120f)]
    public void TheViewTurnsOverTheShoulderInItsTime(float turnTime, float degreesAfterAQuarterSecond)
    {
        var head = new SceneObject("Head").With<AdditiveTransformHandler>();
        Transform behind = new SceneObject("Behind").Turned(0f, 120f, 0f).transform;
        var look =
            head.Add<OverShoulder>(added => (added.m_ReferenceTransform, added.m_OverShoulderTarget, added.m_TurnTime) =
            (new SceneObject("Ahead").transform, behind, turnTime));

        look.LookOverShoulder(true);
        m_World.Run(0.25f);
        Assert.Equal(degreesAfterAQuarterSecond, head.transform.eulerAngles.Y, 0.1f);

        look.LookOverShoulder(false);
        m_World.Run(0.3f);
        Assert.Equal(Quaternion.Identity, head.transform.rotation);
    }

    private static float Radius(Component part) =>
        part.GetInParents<ICharacter>()!.motionController.characterController.radius;

    /// <summary>On a player without input, which would overrule the test.</summary>
    private T Spawn<T>(Action<T> configure) where T : Component
    {
        // The part is configured on the builder's body, before the player is spawned; the part
        // returned is the one on the finished player.
        var player = m_World.SpawnPlayer(builder => configure(builder.body.Get<T>()!));
        player.Get<InputCharacterMotion>()!.enabled = false;
        return player.Part<T>();
    }
}
