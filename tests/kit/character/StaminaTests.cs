/*
 * Drives StaminaSystem on a spawned player, and once on a bare object, to see how stamina governs
 * sprinting, walking speed and breathing. Input is held down while the world runs for set times,
 * and the motion graph's sprint switch or the character's velocity is read afterwards. The times
 * sit just before and just after a threshold is due to be crossed.
 */
using Highseat.Content;
using VeskFPS;

namespace Highseat.Tests;

public sealed class StaminaTests : IDisposable
{
    private readonly TestWorld m_World = ShippedContent.StartWorld();

    public StaminaTests() => Scenery.Floor();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void ExhaustionBlocksTheSprintBetweenItsTwoThresholds()
    {
        var character = m_World.SpawnPlayer(
            builder => (builder.stamina.m_ExhaustionThreshold, builder.stamina.m_RecoverThreshold) = (20f, 50f));
        var stamina = character.Part<StaminaSystem>();
        InputFeed.SetKey(Key.LeftShift, isDown: true);
        // The amount is for one frame, so it is scaled by the frame time to drain alike at any
        // frame rate.
        StaminaDrainDelegate drain = (_, _) => 15f * Clock.frameTime;
        stamina.AddStaminaDrain(drain);
        stamina.AddStaminaDrain(drain);

        // The times fit a net loss of 5 a second: 100 falls to 20 in 16 s, between 15.8 and 16.2.
        // Then 19 regains 10 a second and passes 50 after 3.1 s, between 2.9 and 3.3.
        m_World.Run(15.8f);
        Assert.True(MaySprint());
        m_World.Run(0.4f);
        stamina.RemoveStaminaDrain(drain);
        m_World.Run(2.9f);
        Assert.False(MaySprint());
        m_World.Run(0.4f);
        Assert.True(MaySprint());

        bool MaySprint() => character.motionController.motionGraph.GetSwitch(OnFoot.k_Sprint);
    }

    [Fact]
    public void LowStaminaSlowsTheWalk()
    {
        var character = m_World.SpawnPlayer(builder =>
        {
            var stamina = builder.stamina;
            (stamina.m_Stamina, stamina.m_StaminaRefreshRate, stamina.m_MinWalkMultiplier) = (25f, 0f, 0.5f);
        });

        InputFeed.SetKey(Key.W, isDown: true);
        m_World.Run(1f);

        // 25 stamina gives a factor halfway between the minimum of 0.5 and 1, so the 4 m/s walk
        // drops to 3. With no refresh the 25 stays put.
        Assert.Equal(4f * 0.75f, character.motionController.characterController.velocity.Z, 0.03f);
    }

    [Theory]
    [InlineData(1f, 3f, 0.25f)]
    [InlineData(0f, 1f, 1f)]
    public void BreathesFasterAndHarderWhenSpent(float share, float secondsABreath, float strength)
    {
        var stamina = new SceneObject("Lungs").Add<StaminaSystem>(added => added.m_StaminaRefreshRate = 0f);
        stamina.SetStamina(share, normalised: true);
        Assert.Equal(-1f, stamina.GetBreathCycle());

        // The cycle starts at its lowest, -1, and peaks at 1 half a breath later.
        m_World.Run(secondsABreath / 2f);

        Assert.Equal(1f, stamina.GetBreathCycle(), 0.02f);
        Assert.Equal(strength, stamina.breathStrength);
    }

    [Fact]
    public void OneThatIsLoadedExhaustedBeforeItStartsRecoversItsSprint()
    {
        var spent = m_World.SpawnPlayer();
        spent.Part<StaminaSystem>().SetStamina(0f);
        var loaded = Template.Instantiate(Players.BuildTemplate());
        // The world has not stepped since the character was made, so the saved exhaustion arrives
        // before it starts and must still reach its sprint switch.
        SaveRoundTrip.Copy(spent.Part<StaminaSystem>(), loaded.Part<StaminaSystem>());
        loaded.controller = spent.controller;
        InputFeed.SetKey(Key.LeftShift, isDown: true);

        m_World.Run(1f);
        Assert.False(loaded.motionController.motionGraph.GetSwitch(OnFoot.k_Sprint));
        m_World.Run(5f);
        Assert.True(loaded.motionController.motionGraph.GetSwitch(OnFoot.k_Sprint));
    }
}
