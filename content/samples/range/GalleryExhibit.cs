/*
 * Runs a shooting gallery in three waves: a near row, a far row and two runners, all hidden behind
 * screens until they rise. Build makes the targets first, because the sequencer needs them in its
 * list of waves. The push button then drives the sequencer, which reports hits and misses to the
 * readout on the scoreboard. AddTarget makes the hinged flap for both the still and the moving
 * targets.
 */
using VeskFPS.Samples;
using VeskSaveGames.Serialization;

namespace Highseat.Content;

internal sealed class GalleryExhibit : Exhibit<RangeScene>
{
    /// <summary>Targets hinge just behind the top of a screen, and lie down out of its sight.</summary>
    private const float k_ScreenHeight = 1.1f;

    /// <summary>
    /// One way only. The runners' wave lasts twice this.
    /// </summary>
    private const float k_RunSeconds = 3f;

    public override string title => "Gallery";

    public override string hint =>
        "Take the rifle and push the button. Three waves of targets come up: hit each before it drops.";

    public override Lot lot => Lot.Right(4, depth: 24f);

    public override void Build(SceneObject plot)
    {
        plot.FiringPoint("Gallery Mark", new Vector3(0f, 0f, 3f));
        plot.Ramp("Butt", new Vector3(0f, 0f, 20.5f), width: 15f, height: 3.6f, degrees: 50f, Finish.Gravel);

        var gallery = plot.AddChild("Waves");
        var near = AddRow(gallery, "Near", z: 11f, [-3f, 0f, 3f]);
        var far = AddRow(gallery, "Far", z: 15f, [-5f, -1.8f, 1.8f, 5f]);
        AddScreen(gallery, z: 18.5f);
        // Set at different depths, 0.3 apart, because their paths cross in the middle.
        FiringRangeTarget[] runners = [AddRunner(gallery, "Left", -5f, 18.7f), AddRunner(gallery, "Right", 5f, 19f)];

        // Waves are listed near, far, runners. The far wave brings up its four targets two at a
        // time in random order, and the near wave keeps the default step.
        var sequencer = gallery.Add<FiringRangeSequencer>(range =>
        {
            range.m_Targets =
            [
                new() { targets = near, total = 3, duration = 3f, delay = 2.5f },
                new() { targets = far, total = 4, perStep = 2, randomise = true, duration = 3f, delay = 4.5f },

                // Up for a run there and back, so that one that is missed drops where it will rise again.
                new() { targets = runners, total = 2, duration = 2f * k_RunSeconds, delay = 2f },
            ];
            range.m_AudioSource = gallery.Add<SoundSource>(source => source.group = Mix.Effects);
            (range.m_AudioStart, range.m_AudioCancel, range.m_AudioHit) =
                (InterfaceSounds.Open, InterfaceSounds.Close, InterfaceSounds.Coin);
        });

        var score = plot.Scoreboard("Score", distance: 23.6f, lines: 2).sceneObject.Add<FiringRangeReadout>();
        sequencer.m_OnHitsChanged.Bind(hits => score.OnHitsChanged(hits));
        sequencer.m_OnMissesChanged.Bind(misses => score.OnMissesChanged(misses));
        plot.PushButton("Round", "Start or stop", new Vector3(1.3f, 0f, 3.8f))
            .m_OnUsed.Bind(() => sequencer.OnButtonPush());
    }

    /// <summary>
    /// Puts the targets 0.2 behind the centre of their screen. The screen reaches back 0.1 and a
    /// post forward 0.06, so they don't touch.
    /// </summary>
    private static FiringRangeTarget[] AddRow(SceneObject gallery, string name, float z, float[] places)
    {
        AddScreen(gallery, z);
        return
        [
            .. places.Select((x, index) =>
                AddTarget<FiringRangeTarget>(gallery.Place($"{name} {index + 1}", new Vector3(x, 0f, z + 0.2f)))),
        ];
    }

    private static FiringRangeTarget AddRunner(SceneObject gallery, string side, float x, float z)
    {
        // Moves towards and past the centre whichever side it starts on: from x = -5 the offset is
        // +8, ending at 3, and from 5 it is -8, ending at -3.
        var runner = AddTarget<FiringRangeMovingTarget>(gallery.Place($"{side} Runner", new Vector3(x, 0f, z)));
        (runner.m_MoveOffset, runner.m_MoveDuration) = (Vector3.Left * x * 1.6f, k_RunSeconds);
        return runner;
    }

    private static void AddScreen(SceneObject gallery, float z)
    {
        var size = new Vector3(13f, k_ScreenHeight, 0.2f);
        gallery.Block("Screen", new Vector3(0f, k_ScreenHeight / 2f, z), size, Finish.Timber)
            .Model("Coping", Vector3.Up * size.Y / 2f, Shapes.Box(size.X + 0.1f, 0.08f, 0.26f).Paint(Theme.Moss));
    }

    /// <summary>
    /// Builds a fixed post with a flap hinged on top, and answers the target component on the flap.
    /// The type argument decides whether it stays put or runs.
    /// </summary>
    private static T AddTarget<T>(SceneObject stand) where T : FiringRangeTarget, new()
    {
        // Raised, the disc's centre is at 0.7 + 1.05 = 1.75 and its lower edge at 1.35, clear of
        // the 1.1 screen. Turned down by 90 degrees, the flap lies at about 0.7, below the
        // screen's top. Keep both true when changing these.
        const float k_Hinge = 0.7f, k_Arm = 1.05f, k_Radius = 0.4f;
        stand.Model("Post", Vector3.Up * k_Hinge / 2f, Shapes.Box(0.12f, k_Hinge, 0.12f).Paint(Finish.Steel.colour));

        var shape = Shapes.Box(0.07f, k_Arm, 0.04f).Move(0f, k_Arm / 2f, 0.03f).Paint(Finish.Steel.colour)
            .Add(GalleryProps.Roundel(k_Radius).Move(0f, k_Arm, 0f));
        var flap = stand.Model("Flap", Vector3.Up * k_Hinge, shape).Sounding(Finish.Steel);
        flap.Place("Bull", Vector3.Up * k_Arm);
        // A square 0.72 wide about the disc's centre, a little less than its 0.8 diameter. The arm
        // takes no hits from this box.
        flap.Add<BoxCollider>(box =>
            (box.size, box.centre) = (new Vector3(k_Radius * 1.8f, k_Radius * 1.8f, 0.06f), Vector3.Up * k_Arm));

        // The target restores its own pose, and its stand's.
        flap.Add<VeskSerializedSceneObject>(saved =>
            saved.m_Position = saved.m_Rotation = TransformSerialization.Ignore);
        // The whole stand is marked as moving, not just the flap, since a runner's stand travels.
        stand.Moving();
        return flap.Add<T>(target => (target.m_HiddenRotation, target.m_PopupDuration) = (90f, 0.3f));
    }
}
