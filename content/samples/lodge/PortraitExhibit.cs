/*
 * Shows a stag on a plinth and a cutscene whose camera circles it. The camera hangs from a turning
 * pivot and stays inactive until the player steps on the plate. The same step shows the black bars
 * and the name tag, and skipping the cutscene hides these two again.
 */
using VeskFPS;
using VeskFPS.SinglePlayer;

namespace Highseat.Content;

internal sealed class PortraitExhibit : Exhibit<LodgeScene>
{
    public override string title => "The Stag";

    public override string hint => "The plate starts a cutscene that circles the stag. Hold F to come back.";

    public override Lot lot => Lot.Left(1, depth: 16f);

    public override void Build(SceneObject plot)
    {
        var slab = Shapes.Cone(1.7f, 0.5f, 10, topRadius: 1.5f).Facet();
        var plinth = plot.Solid("Plinth", new(0f, 0f, 10f), slab, Finish.Stone);
        var stag = StillAnimalsPack.StillModel(Bestiary.Of(Habitat.PinewoodValley)[0]);
        // Half a unit up is the height of the plinth's cone, so the stag stands on its top.
        Template.Instantiate(stag, plinth.transform).transform
            .SetLocalPose(Vector3.Up * 0.5f, Quaternion.FromEuler(0f, 140f, 0f));

        // The pivot sits at 1.8, about the stag's body. Turning it swings its child, the camera,
        // round at a constant distance.
        var orbit = plinth.Place("Orbit", Vector3.Up * 1.8f);
        orbit.Add<RotationTween>(turn => (turn.rotation, turn.local) = (new Vector3(0f, 18f, 0f), true));
        // Inactive from the start, since its camera has the main tag and it has a listener of its
        // own, both of which would otherwise be at work beside the player's.
        var eye = orbit.Place("Cutscene", new Vector3(0f, 0.8f, -6f));
        (eye.active, eye.tag) = (false, Camera.k_MainTag);
        eye.Add<Camera>(camera => camera.fieldOfView = 45f);
        eye.Add<SoundListener>();
        // Aims at the pivot, which is 0.8 lower than the camera, so the view tilts slightly down.
        eye.Add<LookAt>(gaze => gaze.target = orbit.transform);
        var cutscene = eye.Add<CutsceneCamera>(added => (added.m_CanSkip, added.m_SkipHold) = (true, 0.5f));

        var bars = plot.Canvas("Cutscene Bars", order: 5).Hidden();
        bars.Image("Top", null, Theme.Night).AlongTop(130f);
        bars.Image("Bottom", null, Theme.Night).AlongBottom(170f)
            .Label("Prompt", "HOLD F TO SKIP", TextStyle.Tag).Fill();

        // The bindings below are added in the order in which the step should take effect: camera
        // first, then bars and tag.
        var plate = PlatesExhibit.AddPlate<SoloCharacterTriggerZone>(plot, "Cutscene Plate", 0f);
        plate.m_OnTriggerEnter.BindSet(() => eye.active, true);

        // After the camera, which the tag takes for its target as it appears.
        foreach (var extra in (SceneObject[])[bars.sceneObject, AddNameTag(plinth, "RED DEER")])
        {
            // Each pass has its own variable, so these two bindings stay with one object and form
            // a pair: whatever the plate shows, the skip hides.
            plate.m_OnTriggerEnter.BindSet(() => extra.active, true);
            cutscene.m_OnSkip.BindSet(() => extra.active, false);
        }
    }

    private static SceneObject AddNameTag(SceneObject plinth, string name)
    {
        var pivot = plinth.Place("Name Tag", Vector3.Up * 3.1f);
        pivot.active = false;
        pivot.Add<HealthBarLookAt>();

        // A canvas is read from behind, and the pivot points at the reader.
        var tag = pivot.Place("Canvas", Vector3.Zero, yaw: 180f).Add<UiCanvas>(canvas => canvas.inWorld = true);
        // Turns layout units into world units: the plate of 260 by 60 becomes 1.3 by 0.3.
        tag.transform.localScale = new Vector3(0.005f);
        tag.Glass("Plate").Sized(260f, 60f).Label("Name", name, TextStyle.Button).Fill();
        return pivot;
    }
}
