/*
 * Checks health, rechargeable shields and the pickups that refill them. The managers are mostly
 * tested on bare objects without a player, since they need only the clock; pickups get a spawned
 * character to work on. AddShield gives three steps of 100 points each, which the expected numbers
 * rely on. Times are chosen just before and after a delay runs out, and the save tests copy a
 * state midway through a delay to show that it goes on instead of starting over.
 */
using VeskFPS;

namespace Highseat.Tests;

public sealed class HealthTests : IDisposable
{
    private readonly TestWorld m_World = ShippedContent.StartWorld();

    public HealthTests() => Scenery.Floor();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void DiesOnceAndIsRevivedOnlyByAddedHealth()
    {
        var health = new SceneObject("Target").Add<BasicHealthManager>();
        List<string> events = [];
        // The handlers write to one list, so the order of events is tested along with their
        // values. The second hit on the dead adds nothing, setting health to 10 gives no "alive",
        // and a maximum of -5 becomes 0 and kills again.
        health.onHealthChanged += (_, to, _, _) => events.Add($"{to}");
        health.onHealthMaxChanged += (_, to) => events.Add($"max {to}");
        health.onIsAliveChanged += alive => events.Add(alive ? "alive" : "dead");

        health.AddDamage(150f);
        health.AddDamage(1f);
        health.health = 10f;
        health.AddHealth(10f);
        health.healthMax = -5f;

        Assert.Equal(["0", "dead", "10", "20", "alive", "max 0", "0", "dead"], events);
        // With a maximum of 0 the proportion must come out as 0 and not as the result of dividing
        // by zero.
        Assert.Equal(0f, health.normalisedHealth);
    }

    /// <summary>
    /// Recharging adds 5 a second. A loss of 1 doesn't interrupt it, so half a second gives 90 +
    /// 2.5. A loss of 1.5 starts a delay of 5 seconds: nothing has come back after 4.9, and after 6
    /// there is one second's worth, 94.5. The dead don't recharge.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 92.5f)]
    [InlineData(1.5f, 4.9f, 89.5f)]
    [InlineData(1.5f, 6f, 94.5f)]
    [InlineData(1.5f, 20f, 100f)]
    [InlineData(91f, 20f, 0f)]
    public void RechargesAfterTheDelayThatARealLossStarts(float loss, float seconds, float expected)
    {
        var health = new SceneObject("Target").Add<RechargingHealthManager>(added => added.m_Health = 91f);

        health.AddDamage(loss);
        m_World.Run(seconds);

        Assert.Equal(expected, health.health, 0.25f);
    }

    /// <summary>
    /// A hit of 60 takes 250 down to 190, inside the second step, so recharging stops at 200. A hit
    /// of 80 on 50 lets 30 through and empties the first step, which comes back only if it can't be
    /// broken.
    /// </summary>
    [Theory]
    [InlineData(250f, 60f, true, 0f, 200f)]
    [InlineData(50f, 80f, true, 30f, 0f)]
    [InlineData(50f, 80f, false, 30f, 100f)]
    public void TheShieldRechargesOnlyTheStepThatItIsIn(float start, float hit, bool breaks, float through, float end)
    {
        var shield = AddShield(start);
        shield.m_CanBreakStep1 = breaks;

        Assert.Equal(through, shield.GetShieldedDamage(hit, DamageType.Default));
        m_World.Run(4.9f);
        // Start minus hit plus what came through is what the shield has left: 50 - 80 + 30 is 0.
        Assert.Equal((start - hit + through, ShieldState.Interrupted), (shield.shield, shield.shieldState));
        m_World.Run(30f);
        Assert.Equal(end, shield.shield);
    }

    /// <summary>
    /// A partly filled step counts as one change in either direction: from 150, filling one step
    /// reaches 200 and emptying one reaches 100. Requests beyond the limits return only the steps
    /// really changed.
    /// </summary>
    [Theory]
    [InlineData(150f, 1, 1, 200f)]
    [InlineData(0f, 5, 3, 300f)]
    [InlineData(300f, 1, 0, 300f)]
    [InlineData(150f, -1, 1, 100f)]
    [InlineData(0f, -1, 0, 0f)]
    public void FillsAndEmptiesWholeSteps(float start, int steps, int changed, float end)
    {
        var shield = AddShield(start);

        // The sign of the row picks the method. EmptyShieldSteps takes a positive count, hence the
        // negation.
        Assert.Equal(changed, steps > 0 ? shield.FillShieldSteps(steps) : shield.EmptyShieldSteps(-steps));
        Assert.Equal((end, ShieldState.Stable), (shield.shield, shield.shieldState));
    }

    [Fact]
    public void TheShieldKeepsItsProportionAndSurvivesACapacityOfNothing()
    {
        var shield = AddShield(150f);
        // Half full stays half full: 150 of 300 becomes 75 of 150.
        shield.shieldStepCapacity = 50f;
        Assert.Equal(75f, shield.shield);

        // At a capacity of 0 no step can be filled and all 10 damage comes through. Raising it
        // again must give a usable shield, which starts out empty.
        shield.shieldStepCapacity = 0f;
        Assert.Equal((0, 10f), (shield.FillShieldSteps(1), shield.GetShieldedDamage(10f, DamageType.Default)));
        shield.shieldStepCapacity = 40f;
        Assert.Equal((1, 40f), (shield.FillShieldSteps(1), shield.shield));
    }

