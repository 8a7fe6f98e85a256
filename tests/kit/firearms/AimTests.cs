/*
 * Checks the aimers, the scope overlay and the recoil of a gun in a player's hands. GunBench
 * carries the gun, a fit method or lambda adds the aimer, and the tests aim through the right
 * mouse button or by calls on the aimer. The constructor registers one HudScope under k_Key, and
 * an aimer with the same key finds it by that. AssertScoped compares all that must change together
 * when the scope goes up or down, and it holds only once a transition is over.
 */
using VeskFPS;
using VeskFPS.Constants;
using VeskFPS.ModularFirearms;

namespace Highseat.Tests;

public sealed class AimTests : IDisposable
{
    private const string k_Key = "Scope";

    private readonly GunBench m_Bench = new();
    private readonly HudScope m_Overlay;

    /// <summary>
    /// The overlay is added in the constructor body, which runs after the field initialisers, so
    /// the bench and its world already exist.
    /// </summary>
    public AimTests() => m_Overlay = AddOverlay();

    private TestWorld world => m_Bench.world;

    private FirstPersonCamera view => m_Bench.player.fpCamera;

    public void Dispose() => m_Bench.Dispose();

    /// <summary>
    /// One frame time is an exact binary fraction, one is not, and one is coarse, so the
    /// transition's end falls differently within a frame each time. At 0.2 seconds the rifle is
    /// still on its way: no overlay yet, and the trigger is blocked. On release the overlay must be
    /// gone within one frame, before the rifle moves away from the eye.
    /// </summary>
    [Theory]
    [InlineData(1f / 64f)]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void TheScopeIsUpExactlyWhileTheRifleIsAtTheEye(float frameTime)
    {
        var gun = m_Bench.Carry(FitScope);
        world.frameTime = frameTime;

        InputFeed.SetKey(Key.Mouse1, isDown: true);
        world.Run(0.2f);
        Assert.False(m_Overlay.sceneObject.active);
        Assert.True(gun.trigger!.blocked);

        world.Run(0.3f);
        AssertScoped(gun, true);

        InputFeed.SetKey(Key.Mouse1, isDown: false);
        world.Step();
        Assert.False(m_Overlay.sceneObject.active);
        world.Run(0.5f);
        AssertScoped(gun, false);
    }

    /// <summary>
    /// Raising the rifle blocks the trigger. A stop in the middle skips the normal end of the
    /// transition and must still lift that block.
    /// </summary>
    [Fact]
    public void AnInstantStopOnTheWayUpFreesTheTrigger()
    {
        var gun = m_Bench.Carry(FitScope);
        gun.aimer!.Aim();
        world.Run(0.1f);

        gun.aimer.StopAimInstant();
        world.Run(0.5f);

        AssertScoped(gun, false);
    }

    /// <summary>
    /// A transition isn't resumed after a load: a rifle on its way up loads as scoped, one on its
    /// way down as lowered. After 0.2 seconds the raise is still under way.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ASaveInMidTransitionLoadsAsItsEnd(bool wasLowering, bool isScoped)
    {
        var gun = m_Bench.Carry(FitScope);
        // The saved aimer has no overlay key, so what the overlay shows afterwards comes from the
        // aimer that was loaded.
        var saved = m_Bench.Mount(root => root.Add<ScopedAimer>()).Get<ScopedAimer>()!;
        saved.Aim();
        world.Run(0.2f);
        if (wasLowering)
            saved.StopAim();

        SaveRoundTrip.Copy(saved, gun.Get<ScopedAimer>()!);
        world.Run(0.5f);

        AssertScoped(gun, isScoped);
    }

    /// <summary>
    /// The magazine holds a single round, so firing it leads to a reload without a call for one.
    /// The aim button stays down, so the scope has to come back by itself. It needs longer than 0.2
    /// seconds after the reload, and until then a shot must not go off.
    /// </summary>
    [Fact]
    public void AReloadLowersTheScopeAndTheTriggerWaitsUntilItIsBack()
    {
        var gun = m_Bench.Carry(root => root.WithMagazine<SimpleReloader>(1, 1)
            .Add<ScopedAimer>(scoped => scoped.m_HudScopeKey = k_Key));
        InputFeed.SetKey(Key.Mouse1, isDown: true);
        world.Run(0.5f);

        world.Press(Key.Mouse0, 2);
        world.Run(1f);
        Assert.False(m_Overlay.sceneObject.active);

        world.RunUntil(() => gun.reloader!.full);
        world.Run(0.2f);
        Assert.True(gun.trigger!.blocked);
        world.Run(0.2f);
        AssertScoped(gun, true);
    }

