/*
 * Checks how pools are made, emptied, refilled and grown, and what happens to objects that have no
 * pool. The constructor publishes a pool manager, and the tests then go through the static
 * PoolManager with m_Casing as the usual template. Take asks for one copy, and comparing the
 * references it returns shows the order in which the pool reuses them.
 */
using Highseat.Content;
using VeskFPS;

namespace Highseat.Tests;

public sealed class PoolTests : IDisposable
{
    private readonly TestWorld m_World = new();
    private readonly PooledObject m_Casing = Template.Create("Casing").Add<PooledObject>();

    public PoolTests() => PoolManager.Publish(SaveManagers.Pooling());

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void MakesAPoolOnDemandAndPlacesWhatItHandsOut()
    {
        var (position, scale) = (new Vector3(1f, 2f, 3f), new Vector3(2f));

        // The template has no RigidBody, so the request yields null rather than an object lacking
        // the component.
        Assert.Null(PoolManager.GetPooledObject<RigidBody>(m_Casing));
        var placed = PoolManager.GetPooledObject<Transform>(m_Casing, position, Quaternion.Identity, scale)!;
        var dormant = PoolManager.GetPooledObject<PooledObject>(m_Casing, activate: false)!;

        Assert.Equal((position, scale, true), (placed.position, placed.localScale, placed.sceneObject.active));
        Assert.False(dormant.sceneObject.active);
        // Two objects are out and 98 remain, so the pool made on demand held 100 and the failed
        // request cost it none.
        Assert.Equal(98, dormant.poolTransform!.childCount);
    }

    [Fact]
    public void HandsOutTheLastReturnedAndThenTakesBackTheOldest()
    {
        PoolManager.CreatePool(m_Casing, 3);
        PooledObject[] taken = [Take(), Take(), Take()];

        taken[1].ReturnToPool();

        Assert.False(taken[1].sceneObject.active);
        // The returned object comes first. The pool is then empty and takes back those out
        // longest: 0, then 2, and then 1, which had only just been handed out again.
        Assert.Equal([taken[1], taken[0], taken[2], taken[1]], new[] { Take(), Take(), Take(), Take() });
    }

    /// <summary>
    /// A request for zero still makes one object, and a smaller second request leaves the pool as
    /// it was.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(5, 8, 8)]
    [InlineData(5, 4, 5)]
    public void PoolsOnlyGrow(int first, int second, int total)
    {
        PoolManager.CreatePool(m_Casing, first);
        PoolManager.CreatePool(m_Casing, second);

        Assert.Equal(total, Scenes.FindAll<PooledObject>(includeInactive: true).Count);
    }

    [Fact]
    public void TemporaryObjectsReturnAndStraysAreDestroyed()
    {
        var spark = Template.Create("Spark").Add<TemporaryPooledObject>(made => made.m_Lifetime = 1f);
        var pooled = PoolManager.GetPooledObject<PooledObject>(spark)!;
        // Spawned directly, this copy has no pool to return to, so the end of its lifetime
        // destroys it.
        var stray = m_World.Spawn(spark);

        m_World.Run(0.9f);
        Assert.True(pooled.isRunning && stray.isRunning);
        m_World.Run(0.2f);

        Assert.Same(pooled.poolTransform, pooled.transform.parent);
        Assert.False(pooled.isRunning || stray.Exists());
    }

    [Fact]
    public void SwapperThrowsABodyInEachActiveTargetsPlace()
    {
        m_Casing.sceneObject.Add<RigidBody>();
        var (crate, broken) = (new SceneObject("Crate"), new SceneObject("Broken") { active = false });
        crate.transform.SetPose(new Vector3(4f, 0f, 0f), Quaternion.FromEuler(90f, 0f, 0f));
        var swapper = new SceneObject("Swapper").Add<PooledPhysicsObjectSwapper>();
        // The null and the inactive target are passed over, so a single body is expected.
        swapper.m_TargetTransforms = [crate.transform, null, broken.transform];
        swapper.m_PooledObjectPrototype = m_Casing;

        swapper.Swap();

        var body = Assert.Single(Scenes.FindAll<RigidBody>());
        Assert.Equal((crate.transform.position, false), (body.transform.position, crate.active));
        // The crate is pitched by 90 degrees, which turns its up axis onto world z; a throw along
        // its own up therefore shows as speed on Z.
        Assert.Equal(1f, body.velocity.Z, 0.001f);
    }

    [Fact]
    public void RefusesASecondHandlerAndSaysWhenThereIsNone()
    {
        // This manager replaces the one from the constructor and has no handler to fall back on,
        // so the request fails with the first of the two errors below.
        PoolManager.Publish(new PoolManager());
        Assert.Null(PoolManager.GetPooledObject<PooledObject>(m_Casing));

        var first = new SceneObject("First").Add<ScenePoolHandler>();
        new SceneObject("Second").Add<ScenePoolHandler>();
        m_World.Step(2);

        Assert.True(Take().transform.IsWithin(first.transform));
        Assert.Collection(
            m_World.TakeErrors(),
            error => Assert.StartsWith("Scene pool handler not found", error.message),
            error => Assert.StartsWith("Attempting to set multiple scene pool handlers", error.message));
    }

    private PooledObject Take() => PoolManager.GetPooledObject<PooledObject>(m_Casing)!;
}
