/*
 * Plays random but repeatable sessions with the guns of the range scene and checks that nothing
 * gets stuck. A session collects the guns and ammunition, then runs bouts of twelve moves: keys
 * held or tapped, pauses, saves and loads. After each move the player's rounds may not have grown,
 * and after each bout the keys are let go and the gun, view and HUD must be at rest. The moves are
 * written to a story that failures print.
 */
using VeskFPS;
using VeskFPS.ModularFirearms;
using VeskFPS.Samples;
using VeskFPS.SinglePlayer;
using VeskSaveGames;

namespace Highseat.Tests;

/// <summary>
/// Plays the range's own guns at random, through keys, real save files and whole reloads of the scene.
/// </summary>
public sealed class RandomHandlingTests : IDisposable
{
    /// <summary>
    /// The mouse buttons stand twice, so each is picked twice as often as Shift or W.
    /// </summary>
    private static readonly Key[] s_Held = [Key.Mouse0, Key.Mouse0, Key.Mouse1, Key.Mouse1, Key.LeftShift, Key.W];
    private static readonly Key[] s_Tapped =
        [Key.R, Key.X, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Mouse2];

    private readonly TestWorld m_World = ShippedContent.StartWorld("range");
    private readonly List<string> m_Story = [];
    /// <summary>
    /// Null until the first save, which keeps a load from being tried before there is one. It
    /// outlasts the bout, so a later bout may load it.
    /// </summary>
    private int? m_SavedRounds;

    /// <summary>
    /// Looked up at each use, because a load replaces the player.
    /// </summary>
    private static FpsSoloCharacter Player => FpsSoloCharacter.localPlayerCharacter!;

    /// <summary>All that the player has, but for what comes back by itself.</summary>
    private static int Rounds => Carried<FpsInventoryAmmo>().Sum(item => item.quantity)
        + Carried<ModularFirearm>().Where(gun => gun.Get<IAmmo>() is not (InfiniteAmmo or RechargingAmmo)).Sum(gun =>
            gun.GetAll<IReloader>().Sum(magazine => magazine.currentMagazine)
            + gun.GetAll<CustomAmmo>().Sum(ammo => ammo.currentAmmo));

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NothingSticksAndNoRoundsAppear(int seed)
    {
        var random = new Pcg(seed);
        m_World.Finish(ContentDelivery.LoadScene("range"));
        Scenes.Find<JetpacksMissilesIntro>()!.m_ShowMessages = false;
        m_World.Run(1f);
        foreach (var pickup in Scenes.FindAll<InteractiveObject>().Where(IsForGuns))
            pickup.Interact(Player);
        m_World.Run(1f);

        for (int bout = 0; bout < Mutations.count / 25; bout++)
        {
            // The story covers one bout, which is enough because keys are let go between bouts.
            m_Story.Clear();
            for (int move = 0; move < 12; move++)
                Act(random);

            LetGo();
            AssertAtEase();
        }
    }

    /// <summary>
    /// Includes inactive objects, so guns that are put away count as well.
    /// </summary>
    private static List<T> Carried<T>() where T : class => Player.GetAllInChildren<T>(includeInactive: true);

    private static bool IsForGuns(InteractiveObject thing) =>
        thing.GetInParents<ModularFirearmDrop>() is not null || thing.m_TooltipName == "Carbine Rounds";

    private void Act(Pcg random)
    {
        // Counted before the move. A load may bring back rounds fired since the save, so it sets
        // the limit to the saved count instead.
        int allowed = Rounds;
        switch (random.Range(0, 20))
        {
            case 0:
                Pause();
                break;
            case 1:
                Save();
                break;
            // With nothing saved yet, this number falls through to a tap.
            case 2 when m_SavedRounds is { } saved:
                Load();
                allowed = saved;
                break;
            case < 9:
                Key tapped = random.Pick(s_Tapped);
                m_Story.Add($"tap {tapped}");
                m_World.Press(tapped);
                break;
            default:
                Key held = random.Pick(s_Held);
                m_Story.Add($"{(Input.IsHeld(held) ? "up" : "down")} {held}");
                // Flips the key, which then stays as it is through later moves, so pauses, saves
                // and loads can happen with the trigger down.
                InputFeed.SetKey(held, !Input.IsHeld(held));
                break;
        }

        int frames = random.Pick([1, 2, 5, 10, 30, 70]);
        m_Story.Add($"{frames} frames");
        m_World.Step(frames);
        // Fewer rounds are fine, since shots use them up.
        Check(Rounds <= allowed, $"Rounds appeared, holding {Player.quickSlots!.selected}");
    }