    /// <summary>Through a magnified view, the rifle's own scope at the eye would fill the screen.</summary>
    [Theory]
    [InlineData("release")]
    [InlineData("last round")]
    [InlineData("put away")]
    public void TheViewIsMagnifiedOnlyWhileTheOverlayHidesTheRifle(string wayDown)
    {
        var gun = m_Bench.Carry(root => root.WithMagazine<SimpleReloader>(1, 1)
            .Add<ScopedAimer>(scoped => scoped.m_HudScopeKey = k_Key));
        var rifle = gun.GetInChildren<MeshVisual>()!;
        // Looks at each frame and not just the end state, since a single frame with both the zoom
        // and the rifle visible would be the failure. On the way up the rifle must be hidden no
        // later than the zoom starts, and on the way down the zoom must end no later than the
        // rifle returns.
        void RunWatching(string way, float seconds)
        {
            for (int frame = 0; frame < Maths.RoundToInt(seconds / world.frameTime); frame++)
            {
                world.Step();
                Assert.True(!rifle.enabled || view.fovMultiplier == 1f, $"zoom {view.fovMultiplier} {way}");
            }
        }

        InputFeed.SetKey(Key.Mouse1, isDown: true);
        RunWatching("on the way up", 0.5f);
        Assert.Equal(0.25f, view.fovMultiplier);

        // Three ways to leave the scope: the normal lowering, a reload while the button is still
        // held, and the instant stop, which has no transition to order the steps.
        if (wayDown == "release")
            InputFeed.SetKey(Key.Mouse1, isDown: false);
        else if (wayDown == "last round")
            world.Press(Key.Mouse0, 2);
        else
            gun.aimer!.StopAimInstant();
        RunWatching("on the way down", 0.5f);
        Assert.False(m_Overlay.sceneObject.active);
        Assert.Equal(1f, view.fovMultiplier);
    }

    /// <summary>
    /// ScopedAimer starts inactive and is enabled two frames into the other aimer's aim. When the
    /// outgoing aimer lets go, it must not undo the softened springs that the new one relies on, so
    /// the multiplier has to be 0.5 at the end.
    /// </summary>
    [Fact]
    public void AnAimerThatTakesOverInMidAimKeepsTheSpringsSoftened()
    {
        var gun = m_Bench.Carry(root => root.With<BetterSpringRecoilHandler>().With<InstantScopedAimer>()
            .Add<ScopedAimer>(scoped => (scoped.m_StartActive, scoped.m_HudScopeKey) = (false, k_Key)));
        InputFeed.SetKey(Key.Mouse1, isDown: true);
        world.Step(2);

        gun.Get<ScopedAimer>()!.Enable();
        world.Run(0.5f);

        AssertScoped(gun, true);
        Assert.Equal(0.5f, m_Bench.player.headTransformHandler!.springRotationMultiplier);
    }

    /// <summary>
    /// One aimer moves the weapon and the other the head, but both are judged alike: the sights and
    /// the eye must meet within 0.005 units and 0.3 degrees.
    /// </summary>
    [Theory]
    [InlineData(typeof(WeaponMoveAimer))]
    [InlineData(typeof(HeadMoveAimer))]
    public void AMovingAimerLinesTheEyeUpWithTheSights(Type kind)
    {
        var gun = m_Bench.Carry(root =>
        {
            Transform sights = root.transform.Find("Pose")!.sceneObject.AddChild("Sights").transform;
            // The sights are shifted and turned on all three axes, so an axis left out or a wrong
            // sign can't cancel out.
            sights.SetLocalPose(new Vector3(0.1f, -0.05f, 0.2f), Quaternion.FromEuler(2f, -3f, 10f));
            if (kind == typeof(HeadMoveAimer))
                root.Add<HeadMoveAimer>(aimer => aimer.m_AimOffset = sights);
            else
                root.Add<WeaponMoveAimer>(aimer => aimer.m_AimOffset = sights);
        });

        InputFeed.SetKey(Key.Mouse1, isDown: true);
        world.Run(1f);

        Transform onGun = gun.transform.Find("Pose/Sights")!;
        Assert.InRange(Vector3.Distance(onGun.position, view.aimTransform.position), 0f, 0.005f);
        Assert.InRange(Quaternion.Angle(onGun.rotation, view.aimTransform.rotation), 0f, 0.3f);
        Assert.Equal(0.75f, view.fovMultiplier);
    }

    /// <summary>
    /// The second overlay uses a key already taken, which logs one error. Destroying it must not
    /// remove the first one's entry. The first Show proves that the entry is there, and the second
    /// returns false because the overlay is already up.
    /// </summary>
    [Fact]
    public void DestroyingADuplicateOverlayLeavesTheFirstRegistered()
    {
        AddOverlay().sceneObject.Destroy();
        world.Step();

        Assert.Single(world.TakeErrors());
        Assert.True(HudScope.Show(k_Key));
        Assert.False(HudScope.Show(k_Key));
    }

