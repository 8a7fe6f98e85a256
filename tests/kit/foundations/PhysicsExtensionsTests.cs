/*
 * Checks the physics helpers: casts that ignore a hierarchy, layer masks and the scaling of
 * rotations. The cast tests line up blocks along z and compare what is hit with the root that was
 * ignored. Another uses a weak reference to show that a finished cast does not keep a destroyed
 * collider in memory, which depends on the order of its steps.
 */
using System.Runtime.CompilerServices;
using VeskFPS;
using static VeskFPS.PhysicsFilter;

namespace Highseat.Tests;

public sealed class PhysicsExtensionsTests
{
    [Theory]
    [InlineData("ray", 0f)]
    [InlineData("sphere", 0.2f)]
    [InlineData("capsule", 0.2f)]
    [InlineData("box", 0.2f)]
    public void ACastPassesThroughTheIgnoredRootAndItsChildrenButNotItsParent(string kind, float reach)
    {
        using var world = new TestWorld();
        var wall = Scenery.Block(Vector3.Forward * 6f, Vector3.One);
        var player = Scenery.Block(Vector3.Forward * 4f, Vector3.One);
        var hand = Scenery.Block(Vector3.Forward * 2f, Vector3.One);
        player.transform.SetParent(wall.transform);
        // The wall is now the parent of the player and the player of the hand, in the reverse
        // order of their distance, so ignoring the player leaves only the wall to hit.
        hand.transform.SetParent(player.transform);

        Assert.Same(hand, Cast(null).collider);
        Assert.Same(wall, Cast(player.transform).collider);
        // The wall's near face is at 5.5, and a shape stops short by its own reach: 5.5 - 0.2 =
        // 5.3.
        Assert.Equal(5.5f - reach, Cast(player.transform).distance, 1e-3f);
        Assert.Equal(default, Cast(wall.transform));

        Hit Cast(Transform? root)
        {
            var ray = new Ray(Vector3.Zero, Vector3.Forward);
            Hit hit;
            bool found = kind switch
            {
                "ray" => PhysicsExtensions.RaycastNonAllocSingle(ray, out hit, ignoreRoot: root),
                "sphere" => PhysicsExtensions.SphereCastNonAllocSingle(ray, reach, out hit, ignoreRoot: root),
                "capsule" => PhysicsExtensions.CapsuleCastNonAllocSingle(
                    Vector3.Down, Vector3.Up, reach, ray.direction, out hit, ignoreRoot: root),
                _ => PhysicsExtensions.BoxCastNonAllocSingle(
                    ray.origin, new Vector3(reach), ray.direction, out hit, Quaternion.Identity, ignoreRoot: root),
            };
            // The returned bool and the collider must agree, on a miss as well.
            Assert.Equal(hit.collider is not null, found);
            return hit;
        }
    }

    [Fact]
    public void ACastKeepsNoHoldOnWhatItHit()
    {
        using var world = new TestWorld();
        var hit = CastAtABlockAndDestroyIt();
        world.Step();

        // The broad phase keeps its candidates until its next query, as a moving character would make.
        Assert.False(Physics.Overlaps(Convex.Sphere(Vector3.Up * 50f, 1f)));

        // Collecting makes sense only after the step and the query above, as either could leave
        // the block reachable until then.
        GC.Collect();
        Assert.False(hit.TryGetTarget(out _));
    }

    [Fact]
    public void TheShippedLayersLetCharactersMeetWhatBlocksThemButNotHitBoxes()
    {
        using var world = ShippedContent.StartWorld();

        var met = GetMatrixMaskFromLayerIndex(LayerIndex.CharacterControllers);

        // Adding what a mask already has leaves it equal. A layer index of 32 or more must add
        // nothing, although C# takes an int's shift count modulo 32 and a bare shift would wrap
        // round to TriggerZones.
        Assert.Equal(met, met.AddFilter(Masks.SpawnBlockers).AddLayer(LayerIndex.TriggerZones + 32));
        // Removing what is absent also changes nothing, which shows that neither is in the mask.
        Assert.Equal(met, met.RemoveLayer(LayerIndex.CharacterPhysics).RemoveFilter(LayerFilter.SmallDynamicObjects));
        Assert.True(GetMatrixMaskFromLayerIndex(LayerIndex.CharacterNonColliding).Equals((object)0));
    }

    /// <summary>Kept apart, so that no local of the caller holds on to the block.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<BoxCollider> CastAtABlockAndDestroyIt()
    {
        var block = Scenery.Block(Vector3.Forward * 2f, Vector3.One);
        Assert.True(PhysicsExtensions.RaycastFiltered(new Ray(Vector3.Zero, Vector3.Forward)));
        block.sceneObject.Destroy();
        return new WeakReference<BoxCollider>(block);
    }

    [Theory]
    [InlineData(0.5f, 45f)]
    [InlineData(0f, 0f)]
    public void ARotationIsScaledAboutItsOwnAxis(float scale, float yaw) =>
        Assert.Equal(yaw, Quaternion.FromEuler(0f, 90f, 0f).ScaleRotation(scale).eulerAngles.Y, 1e-3f);
}
