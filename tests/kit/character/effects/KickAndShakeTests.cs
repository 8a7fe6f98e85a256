/*
 * Checks the effects that move a head on top of its own pose: kicks, jiggles, landing nods and
 * shakes. Most tests put one effect on a bare head, set it off, step the world and read the pose
 * the effect reports, once or as a series through Sample. Blasts and shake zones are read through
 * NotingReceiver, which records what ShakeHandler hands it. xUnit makes a new instance for each
 * case and disposes it afterwards, so no two cases share a world.
 */
using VeskFPS;
using VeskFPS.ShakeZones;

namespace Highseat.Tests;

public sealed class KickAndShakeTests : IDisposable
{
    private readonly TestWorld m_World = ShippedContent.StartWorld(options => options);

    /// <summary>
    /// Frames of 0.01 seconds let step counts be read as time: Step(10) is 0.1 seconds.
    /// </summary>
    public KickAndShakeTests() => m_World.frameTime = 0.01f;

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// The lead-in of 0.095 seconds ends within the ten frames after a kick, so each reading falls
    /// at the peak. The second kick starts while the first is still out and builds on it: 0.1, then
    /// 0.2.
    /// </summary>
    [Fact]
    public void KicksAddUpAndReturnToRest()
    {
        var kicker = NewHead().Add<AdditiveKicker>(added => added.m_LeadIn = 0.095f);
        for (int kick = 1; kick <= 2; kick++)
        {
            kicker.KickPosition(Vector3.Up * 0.1f, 1f);
            kicker.KickRotation(Quaternion.FromEuler(4f, 0f, 0f), 1f);
            m_World.Step(10);
            Assert.Equal(0.1f * kick, kicker.position.Y, 1e-4f);
        }

        // Half a second later both are half way home: 0.2 has sunk to 0.1, and two kicks of 4
        // degrees, 8 together, to 4.
        m_World.Run(0.5f);
        Assert.Equal(0.1f, kicker.position.Y, 1e-3f);
        Assert.Equal(4f, kicker.rotation.eulerAngles.X, 0.02f);

        // The copy is made in mid-return, and the next frame must match exactly, so the progress
        // of a kick has to be part of what is saved.
        var twin = NewHead().Add<AdditiveKicker>();
        SaveRoundTrip.Copy(kicker, twin);
        m_World.Step();
        Assert.Equal((kicker.position, kicker.rotation), (twin.position, twin.rotation));

        // The second kick is now 1.21 seconds old, more than its lead-in and duration together,
        // and rest must be reached exactly.
        m_World.Run(0.6f);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (kicker.position, kicker.rotation));
    }

    [Fact]
    public void AKickThatIsTooShortIsRefused()
    {
        var kicker = NewHead().Add<AdditiveKicker>();
        kicker.KickRotation(Quaternion.FromEuler(9f, 0f, 0f), 0.01f);

        Assert.Equal("Additive.KickRotation duration too small", Assert.Single(m_World.TakeErrors()).message);
    }

    [Fact]
    public void AJigglePeaksSwingsThroughLevelAndSettles()
    {
        // With m_CanFlip off the peak is expected on the positive side. DeltaAngle makes the roll
        // signed, so a swing past level shows as a negative value.
        var jiggle = NewHead().Add<AdditiveJiggle>(added => added.m_CanFlip = false);
        jiggle.Jiggle(1f);
        float[] rolls = Sample(0.7f, () => Maths.DeltaAngle(0f, jiggle.rotation.eulerAngles.Z));

        Assert.Equal(5f, rolls.Max(), 0.01f);
        Assert.True(rolls.Min() < -0.3f);
        Assert.Equal(0f, rolls[^1]);
    }

    [Fact]
    public void AnImpactKicksAlongItsCappedForceInTheHeadsOwnFrame()
    {
        var kicker = NewHead().Add<AdditiveKicker>();
        var trigger = new SceneObject("Hit Box").Add<ImpactHandlerKickTrigger>(added => added.m_Kicker = kicker);
        // A yaw of 90 degrees turns the trigger's forward onto world right, so a push along world
        // right must arrive as a kick along local forward.
        trigger.transform.rotation = Quaternion.FromEuler(0f, 90f, 0f);

        trigger.HandlePointImpact(Vector3.Zero, Vector3.Right * 150f);
        m_World.Step();

        Expect.Near(Vector3.Forward * 0.375f, kicker.position, 0.005f);
        Assert.Equal(15f, kicker.rotation.eulerAngles.X, 0.1f);
    }

    [Fact]
    public void AHarderLandingNodsTheViewFurther()
    {
        Scenery.Floor();
        float NodAfterDrop(float height)
        {
            // The drops share one world, so the height also sets the place: x is 1, 10 and 35,
            // which keeps the players apart.
            var kicker = m_World.SpawnPlayer(feet: new Vector3(height * 10f, height, 0f)).Part<AdditiveKicker>();
            return Sample(1.5f, () => Maths.DeltaAngle(0f, kicker.rotation.eulerAngles.X)).Max();
        }

        Assert.Equal(0f, NodAfterDrop(0.1f));
        Assert.InRange(NodAfterDrop(1f), 0.5f, 2f);
        Assert.InRange(NodAfterDrop(3.5f), 2.5f, 5f);
    }

    /// <summary>
    /// The blast is at full strength up to 10 units and gone at 20. Half way out the strength is
    /// 0.5 but the duration still 0.625, so the duration fades more slowly.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 1f)]
    [InlineData(15f, 0.5f, 0.625f)]
    [InlineData(20f, 0f, 0f)]
    public void ABlastIsWeakerAndShorterFromAfar(float distance, float strength, float duration)
    {
        var receiver = new SceneObject("Receiver").Add<NotingReceiver>();

        ShakeHandler.Shake(Vector3.Right * distance, 10f, 10f, 1f, 1f, requiresGrounding: false);

        Assert.Equal((strength, duration), receiver.blast);
    }

    /// <summary>
    /// A box of size 2 reaches 1 unit from its centre, so x = 2 lies 1 unit outside and gives 0.8.
    /// In the last row the receiver is 30 units up: the sphere and the box lose it, while the
    /// circle and the flat box ignore height and still give 1.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 0f, 0.5f, 0.5f, 0f, 0f)]
    [InlineData(2f, 0f, 1f, 1f, 0.8f, 0.8f)]
    [InlineData(0.9f, 30f, 0f, 1f, 0f, 1f)]
    public void ZonesFadeOutsideTheirShapes(float x, float y, float sphere, float circle, float box, float flatBox)
    {
        var place = new SceneObject("Zones");
        IShakeZone[] zones =
        [
            place.Add<SphereShakeZone>(),
            place.Add<CircleShakeZone>(),
            place.Add<BoxShakeZone>(zone => zone.m_Size = new Vector3(2f)),
            place.Add<BoxShakeZone2D>(zone => zone.m_Size = new Vector2(2f)),
        ];
        var receiver = new SceneObject("Receiver").Add<NotingReceiver>();
        receiver.transform.position = new Vector3(x, y, 0f);
        m_World.Step();

        float[] expected = [sphere, circle, box, flatBox];
        Assert.Equal(expected, zones.Select(zone => zone.GetStrengthAtPosition(receiver.transform.position)));
        // Overlapping zones don't add up; the strongest one counts. With the zones switched off,
        // the global shake alone remains.
        Assert.Equal(expected.Max(), receiver.continuous);

        (place.active, ShakeHandler.globalShake) = (false, 0.2f);
        m_World.Step();
        Assert.Equal(0.2f, receiver.continuous);
    }

    [Fact]
    public void AWeakerBlastDoesNotCutAStrongerOneShort()
    {
        var shake = NewHead().Add<VeskFPS.CameraShake>();
        float Tremble(float seconds) =>
            Sample(seconds, () => Quaternion.Angle(Quaternion.Identity, shake.rotation)).Max();
        Assert.Equal(0f, Tremble(1f));

        // The weak blast comes 0.2 seconds into the strong one and would be over at 0.3. The view
        // is sampled from 0.5 to 1 second, so a tremble there can come only from the strong blast,
        // which ends at 2.
        ShakeHandler.Shake(Vector3.Zero, 5f, 5f, strength: 2f, duration: 2f, false);
        m_World.Run(0.2f);
        ShakeHandler.Shake(Vector3.Zero, 5f, 5f, strength: 0.1f, duration: 0.1f, false);
        m_World.Run(0.3f);
        Assert.InRange(Tremble(0.5f), 2f, 11f);

        m_World.Run(1.3f);
        Assert.Equal(0f, Tremble(0.2f));
    }

    /// <summary>
    /// The handler goes on before any effect does. With returns the object, so that a test can
    /// chain an Add, which returns the new component.
    /// </summary>
    private static SceneObject NewHead() => new SceneObject("Head").With<AdditiveTransformHandler>();

    private float[] Sample(float seconds, Func<float> read) => m_World.Sample(seconds, read);

    private sealed class NotingReceiver : ShakeHandler
    {
        public (float strength, float duration) blast { get; private set; }

        public float continuous { get; private set; }

        /// <summary>
        /// The per-frame tick is passed on here, so continuous is up to date after one Step.
        /// </summary>
        protected override void OnFrame() => TickShakeHandler();

        protected override void DoShake(float strength, float duration, bool requiresGrounding) =>
            blast = (strength, duration);

        protected override void DoShakeContinuous(float strength) => continuous = strength;
    }
}