    private void Pause()
    {
        m_Story.Add("pause");
        var menu = new SceneObject("Pause").Add<InputMenu>();
        Clock.timeScale = 0f;
        m_World.Step(10);
        // Time must run again before the next move, or nothing that follows would progress.
        Clock.timeScale = 1f;
        menu.sceneObject.Destroy();
    }

    private void Save()
    {
        m_Story.Add("save");
        // Counted before the save begins, as steps taken during it could fire more.
        m_SavedRounds = Rounds;
        Assert.True(SaveGameManager.QuickSave());
        AwaitSaveThread(() => !SaveGameManager.inProgress);
    }

    private void Load()
    {
        m_Story.Add("load");
        FpsSoloCharacter before = Player;
        Assert.True(SaveGameManager.QuickLoad());
        // The end of the save system's work is not enough: the old player must be gone and a new
        // one there, or the next move would act on the wrong one.
        AwaitSaveThread(() => !SaveGameManager.inProgress && !before.Exists() && Player.Exists());
    }

    /// <summary>
    /// Steps only while the save thread waits for the main one, so that a seed plays the same however fast that thread
    /// is: frames that passed while it wrote would let held keys and flying rounds act for a varying time.
    /// </summary>
    private void AwaitSaveThread(Func<bool> done)
    {
        // Real time, since game time may stand still here.
        var deadline = DateTime.UtcNow.AddMinutes(1);
        while (!done())
        {
            Assert.True(
                DateTime.UtcNow < deadline, $"The save thread never finished after: {string.Join(", ", m_Story)}");
            if (BackgroundWork.isPending)
                Thread.Sleep(1);
            else
                m_World.Step();
        }
    }

    /// <summary>The longest that anything may take is a burst followed by a whole incremental reload.</summary>
    private void LetGo()
    {
        foreach (Key key in s_Held)
            InputFeed.SetKey(key, isDown: false);
        m_World.Run(5f);

        // Letting go of the keys does not undo an aim that was toggled on by a tap, so it is
        // tapped off.
        if (Player.GetInChildren<ModularFirearm>() is { aimToggleHold.on: true })
            m_World.Press(Key.Mouse2);
        m_World.Run(0.6f);
    }

    private void AssertAtEase()
    {
        var gun = Player.GetInChildren<ModularFirearm>()!;
        var overlay = Scenes.Find<HudScope>(includeInactive: true)!;
        // Added before the checks, so that a failure names the gun in hand.
        m_Story.Add($"holding {gun.name}");

        Check(gun.trigger is { blocked: false, pressed: false }, "The trigger is stuck");
        Check(!gun.aimer!.isAiming && Player.fpCamera.fovMultiplier == 1f, "The aim is stuck");
        Check(!overlay.sceneObject.active && !overlay.renderScopSlidder!.active, "The scope is stuck");
        Check(overlay.m_HudGroup!.alpha == 1f && overlay.hipUIControls!.sceneObject.active, "The HUD is hidden");
        // Compared exactly, so even a small leftover offset from recoil or aiming fails.
        Check(gun.m_PoseTransform!.localPosition == Vector3.Zero, "The gun is out of its pose");
        Check(gun.GetAllInChildren<MeshVisual>().TrueForAll(part => part.enabled), "The gun is hidden");
        Check(Player.motionController.motionGraph.GetSwitch("canSprint"), "Sprinting is blocked");
    }

    private void Check(bool holds, string otherwise) =>
        Assert.True(holds, $"{otherwise} after: {string.Join(", ", m_Story)}");
}