    /// <summary>A save is outside input: the meter would make a bar for each of a billion steps.</summary>
    [Theory]
    [InlineData("stepCount", 1_700_000_000, "Refused the saved stepCount of 1700000000: it lies outside 1 to 99")]
    [InlineData("stepCount", 0, "Refused the saved stepCount of 0: it lies outside 1 to 99")]
    [InlineData("state", 7, "Refused the saved state of 7: no such state")]
    public void ASavedShieldValueOutsideTheDesignersLimitsIsRefusedAndSaysSo(string key, int saved, string message)
    {
        var shield = AddShield(300f);
        // Only the one key is written, so any change to the shield would have to come from the
        // refused value. Keys that are absent leave the current values as they are.
        SaveRoundTrip.Copy(writer => writer.WriteValue(key, saved), reader => shield.ReadProperties(reader, null!));

        Assert.Equal((3, 300f, ShieldState.Stable), (shield.shieldStepCount, shield.shield, shield.shieldState));
        Assert.Contains(m_World.log, entry => entry.level == LogLevel.Warning && entry.message == message);
    }

    [Fact]
    public void LoadedDelaysRunOnFromWhereTheyWereSaved()
    {
        var (shield, freshShield) = (AddShield(300f), AddShield(300f));
        var health = shield.sceneObject.Add<RechargingHealthManager>();
        var freshHealth = freshShield.sceneObject.Add<RechargingHealthManager>();
        shield.shield -= 50f;
        health.AddDamage(50f);
        // Four of the five seconds of delay pass before the save. Of the two seconds after it, one
        // ends the delay and one recharges 5 points, to 255 and 55. A delay that started over
        // would give 250 and 50, and one that was lost 260 and 60.
        m_World.Run(4f);

        SaveRoundTrip.Copy(shield.sceneObject, freshShield.sceneObject);
        m_World.Run(2f);

        Assert.Equal(255f, freshShield.shield, 0.25f);
        Assert.Equal(55f, freshHealth.health, 0.25f);
    }

    /// <summary>
    /// From 80 only 20 of the 50 are needed, so 30 stay in the kit, unless it is for single use and
    /// goes at once. At full health even that kind is kept. Factor takes half of the maximum, 50,
    /// while MissingFactor takes half of the 60 that are missing, 30.
    /// </summary>
    [Theory]
    [InlineData(HealthPickup.HealType.FixedValue, 50f, false, 80f, 100f, 30f)]
    [InlineData(HealthPickup.HealType.FixedValue, 50f, false, 20f, 70f, null)]
    [InlineData(HealthPickup.HealType.FixedValue, 50f, true, 80f, 100f, null)]
    [InlineData(HealthPickup.HealType.FixedValue, 50f, true, 100f, 100f, 50f)]
    [InlineData(HealthPickup.HealType.Factor, 0.5f, false, 40f, 90f, null)]
    [InlineData(HealthPickup.HealType.MissingFactor, 0.5f, true, 40f, 70f, null)]
    public void AHealthPickupHealsAndKeepsWhatItMay(
        HealthPickup.HealType type, float amount, bool singleUse, float before, float after, float? left)
    {
        var character = m_World.SpawnPlayer();
        character.healthManager!.health = before;
        var pickup = new SceneObject("Kit").Add<HealthPickup>(
            added => (added.m_HealType, added.m_HealAmount, added.m_SingleUse) = (type, amount, singleUse));

        pickup.Trigger(character);
        m_World.Step();

        // OrNone turns a destroyed pickup into null, so a null amount means that it is gone, which
        // is why a step has to run first.
        Assert.Equal((after, left), (character.healthManager.health, pickup.OrNone()?.remaining));
    }

    [Fact]
    public void AShieldPickupIsUsedUpByStepsAndReturnsOnTimeAcrossASave()
    {
        var character = m_World.SpawnPlayer(builder => builder.With<ShieldManager>(shield => shield.m_StepCount = 2));
        var (pickup, twin) = (AddShieldPickup(), AddShieldPickup());

        pickup.Trigger(character);
        pickup.Trigger(character);
        // The two triggers together cost one step, since a full shield takes nothing. Once the
        // shield is emptied, the third trigger uses the last two and starts the wait for the
        // return.
        Assert.Equal(2, pickup.remaining);
        character.Part<IShieldManager>().EmptyShieldSteps(2);
        pickup.Trigger(character);
        m_World.Run(15f);

        SaveRoundTrip.Copy(pickup, twin);
        // The 15 seconds before the save count: at 19.9 the twin is still out of reach, and at
        // 20.1 it is back with all three steps.
        m_World.Run(4.9f);
        Assert.False(twin.Get<Collider>()!.enabled);
        m_World.Run(0.2f);
        Assert.Equal((true, 3), (twin.Get<Collider>()!.enabled, twin.remaining));
    }

    private static ShieldManager AddShield(float points) =>
        new SceneObject("Shield").Add<ShieldManager>(shield => (shield.m_Shield, shield.m_StepCount) = (points, 3));

    /// <summary>
    /// It stands well away from the player, so only the direct Trigger calls use it. The block
    /// brings the collider that is switched off until the pickup returns.
    /// </summary>
    private static ShieldPickup AddShieldPickup() =>
        Scenery.Block(Vector3.Right * 9f, Vector3.One).sceneObject.Add<ShieldPickup>(pickup =>
            (pickup.m_StepCount, pickup.m_SingleUse, pickup.m_ConsumeResult) = (3, false, ConsumeResult.Respawn));
}
