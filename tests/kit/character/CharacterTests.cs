/*
 * Checks the player character as a whole: how a controller and the view pass from one character to
 * the next, what a landing does, how death and revival play out, and who is told about the local
 * character. A test usually adjusts the components in the SpawnPlayer callback, before the
 * character goes live, then acts on it through keys, direct calls or raised events and reads the
 * outcome. Where an effect takes time, the world is run for some seconds first, so those durations
 * are part of what is tested.
 */
using VeskFPS;
using VeskFPS.CharacterMotion;
using VeskFPS.SinglePlayer;

namespace Highseat.Tests;

public sealed class CharacterTests : IDisposable
{
    private readonly TestWorld m_World = ShippedContent.StartWorld();

    public CharacterTests() => Scenery.Floor();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void WaitsSwitchedOffForAControllerAndTakesTheViewFromItsPredecessor()
    {
        var first = m_World.SpawnPlayer();
        var player = first.controller!;
        // Instantiated straight from the template, this character has no controller, which is why
        // it is inactive after a step.
        var second = Template.Instantiate(Players.BuildTemplate(), Vector3.Right * 5f, Quaternion.Identity);
        m_World.Step();
        Assert.False(second.sceneObject.active);

        // Assigning the controller is the whole handover: the predecessor loses it and is switched
        // off, and the view follows.
        second.controller = player;
        m_World.Step();

        Assert.Equal((false, null), (first.sceneObject.active, first.controller));
        Assert.Same(second, player.currentCharacter);
        Assert.Same(second, FpsSoloCharacter.localPlayerCharacter);
        Assert.Same(second.fpCamera, FirstPersonCamera.current);
        Assert.Same(second.fpCamera.camera, Camera.main);
    }

    /// <summary>
    /// Damage is 100 times the way from the minimum to the full force, with no upper limit: (25 -
    /// 10) / (40 - 10) gives 50, and (55 - 10) / 30 gives 150. When the two forces are equal or
    /// reversed there is no usable range, and a landing just above them costs a flat 100.
    /// </summary>
    [Theory]
    [InlineData(10f, 40f, 10f, 0f)]
    [InlineData(10f, 40f, 25f, 50f)]
    [InlineData(10f, 40f, 55f, 150f)]
    [InlineData(20f, 20f, 21f, 100f)]
    [InlineData(30f, 20f, 31f, 100f)]
    public void ALandingHurtsByItsSpeed(float minForce, float fullForce, float speed, float damage)
    {
        var character = m_World.SpawnPlayer(builder =>
        {
            (builder.character.m_LandingMinForce, builder.character.m_LandingFullForce) = (minForce, fullForce);
            // With 200 health the 150 of the third row shows in full instead of being cut off at
            // zero. Landing damage must also count for a character that can't damage itself.
            builder.With<BasicHealthManager>(health =>
                (health.m_Health, health.m_HealthMax, health.m_CanDamageSelf) = (200f, 200f, false));
        });

        // Raising the event directly sets the exact impact speed, which a real fall would only
        // approximate.
        character.Part<MotionController>().m_OnGroundImpact.Invoke(Vector3.Up * speed);

        Assert.Equal(200f - damage, character.healthManager!.health, 0.001f);
    }

    [Theory]
    [InlineData(0.4f, 0f)]
    [InlineData(8f, 0.1f)]
    [InlineData(8.1f, 0.2f)]
    public void ALandingSoundsSoftOrHardByItsSpeed(float speed, float level)
    {
        // The two sets of clips differ only in level, so the level heard tells which set was
        // played: none below the threshold of 0.5, soft up to 8, hard above it.
        var character = m_World.SpawnPlayer(builder =>
        {
            (builder.character.m_SoftLandings, builder.character.m_HardLandings) = (Landings(0.1f), Landings(0.2f));
            builder.character.m_MinLandingThreshold = 0.5f;
            builder.root.Get<FpsCharacterAudioHandler>()!.m_MixerGroup = null;
        });
        // The result is dropped on purpose: this takes up whatever sounded during the spawn, so
        // that the next call measures the landing alone.
        Listening.Hear();

        character.Part<MotionController>().m_OnGroundImpact.Invoke(Vector3.Up * speed);

        Assert.Equal(level, Listening.Hear(), 0.01f);

        static SurfaceAudioData Landings(float level) =>
            new() { m_Data = [new() { clips = [Listening.FlatClip(level)] }] };
    }

