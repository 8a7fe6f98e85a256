/*
 * Runs melee, thrown and explosive weapons in a simulated world and checks the damage that lands.
 * Each test makes its Carrier first and disposes of it at the end. Victim returns a list that its
 * damage listener goes on filling, so a test keeps the list, lets the weapon act and only then
 * reads it. Blast and Projectile build templates, whose fields must be set before they are spawned
 * or instantiated.
 */
using VeskFPS;
using VeskFPS.ThrownProjectiles;

namespace Highseat.Tests;

public sealed class WeaponTests
{
    [Theory]
    [InlineData(0.8f, false, false, 1)]
    [InlineData(1.5f, false, false, 0)]
    [InlineData(0.8f, true, false, 0)]
    [InlineData(0.8f, false, true, 0)]
    public void ASwingLandsOnceAfterItsDelay(float distance, bool blocks, bool putsAway, int hits)
    {
        using var carrier = new Carrier();
        var knife = carrier.Draw<MeleeWeapon>(carrier.Weapon(1, slot: 0));
        // The ball's radius of 0.1 is added so that its near side lies exactly the given distance
        // ahead: 0.8 is within reach and 1.5 is not.
        var damage = Victim(knife.transform.position + Vector3.Forward * (distance + 0.1f));

        knife.blocking = blocks;
        knife.Attack();
        if (putsAway)
            carrier.inventory.SelectNextSlot();
        carrier.world.Run(0.5f);
        // This second attack comes while the first has yet to land. It must not add a hit of its
        // own, as the first row expects a single 50.
        knife.Attack();
        Assert.Empty(damage);
        carrier.world.Run(1f);

        Assert.Equal(Enumerable.Repeat(50f, hits), damage);
    }