    [Fact]
    public void ALensClearsAtTheEyeAndGivesTheControlsBackWhenItIsPutAway()
    {
        // The second gun has no fitting; it is there to be drawn, which puts the first one away.
        var gun = m_Bench.Carry(FitLens, null);
        var lens = gun.GetInChildren<RenderTextureScope>()!;
        (bool, bool, bool) Shown() => (
            lens.m_Camera!.isRunning,
            m_Overlay.renderScopSlidder!.active,
            m_Overlay.hipUIControls!.sceneObject.active);
        Assert.Equal((false, false, true), Shown());

        InputFeed.SetKey(Key.Mouse1, isDown: true);
        world.Run(1f);
        Assert.Equal((true, true, false), Shown());
        Assert.Equal(1f, lens.m_MeshRenderer!.GetOverrides().GetFloat("_ScopeTransparency"), 0.01f);
        Assert.Equal(Vector2.Zero, lens.parallax);

        // Nothing is stepped after the key press, so the camera, the slider and the hip controls
        // must be restored as soon as the gun is put away.
        world.Press(Key.Digit2);
        Assert.Equal((false, false, true), Shown());
    }

    /// <summary>
    /// Recoil acts on two kickers, one on the gun's springs and one on the player's head, so both
    /// must exist before the shot.
    /// </summary>
    [Theory]
    [InlineData(typeof(SpringRecoilHandler))]
    [InlineData(typeof(BetterSpringRecoilHandler))]
    public void RecoilLiftsTheViewAndPushesTheGunBackAndBothSettle(Type kind)
    {
        var gun = m_Bench.Carry(root =>
        {
            root.GetInChildren<AdditiveTransformHandler>()!.sceneObject.Add<AdditiveKicker>();
            if (kind == typeof(SpringRecoilHandler))
                root.Add<SpringRecoilHandler>();
            else
                root.Add<BetterSpringRecoilHandler>();
        });
        m_Bench.player.headTransformHandler!.sceneObject.GetOrAdd<AdditiveKicker>();
        Transform springs = gun.GetInChildren<AdditiveTransformHandler>()!.transform;

        m_Bench.Pull(gun, after: 3);
        // The angle to straight up is taken from 90, which gives the view's elevation: 0.3 to 0.7
        // degrees above level. The gun goes back along negative z.
        Assert.InRange(90f - Vector3.Angle(view.aimTransform.forward, Vector3.Up), 0.3f, 0.7f);
        Assert.True(springs.localPosition.Z < -0.003f);

        world.Run(1f);
        Assert.InRange(Vector3.Angle(view.aimTransform.forward, Vector3.Forward), 0f, 0.15f);
        Assert.Equal(Vector3.Zero, springs.localPosition);
    }

    private static HudScope AddOverlay() => new SceneObject("Overlay").Add<HudScope>(scope =>
    {
        (scope.m_Key, scope.m_HudGroup) = (k_Key, new SceneObject("HUD").Add<UiGroup>());
        (scope.hipUIControls, scope.renderScopSlidder) =
            (new SceneObject("Hip").Add<UiGroup>(), new SceneObject("Slider"));
    });

    private static void FitScope(SceneObject root) =>
        root.Add<ScopedAimer>(scoped => (scoped.m_HudScopeKey, scoped.m_AimAnimBool) = (k_Key, "Aim"));

    private static void FitLens(SceneObject root)
    {
        SceneObject pose = root.transform.Find("Pose")!.sceneObject, lens = pose.AddChild("Lens");
        // The lens sits 0.2 to the right and the aim position moves the gun 0.2 to the left. The
        // two cancel, so the eye looks straight through the lens and its parallax can be exactly
        // zero.
        lens.transform.localPosition = new Vector3(0.2f, 0f, 0.2f);
        lens.With<MeshVisual>().With<RenderTextureScope>().AddChild("Camera").Add<Camera>();
        root.Add<WeaponMoveAimer>(aimer => aimer.m_AimPosition = Vector3.Left * 0.2f);
    }

    private void AssertScoped(ModularFirearm gun, bool isScoped)
    {
        Assert.Equal((isScoped, isScoped), (gun.aimer!.isAiming, m_Overlay.sceneObject.active));
        Assert.Equal(isScoped ? 0f : 1f, m_Overlay.m_HudGroup!.alpha);
        Assert.Equal(isScoped ? 0.25f : 1f, view.fovMultiplier);
        Assert.Equal(isScoped ? FpsCrosshair.None : FpsCrosshair.Default, gun.crosshair.value);
        Assert.Equal(!isScoped, gun.GetInChildren<MeshVisual>()!.enabled);
        // The trigger must be free in both end states, scoped or not; it is blocked only on the
        // way between them.
        Assert.False(gun.trigger!.blocked);
    }
}
