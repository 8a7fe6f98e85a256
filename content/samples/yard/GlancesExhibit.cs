/*
 * Builds two floor plates that work camera effects on the player. Build makes the plates and Wire
 * binds their enter and exit events to the effects, so Wire has to run after Build, once the
 * character exists too.
 */
using VeskFPS;
using VeskFPS.SinglePlayer;

namespace Highseat.Content;

internal sealed class GlancesExhibit : Exhibit<YardScene>
{
    private const string k_PeekPlate = "Peek Plate", k_GlancePlate = "Glance Plate";

    public override string title => "Glances";

    public override string hint =>
        "One plate puts you on tiptoe, to see over the fence. The other makes you look over your shoulder.";

    public override Lot lot => Lot.Right(1, depth: 12f);

    /// <summary>Gives the scene's own character the effects that the plates work.</summary>
    public static void Wire(SceneObject scene, ICharacter character)
    {
        SceneObject head = character.GetInChildren<FirstPersonCamera>(includeInactive: true)!.sceneObject;
        SceneObject aim = head.transform.parent!.sceneObject;
        var peek = head.Add<PeekVertical>(added => added.m_PeekDistance = 0.3f);
        var glance = head.Add<OverShoulder>(added => added.m_TurnTime = 0.6f);
        // The target hangs under the head's parent, not the head, so it doesn't swing away as the
        // head turns towards it.
        glance.m_ReferenceTransform = aim.transform;
        glance.m_OverShoulderTarget = aim.Place("Behind", Vector3.Zero, yaw: 150f).transform;

        // The zones are looked up by name, and ToDictionary throws if two in the scene share one,
        // so each name must be unique.
        var plates =
            scene.GetAllInChildren<SoloCharacterTriggerZone>(includeInactive: true).ToDictionary(plate => plate.name);
        plates[k_PeekPlate].m_OnTriggerEnter.Bind(() => peek.SetPeek(1f));
        plates[k_PeekPlate].m_OnTriggerExit.Bind(() => peek.ResetPeek());
        plates[k_GlancePlate].m_OnTriggerEnter.Bind(() => glance.LookOverShoulder(true));
        plates[k_GlancePlate].m_OnTriggerExit.Bind(() => glance.LookOverShoulder(false));
    }

    public override void Build(SceneObject plot)
    {
        PlatesExhibit.AddPlate<SoloCharacterTriggerZone>(plot, k_PeekPlate, -2f);
        PlatesExhibit.AddPlate<SoloCharacterTriggerZone>(plot, k_GlancePlate, 2f);
        // The top is at 1.84 m, which the 0.3 m peek is meant to clear.
        plot.Block("Fence", new Vector3(-2f, 0.92f, 4.2f), new Vector3(3.4f, 1.84f, 0.08f), Finish.Timber);
        plot.Dummy(new Vector3(-2f, 0f, 9f));
    }
}
