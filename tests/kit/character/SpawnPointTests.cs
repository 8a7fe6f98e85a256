/*
 * Checks how SpawnManager picks among registered points and how a SpawnPoint decides whether, and
 * how, to stand a character. AddPoints lays three points named by index in a row, and Choose asks
 * the manager for the next ones and returns their names, so an order reads as text. The manager is
 * driven through static members, so points must exist before Choose is called.
 */
using Highseat.Content;
using VeskFPS;

namespace Highseat.Tests;

public sealed class SpawnPointTests : IDisposable
{
    private readonly TestWorld m_World = ShippedContent.StartWorld();

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(SpawnManager.SpawnMode.RoundRobin, false, "1 2 1 2")]
    [InlineData(SpawnManager.SpawnMode.RoundRobin, true, "0 1 2 0")]
    [InlineData(SpawnManager.SpawnMode.FirstValid, false, "1 1 1 1")]
    [InlineData(SpawnManager.SpawnMode.FirstValid, true, "0 0 0 0")]
    public void ChoosesByItsModePastABlockedPoint(SpawnManager.SpawnMode mode, bool force, string expected)
    {
        AddPoints();
        // The unit cube is centred one metre above point 0 and points 1 and 2 are 5 and 10 metres
        // away, so only point 0 is blocked. Unforced turns skip it; forced ones return it
        // regardless.
        Scenery.Block(Vector3.Up, Vector3.One);
        SpawnManager.spawnMode = mode;

        Assert.Equal(expected, string.Join(' ', Choose(4, force)));
    }

    [Fact]
    public void DrawsEveryClearPointAtRandom()
    {
        AddPoints();
        Scenery.Block(Vector3.Up, Vector3.One);
        SpawnManager.spawnMode = SpawnManager.SpawnMode.Random;

        // The draws come in no fixed order, hence the sorting. With two equally likely points, 30
        // draws would miss one of them about twice in a billion runs.
        Assert.Equal(["1", "2"], Choose(30).Distinct().Order());
    }

    // The box is long along the point's forward, and clear of the ground.
    [Theory]
    [InlineData(SpawnPoint.OverlapTest.Box, 0f, 1.2f, 1.2f, false)]
    [InlineData(SpawnPoint.OverlapTest.Box, 1.2f, 1.2f, 0f, true)]
    [InlineData(SpawnPoint.OverlapTest.Box, 0f, 0.4f, 0f, true)]
    [InlineData(SpawnPoint.OverlapTest.Capsule, 0f, 0.4f, 0f, false)]
    [InlineData(SpawnPoint.OverlapTest.Capsule, 0f, 1.2f, 1.2f, true)]
    [InlineData(SpawnPoint.OverlapTest.None, 0f, 1.2f, 0f, true)]
    public void IsBlockedByWhatReachesItsVolume(SpawnPoint.OverlapTest test, float x, float y, float z, bool isClear)
    {
        // A cube 0.2 wide. At a height of 0.4 it touches the capsule but passes under the box; 1.2
        // ahead it meets the box but not the capsule; 1.2 to the side it misses the box.
        Scenery.Block(new Vector3(x, y, z), new Vector3(0.2f));

        Assert.Equal(isClear, AddPoints(point => point.m_OverlapTest = test)[0].CanSpawnCharacter());
    }

    [Fact]
    public void CoolsDownAfterASpawnAndStandsTheCharacterLevel()
    {
        // The overlap test is off because the first character still stands on the point and would
        // block the later spawns, hiding the delay.
        var point =
            AddPoints(point => (point.m_ReuseDelay, point.m_OverlapTest) = (2f, SpawnPoint.OverlapTest.None))[0];
        // Pitched by 90 degrees, the point's forward is vertical and offers no level heading, so
        // identity is expected, without the 70 degrees of yaw.
        point.transform.rotation = Quaternion.FromEuler(-90f, 70f, 0f);
        var template = Players.BuildTemplate();

        Assert.Equal(Quaternion.Identity, point.SpawnCharacter(template, null, force: false)!.transform.rotation);
        m_World.Run(1.9f);
        Assert.Null(point.SpawnCharacter(template, null, force: false));
        m_World.Run(0.2f);
        Assert.NotNull(point.SpawnCharacter(template, null, force: false));
    }

    [Fact]
    public void CanStandTheCharacterOnAWall()
    {
        Scenery.Block(new Vector3(0f, 0f, -0.5f), new Vector3(20f, 20f, 1f));
        var point = AddPoints(point => point.m_ReorientGravity = true)[0];
        point.transform.rotation = Quaternion.FromEuler(90f, 0f, 0f);

        var character = point.SpawnCharacter(
            Players.BuildTemplate(), Template.Instantiate(PlayerStart.Controller), force: true)!;
        // No floor was laid, so under ordinary gravity the character would slide down past the
        // wall and not be grounded.
        m_World.Run(2f);

        Assert.True(character.motionController.characterController.isGrounded);
        Assert.True(Vector3.Angle(Vector3.Forward, character.transform.up) < 1f);
    }

    [Fact]
    public void AGroupGivesItsOwnOrderAndTakesItsPointsAway()
    {
        // The points must not register themselves, or the manager would hold them in index order
        // beside the group's own list. The null entry is passed over.
        var points = AddPoints(point => point.m_RegisterOnAwake = false);
        var group = new SceneObject("Group").Add<OrderedSpawnPointGroup>(
            group => group.m_SpawnPoints = [points[2], null, points[0]]);
        Assert.Equal(["2", "0", "2"], Choose(3));

        group.enabled = false;
        Assert.Empty(SpawnManager.spawnPoints);
    }

    [Theory]
    [InlineData(1, "2")]
    [InlineData(-7, "0")]
    [InlineData(int.MaxValue, "2")]
    public void ASavedTurnIsBroughtIntoRange(int lastIndex, string next)
    {
        AddPoints();
        var manager = new SceneObject("Manager").Add<SpawnManager>();

        // Only the index is written, by hand, so it can be out of range. The results fit wrapping
        // by three points: int.MaxValue % 3 is 1, so 2 follows; -7 % 3 is -1, so 0 follows.
        SaveRoundTrip.Copy(
            writer => writer.WriteValue(new("lastIndex"), lastIndex),
            reader => manager.ReadProperties(reader, SaveRoundTrip.Track(manager.sceneObject)));

        Assert.Equal([next], Choose(1));
    }

    private static SpawnPoint[] AddPoints(Action<SpawnPoint>? configure = null) =>
    [
        .. Enumerable.Range(0, 3).Select(i =>
        {
            var place = new SceneObject($"{i}");
            place.transform.position = Vector3.Right * (5f * i);
            return place.Add(configure);
        }),
    ];

    private static string[] Choose(int times, bool force = false) =>
        [.. Enumerable.Range(0, times).Select(_ => SpawnManager.GetNextSpawnPoint(force)!.name)];
}