    [Fact]
    public void ThrowsOneAtATimeThroughASaveAndASwitchUntilNoneIsLeft()
    {
        using var carrier = new Carrier();
        var stone = Projectile<RigidbodyThrownProjectile>();
        carrier.Draw<ThrownWeapon>(carrier.Wielding(item => item.Add<ThrownWeapon>(made =>
            (made.m_SpawnedProjectile, made.m_HeldObject) = (stone.Get<PooledObject>()!, item.AddChild("Stone"))),
                quantity: 2));
        // Looks the weapon up at each call, so that no reference is held across the save and load.
        ThrownWeapon Weapon() => carrier.inventory.GetItem(1)!.Get<ThrownWeapon>()!;
        carrier.Settle();

        Weapon().ThrowHeavy();
        Weapon().ThrowLight();
        carrier.world.Run(0.3f);
        carrier.SaveAndLoad();
        carrier.world.Run(0.22f);
        // The save falls 0.3 s into the throw, and 0.22 s more must finish it. Single also proves
        // that the light throw, asked for during the heavy one, made no second stone.
        Assert.Equal(7.5f, Scenes.FindAll<RigidbodyThrownProjectile>().Single().Get<RigidBody>()!.velocity.Z, 0.2f);
        Assert.Equal((1, false), (carrier.QuantityOf(1), Weapon().m_HeldObject!.active));

        carrier.inventory.SelectNextSlot();
        carrier.inventory.SelectSlot(0);
        carrier.world.Run(1f);
        Assert.True(Weapon().m_HeldObject!.active);

        Weapon().ThrowLight();
        carrier.world.Run(1f);
        Assert.Equal(2, Scenes.FindAll<RigidbodyThrownProjectile>().Count);
        Assert.Equal([99], carrier.inHands);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AContactGrenadeIsArmedByTheThrowAndStaysSoThroughASave(bool isThrown, int hits)
    {
        using var carrier = new Carrier();
        var damage = Victim(new Vector3(11f, 0.5f, 0f));
        var template = Projectile<ContactGrenadeThrownProjectile>();
        template.m_Explosion = Blast(radius: 3f);
        // Starts about 58 m from the victim, so its own blast of radius 3 cannot be what is
        // counted. The copy below starts about 1.1 m from the victim and is never thrown here, so
        // only the loaded state can arm it.
        var saved = Template.Instantiate(template, new Vector3(-20f, 50f, 0f), Quaternion.Identity);
        if (isThrown)
            saved.Throw(Vector3.Zero, null);

        SaveRoundTrip.Copy(saved, Template.Instantiate(template, new Vector3(10f, 1f, 0f), Quaternion.Identity));
        carrier.world.Run(1f);

        Assert.Equal(hits, damage.Count);
    }

    [Theory]
    [InlineData(0.05f, false, 100f)]
    [InlineData(2.1f, false, 50f)]
    [InlineData(2.1f, true, null)]
    [InlineData(4.2f, false, null)]
    public void ABlastFallsOffToWhereItMeetsItsVictim(float distance, bool isSheltered, float? expected)
    {
        using var carrier = new Carrier();
        var centre = new Vector3(20f, 1f, 0f);
        // Damage falls with the distance to the victim's surface, not its middle: at 2.1 the ball
        // begins 2 m away, half the radius of 4, which leaves 50 of 100. At 4.2 it begins at 4.1,
        // out of range.
        var damage = Victim(centre + Vector3.Right * distance);
        if (isSheltered)
            Victim(centre + Vector3.Right);

        Blast(radius: 4f).Spawn(centre, Quaternion.Identity)!.Explode(100f, 0f);

        Assert.Equal(expected is { } amount ? [amount] : [], damage.Select(dealt => MathF.Round(dealt, 1)));
    }

    [Fact]
    public void AGrenadeSetsOffARowOfBarrelsAndEachBlastHitsEachVictimOnce()
    {
        using var carrier = new Carrier();
        var (blast, centres) = (Blast(radius: 3f), new List<Vector3> { new(20f, 0.1f, 0f) });
        var victims = Enumerable.Range(0, 6).Select(index => new Vector3(19.6f + 2f * index, 0.5f, 1.5f))
            .Select(place => (place, damage: Victim(place))).ToArray();
        for (int index = 1; index <= 4; index++)
        {
            var barrel = new SceneObject("Barrel");
            // Barrels stand 2 m apart, so each lies within the 3 m blast of the one before it and
            // the chain can run to the end.
            centres.Add(barrel.transform.position = new Vector3(20f + 2f * index, 0.5f, 0f));
            barrel.Add<SphereCollider>(sphere => sphere.radius = 0.2f);
            barrel.Add<ExplosiveObject>(explosive => explosive.m_Explosion = blast);
        }

        var grenade = Projectile<GrenadeThrownProjectile>();
        (grenade.m_Explosion, grenade.m_Delay) = (blast, 0.5f);
        Template.Instantiate(grenade, centres[0], Quaternion.Identity).Throw(Vector3.Zero, null);
        carrier.world.Run(0.4f);
        Assert.Equal(4, Scenes.FindAll<ExplosiveObject>().Count);
        carrier.world.Run(0.2f);

        Assert.Empty(Scenes.FindAll<ExplosiveObject>());
        // The limit is the blast's 3 m plus the victim's 0.1. The first victim is 1.6 m from the
        // grenade, 2.83 m from the first barrel and 4.65 m from the second, so it expects two
        // hits.
        Assert.All(victims, victim =>
            Assert.Equal(centres.Count(centre => Vector3.Distance(centre, victim.place) < 3.1f), victim.damage.Count));
    }

    [Fact]
    public void ATimedExplosiveGoesOffOnceInAFrameOfManySteps()
    {
        using var carrier = new Carrier();
        var damage = Victim(new Vector3(21f, 1f, 0f));
        var charge = new SceneObject("Charge");
        charge.transform.position = new Vector3(20f, 1f, 0f);
        charge.Add<TimedExplosive>(made => (made.m_Explosion, made.m_Delay) = (Blast(3f).Get<PooledObject>(), 0.13f));

        // With frames of 0.1 s the delay of 0.13 s runs out inside the second frame, not at the
        // end of one. A repeated explosion would put a second entry in the list.
        carrier.world.frameTime = 0.1f;
        carrier.world.Run(1f);

        Assert.Single(damage);
    }

    /// <summary>A ball of radius 0.1, and the damage that it takes.</summary>
    private static List<float> Victim(Vector3 position)
    {
        var (victim, damage) = (new SceneObject("Victim"), new List<float>());
        victim.transform.position = position;
        victim.Add<SphereCollider>(sphere => sphere.radius = 0.1f);
        victim.Add<EventDamageHandler>().m_OnDamage.AddListener((dealt, _, _) => damage.Add(dealt));
        return damage;
    }

    private static PooledExplosion Blast(float radius) =>
        Template.Create("Blast").Add<PooledObject>().sceneObject.Add<PooledExplosion>(made => made.m_Radius = radius);

    /// <summary>
    /// Returns the component on the template itself, so what a caller sets on it is there for the
    /// instances made from it.
    /// </summary>
    private static T Projectile<T>() where T : ThrownWeaponProjectile, new()
    {
        var root = Template.Create("Projectile").Add<PooledObject>().sceneObject;
        root.layer = PhysicsFilter.LayerIndex.WieldablesExternal;
        root.Add<SphereCollider>(sphere => sphere.radius = 0.05f);
        root.Add<RigidBody>();
        return root.Add<T>();
    }
}
