/*
 * Takes the solo game mode through spawning, death, respawning, saving, loading and changing
 * scenes. Some tests build a small level in code with Start; others load real content with
 * EnterScene. Loading and respawning finish in later frames and replace the character object, so
 * AwaitSuccessorOf waits until a different local character has appeared. A test that needs the old
 * character, or its position, has to keep it in a local before the change.
 */
using Highseat.Content;
using VeskFPS;
using VeskFPS.SinglePlayer;
using VeskSaveGames;

namespace Highseat.Tests;

public sealed class GameModeTests : IDisposable
{
    private readonly TestWorld m_World = ShippedContent.StartWorld("course", "yard");

    /// <summary>
    /// Looked up anew at each use, so after a load or respawn the same name means the new
    /// character.
    /// </summary>
    private static FpsSoloCharacter player => FpsSoloCharacter.localPlayerCharacter!;

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(false, 120f)]
    [InlineData(true, 200f)]
    public void SpawnsFacingItsWayAndLimitsTheTurnUnlessTheHuntOpensIt(bool opens, float furthestYaw)
    {
        // The hunt has to exist before Start, because the limit on turning is settled while the
        // player spawns.
        RecordingHunt.Begin().opensYawRange = opens;
        var mode = Start(mode => mode.rotationRange = 60f);
        Assert.Equal(90f, player.transform.eulerAngles.Y, 0.01f);
        Assert.True(Vector3.Distance(mode.transform.position, player.transform.position) < 0.02f);

        player.aimController.AddYaw(110f);
        m_World.Step(3);

        // A range of 60 allows 30 to either side of the starting 90, so the turn of 110 stops at
        // 120. Without the limit it reaches 200.
        Assert.Equal(furthestYaw, Camera.main!.transform.eulerAngles.Y, 0.1f);
    }

    [Fact]
    public void ADeathIsToldToTheHuntAtOnceAndFailsItAfterTheDelay()
    {
        var hunt = RecordingHunt.Begin();
        Start(mode => mode.m_DeathSequenceDuration = 1f);

        player.Kill();
        // Damage to someone already dead must not report a second death; the list below would show
        // it.
        player.healthManager!.AddDamage(5f);
        m_World.Run(0.9f);
        Assert.Equal(["spawned Player", "died"], hunt.calls);

        // This brings the total to 1.1 seconds, just past the delay of 1 that had not yet run out
        // at 0.9.
        m_World.Run(0.2f);
        Assert.Equal("failed", hunt.calls[^1]);

        // Once the hunt is gone the hook must still be callable, without reaching the destroyed
        // object: its list stays at three calls.
        hunt.sceneObject.Destroy();
        m_World.Step();
        HuntHooks.current.FailHunt();
        Assert.Equal(3, hunt.calls.Count);
    }

    [Fact]
    public void ARespawnReplacesTheCharacterButAssigningItAgainDoesNot()
    {
        var mode = Start();
        var first = player;

        // Assigning the character that is already current must change nothing, least of all hand
        // the view away from it.
        mode.player!.currentCharacter = first;
        m_World.Step();
        Assert.Same(first.fpCamera.camera, Camera.main);

        mode.Respawn(mode.player);
        m_World.Step();
        Assert.True(first.isDestroyed);
        Assert.Same(player.fpCamera.camera, Camera.main);
    }

    [Theory]
    [InlineData(true, "Game mode failed to get a character prototype")]
    [InlineData(false, "No valid spawn points found")]
    public void AFailedSpawnKeepsThePlaceholderView(bool lacksTemplate, string error)
    {
        // Both faults are put in before the level is spawned, since a spawn point registers itself
        // on waking and would otherwise already be known.
        var mode = Start(mode =>
        {
            if (lacksTemplate)
                mode.m_CharacterTemplate = null;
            else
                mode.GetInChildren<SpawnPoint>()!.m_RegisterOnAwake = false;
        });

        Assert.StartsWith(error, Assert.Single(m_World.TakeErrors()).message);
        Assert.Same(mode.GetInChildren<Camera>(), Camera.main);
    }

    [Fact]
    public void ALoadedGameLeavesThePlayerWhereAndHowTheyWereSaved()
    {
        EnterScene("course");
        m_World.Press(Key.W, frames: 60);
        player.aimController.AddRotation(40f, -10f);
        // Lets the walk come to rest, so that the position noted below is still the one that gets
        // saved.
        m_World.Run(0.5f);
        player.healthManager!.AddDamage(30f);
        var (saved, position) = (player, player.transform.position);

        Assert.True(SaveGameManager.QuickSave());
        // QuickSave returns before the save can be loaded, so frames must run until it is ready.
        m_World.RunUntil(() => SaveGameManager.canQuickLoad);
        SaveGameManager.QuickLoad();
        AwaitSuccessorOf(saved);

        Assert.True(Vector3.Distance(position, player.transform.position) < 0.02f);
        Assert.Equal(40f, Camera.main!.transform.eulerAngles.Y, 0.1f);
        // The look input of -10 is a pitch of +10: the two have opposite signs.
        Assert.Equal(10f, player.aimController.pitch, 0.1f);
        Assert.Equal(70f, player.healthManager.health);
        Assert.Same(player.fpCamera.camera, Camera.main);
        // Inactive characters are counted too, so a leftover that is merely switched off would be
        // caught.
        Assert.Single(Scenes.FindAll<ICharacter>(includeInactive: true));
    }

    [Theory]
    [InlineData(true, 70f)]
    [InlineData(false, 100f)]
    public void ADeathContinuesFromTheSaveOrGoesToTheFirstScene(bool hasSave, float health)
    {
        EnterScene("course");
        FpsGameMode.current!.Get<FpsSoloGameMinimal>()!.m_DeathAction = FpsSoloGameMinimal.DeathAction.ContinueFromSave;
        player.healthManager!.AddDamage(30f);
        // The short circuit matters: without a save in the case, AutoSave is not called at all.
        // Only the saved game can bring back 70 health; the first scene starts at 100.
        Assert.True(!hasSave || SaveGameManager.AutoSave());
        m_World.RunUntil(() => !SaveGameManager.inProgress);

        player.Kill();
        // The argument is read before the waiting starts, so it holds the character that died and
        // not its successor.
        AwaitSuccessorOf(player);

        Assert.Equal(health, player.healthManager.health);
    }

    [Fact]
    public void ACarriedPlayerKeepsTheirHealthAndStandsAtTheNextStart()
    {
        EnterScene("course");
        Vector3 start = player.transform.position;
        m_World.Press(Key.W, frames: 60);
        m_World.Run(0.5f);
        player.healthManager!.AddDamage(30f);

        // The data must be stored while the old character still exists. It carries the health over
        // but not the position, so the walk away from the start must leave no trace.
        FpsGameMode.SavePersistentData();
        EnterScene("course");

        Assert.Equal(70f, player.healthManager.health);
        Assert.True(Vector3.Distance(start, player.transform.position) < 0.02f);
        Assert.Same(player.fpCamera.camera, Camera.main);
        Assert.Single(Scenes.FindAll<ICharacter>(includeInactive: true));
    }

    [Fact]
    public void ThePrototypeControllerReloadsItsSceneUnlessTheCharacterRevives()
    {
        EnterScene("yard");
        var first = player;
        first.Kill();
        // Reviving after 4 seconds has to call off the pending reload, so the character is still
        // there 3 seconds later. The second death is left alone and does reload the scene.
        m_World.Run(4f);
        first.healthManager!.AddHealth(1f);
        m_World.Run(3f);
        Assert.False(first.isDestroyed);

        first.Kill();
        AwaitSuccessorOf(first);
        Assert.True(player.isAlive);
    }

    /// <summary>
    /// Changes go into the template before it is spawned, so they are in place when its components
    /// wake. The live copy is returned, not the template, after a few frames in which the player
    /// spawns.
    /// </summary>
    private FpsSoloGameMinimal Start(Action<FpsSoloGameMinimal>? configure = null)
    {
        Scenery.Floor();
        var mode = PlayerStart.Add(Template.Create("Level"), new Vector3(3f, 0f, 4f), yaw: 90f);
        mode.m_CharacterTemplate = Players.BuildTemplate();
        configure?.Invoke(mode);
        mode = m_World.Spawn(mode);
        m_World.Step(5);
        return mode;
    }

    private void EnterScene(string key)
    {
        // Taken before loading, to tell the old character from the new. It is null on the first
        // entry, and then any character will do.
        var previous = FpsSoloCharacter.localPlayerCharacter;
        ContentDelivery.LoadScene(key);
        AwaitSuccessorOf(previous);
    }

    /// <summary>
    /// A gap without a character doesn't end the wait, nor does the old one while it lingers. The
    /// extra half second lets the new character settle before it is measured.
    /// </summary>
    private void AwaitSuccessorOf(FpsSoloCharacter? previous)
    {
        m_World.RunUntil(() => FpsSoloCharacter.localPlayerCharacter is { } current && current != previous);
        m_World.Run(0.5f);
    }
}