    [Fact]
    public void TheDeadSinkAndIgnoreInputUntilRevived()
    {
        var character = m_World.SpawnPlayer();
        var motion = character.Part<MotionController>();
        // W stays down through death and revival, so the move scale must fall to 0 and return to 1
        // without a new key press.
        InputFeed.SetKey(Key.W, isDown: true);
        m_World.Run(0.5f);

        character.Kill();
        m_World.Run(1f);
        Assert.Equal(0.45f, motion.currentHeightNormalised, 0.01f);
        Assert.Equal((0f, false), (motion.inputMoveScale, VeskFpsInputManager.captureMouseCursor));

        // Health has to be added here; setting the health property would raise the number without
        // reviving.
        character.healthManager!.AddHealth(10f);
        m_World.Run(1.2f);
        Assert.Equal(1f, motion.currentHeightNormalised, 0.01f);
        Assert.Equal(1f, motion.inputMoveScale);
    }

    [Theory]
    [InlineData(false, 12f)]
    [InlineData(true, 0f)]
    public void OneThatDiesSprintingOrInTheAirStaysDown(bool sprints, float dropHeight)
    {
        // In the falling case nothing calls Kill, so the drop of 12 has to use up the 10 health by
        // itself.
        var character = m_World.SpawnPlayer(
            builder => builder.With<BasicHealthManager>(health => health.m_Health = 10f),
            feet: Vector3.Up * dropHeight);
        InputFeed.SetKey(Key.W, isDown: true);
        InputFeed.SetKey(Key.LeftShift, sprints);
        m_World.Run(0.5f);

        if (sprints)
            character.Kill();
        // Four seconds cover the rest of the fall as well as the sinking, and would reveal a
        // character that gets up again.
        m_World.Run(4f);

        Assert.False(character.isAlive);
        Assert.Equal(0.45f, character.Part<MotionController>().currentHeightNormalised, 0.01f);
    }

    [Fact]
    public void TheWatcherReportsAtOnceThenAFrameAfterItsStartAndAtEachChange()
    {
        var character = m_World.SpawnPlayer();
        var watcher = new SceneObject("Hud").Add<SoloPlayerCharacterEventWatcher>();
        var widget = new Widget();
        watcher.AttachSubscriber(widget);
        // A second attachment of the same subscriber logs one error and must not lead to double
        // reports, which the list at the end would show.
        watcher.AttachSubscriber(widget);
        Assert.Single(m_World.TakeErrors());

        m_World.Step();
        // Switching the watcher off must not silence it: the last null arrives while its object is
        // inactive.
        watcher.sceneObject.active = false;
        m_World.Step();
        character.controller!.currentCharacter = null;

        // The first null comes on attaching, before the watcher knows a character; the character
        // follows once frames have run.
        Assert.Equal([null, character, null], widget.seen);
    }

    [Theory]
    [InlineData("Player", "in stay out")]
    [InlineData("", "")]
    public void ZonesReportOnlyATaggedCharacter(string tag, string expected)
    {
        List<string> seen = [];
        var box = Scenery.Block(new Vector3(0f, 1f, 3f), new Vector3(2f));
        (box.isTrigger, box.sceneObject.layer) = (true, PhysicsFilter.LayerIndex.TriggerZones);
        var zone = box.sceneObject.Add<SoloCharacterTriggerZonePersistant>();
        zone.m_OnTriggerEnter.AddListener(_ => seen.Add("in"));
        zone.m_OnTriggerStay.AddListener(_ => seen.Add("stay"));
        zone.m_OnTriggerExit.AddListener(_ => seen.Add("out"));
        m_World.SpawnPlayer(builder => builder.root.tag = tag);

        // The walk has to be long enough to leave the zone on the far side, or "out" would be
        // missing.
        m_World.Press(Key.W, frames: 120);

        // Stay can be reported many times, so repeats are dropped and only the first of each kind
        // is compared.
        Assert.Equal(expected, string.Join(' ', seen.Distinct()));
    }

    private sealed class Widget : IPlayerCharacterSubscriber
    {
        public List<ICharacter?> seen { get; } = [];

        public void OnPlayerCharacterChanged(ICharacter? character) => seen.Add(character);
    }
}
