/*
 * Plays the lock-picking game on simulated time: a test opens the popup, sets the pick's angle and
 * then tension, runs the world for some seconds, and reads the lock's turn, the picks left and
 * what the callbacks wrote. Opening returns the middle of the safe range, so that angles can be
 * placed at a known distance from it.
 */
using VeskFPS;
using VeskFPS.Constants;

namespace Highseat.Tests;

public sealed class LockpickTests : IDisposable
{
    private readonly Carrier m_Carrier = new();
    private readonly LockpickPopup3D m_Lock;
    /// <summary>
    /// The callbacks append to this, so a second call shows as a longer text.
    /// </summary>
    private string m_Outcome = "";

    public LockpickTests()
    {
        var root = new SceneObject("Lock");
        m_Lock = root.Add<LockpickPopup3D>(popup =>
            (popup.m_LockTransform, popup.m_LockPickTransform) = (root.transform, root.AddChild("Pick").transform));
        m_Carrier.world.frameTime = Clock.fixedStep = 0.02f;
    }

    private float turn => m_Lock.transform.eulerAngles.Z;

    [Theory]
    [InlineData(-1f, 5f, 30f)]
    [InlineData(0.5f, 3.5f, 20f)]
    [InlineData(2f, 2f, 10f)]
    public void TheLockTurnsFurtherTheNearerThePick(float difficulty, float halfWidth, float falloff)
    {
        // Slow, since a lock that stops within one step of the full turn opens too.
        m_Lock.m_RotationSpeed = 45f;
        // A miss is counted in degrees from the edge of the safe range. Difficulties -1 and 2 are
        // expected to act as 0 and 1, since 0.5 lies midway between their figures (3.5 between 5
        // and 2).
        foreach (var (miss, reach) in new[] { (0f, 90f), (falloff / 2f, 24f), (falloff + 1f, 2f) })
        {
            float centre = Show(difficulty, halfWidth);
            // Misses go towards zero, which keeps the pick within -90 to 90. At 45 degrees a
            // second the full turn takes 2 s, so 2.2 s is enough.
            Hold(centre - Maths.Sign(centre) * (halfWidth + miss), seconds: 2.2f);
            Assert.Equal(reach, turn, 0.5f);
            m_Lock.Cancel();
        }
    }

    [Fact]
    public void ForcingBreaksOnePickAfterAnotherUntilThereAreNone()
    {
        GivePicks(2);
        Hold(FarFrom(Show()), seconds: 1f);
        Assert.Equal(2, m_Carrier.QuantityOf(FpsInventoryKey.Lockpick));

        m_Carrier.world.Run(0.5f);
        Assert.Equal((1, 0f, ""), (m_Carrier.QuantityOf(FpsInventoryKey.Lockpick), turn, m_Outcome));

        m_Carrier.world.Run(2.3f);
        Assert.Equal((0, "cancelled"), (m_Carrier.QuantityOf(FpsInventoryKey.Lockpick), m_Outcome));
    }

    [Fact]
    public void GivingUpWhileAPickIsReplacedDoesNotJamTheLock()
    {
        GivePicks(2);
        Hold(FarFrom(Show()), seconds: 1.5f);
        // The test above has the first pick gone by 1.5 s, so this cancels between two picks.
        m_Lock.Cancel();

        Hold(Show(), seconds: 1.4f);
        Assert.Equal("", m_Outcome);
        m_Carrier.world.Run(0.2f);
        Assert.Equal(("unlocked", false), (m_Outcome, m_Lock.sceneObject.active));
    }

    [Fact]
    public void DeathCancelsTheGame()
    {
        Show();
        m_Carrier.character.Kill();
        Assert.Equal(("cancelled", false), (m_Outcome, m_Lock.sceneObject.active));
    }

    [Fact]
    public void AnUnknownLockIsReported()
    {
        Assert.False(LockpickPopup.ShowLockpickPopup("safe", 0f, m_Carrier.character, null, null));
        Assert.Contains("Lockpick not found with ID: safe", Assert.Single(m_Carrier.world.TakeErrors()).ToString());
    }

    public void Dispose() => m_Carrier.Dispose();

    private static float FarFrom(float centre) => -90f * Maths.Sign(centre);

    /// <returns>The middle of the safe range, which the same seed draws again.</returns>
    private float Show(float difficulty = 0.5f, float halfWidth = 3.5f)
    {
        m_Outcome = "";
        Rng.Seed(7);
        LockpickPopup.ShowLockpickPopup(
            "default", difficulty, m_Carrier.character, () => m_Outcome += "unlocked", () => m_Outcome += "cancelled");
        // This matches the popup's own draw only if that is its first after seeding and has the
        // same bounds, so halfWidth must fit the difficulty.
        Rng.Seed(7);
        return Rng.Range(halfWidth - 90f, 90f - halfWidth);
    }

    private void Hold(float angle, float seconds)
    {
        // The angle must come before tension: the expected turns depend on this call alone, so the
        // 30 sent under tension must not move the pick.
        m_Lock.ApplyInput(angle, tension: false);
        m_Lock.ApplyInput(30f, tension: true);
        m_Carrier.world.Run(seconds);
    }

    private void GivePicks(int count) => m_Carrier.Give(m_Carrier.Stack(FpsInventoryKey.Lockpick, count, count));
}
