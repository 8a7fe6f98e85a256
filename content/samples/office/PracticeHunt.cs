/*
 * Publishes a briefing scene, a hunt scene, and the animal and flag that the hunt loads by key.
 * The briefing shows its card while a loader leads to the hunt, and the hunt's restart loader is
 * set by the same LeadHere method, so both end up at the same key. BuildHunt lays the ground, adds
 * the gameplay screen, and then adds the spawner and the groups of flags. The four assets share
 * one bundle name, which is the hunt's own key.
 */
using ZelvikAI;

namespace Highseat.Content;

/// <summary>A hunt that is always the same, whatever the menu has drawn, and the card that announces it.</summary>
public sealed class PracticeHunt : ContentPack
{
    public const string k_BriefingKey = "practice-briefing";

    private const string k_Key = "practice", k_QuarryKey = "practice/quarry", k_FlagKey = "practice/flag";
    private const Habitat k_Habitat = Habitat.PinewoodValley;
    private const int k_FlagsToAStep = 4;

    /// <summary>
    /// Takes the first species listed for the habitat, so that list must not be empty. The briefing
    /// text and the animal both read it from here and cannot disagree.
    /// </summary>
    private static Species Quarry => Bestiary.Of(k_Habitat)[0];

    public override void Publish(Publisher publisher)
    {
        publisher.AddScene(k_BriefingKey, BuildBriefing, bundle: k_Key);
        publisher.AddScene(k_Key, BuildHunt);
        publisher.Add(k_QuarryKey, BuildQuarry, bundle: k_Key);
        publisher.Add(k_FlagKey, BuildFlag, bundle: k_Key);
    }

    /// <summary>
    /// Both lists of scene names hold just the hunt, and both sequences are set to the same type,
    /// so whichever list the loader uses, it finds the same scene.
    /// </summary>
    private static LoadScene LeadHere(LoadScene loader)
    {
        (loader.enviornmnetSceneNames, loader.staticEnviornmnetSceneNames) = ([k_Key], [k_Key]);
        loader.dynaimcEnviornmentSequenceType = loader.staticEnviornmentSequenceType =
            LoadScene.EnviornmentSequenceType.Testing;
        return loader;
    }

    private static SceneObject BuildBriefing()
    {
        var scene = Template.Create("Briefing");
        LoadingOverlay.AddTo(scene);
        var canvas = scene.Canvas("Screen");
        canvas.Poster("Backdrop", Posters.KeyArt);
        // The word "Two" is written out here, while the number of animals is set by the count in
        // BuildHunt. Change them together.
        canvas.Modal("Briefing", "PRACTICE HUNT", 900f, 360f, Icons.Stag).body
            .Paragraph("Orders", $"Two {Quarry.name} are grazing below the high seat.").Fill();
        LeadHere(scene.AddChild("Loader").Add<LoadScene>()).sceneObject.Add<WaitForSceneToLoad>();
        return scene;
    }

    private static SceneObject BuildQuarry()
    {
        var animal = LiveAnimalsPack.Build(Quarry);
        animal.Get<ZelvikAIBehaviors>()!.isCountForKill = true;
        return animal;
    }

    private static SceneObject BuildFlag()
    {
        var flag = Template.Create("Range Flag");
        // The cloth is 0.7 wide and is moved by half of that, so its inner edge lies on the pole's
        // axis. Its centre at 1.95 and half height of 0.225 put its top at 2.175.
        var shape = Shapes.Cylinder(0.04f, 2.2f, 6).Paint(Theme.Cream)
            .Add(Shapes.Box(0.7f, 0.45f, 0.02f).Move(0.35f, 1.95f, 0f).Paint(Theme.Blaze));
        // The pole stands two metres to the right of the flag's origin. The origin is placed on a
        // spawn point, so the pole does not stand where an animal may appear.
        flag.Model("Pole", Vector3.Right * 2f, shape);
        return flag.Moving();
    }

    private static SceneObject BuildHunt()
    {
        var scene = Template.Create("Practice");
        var land = HuntingGrounds.AddGround(scene, k_Habitat, Stance.Stand);
        var previewCamera = HuntingGrounds.AddStatementCamera(scene, land);
        // The preview camera starts switched off, and is handed to the cut scene component as the
        // object to preview.
        previewCamera.active = false;
        scene.AddChild("Preview").Add<PreviewCutScene>(preview => preview.previewObject = previewCamera);

        var screen = GameplayScene.AddTo(scene);
        LeadHere(screen.loadRestart);
        screen.gameEndPanel.Add<Interstetial>();
        AddBackdrop(screen.ObjectivePanel);
        AddBackdrop(screen.gameEndPanel);

        // The spawner types the objective as soon as it is enabled, so it comes after a panel that is open already.
        screen.ObjectivePanel.active = true;
        scene.AddChild("Animals").Add<MissionHandlerGamePlay>(spawner =>
        {
            (spawner.asset, spawner.externalPositions) = (k_QuarryKey, true);
            spawner.typeAndCount = [new() { count = 2 }];
        });
        AddFlags(scene, land.spawnPoints.transform.children.ToArray());
        return scene;
    }

    /// <summary>Marks where deer may stand. The spawner starts the first step, and each step the next.</summary>
    private static void AddFlags(SceneObject scene, Transform[] spawnPoints)
    {
        // Chunk keeps the order and lets the last group be shorter. Ten spawn points would give
        // steps 0, 1 and 2 with four, four and two flags. The step number becomes the group's
        // index of execution, so the numbers have to run on from 0 without gaps.
        foreach (var (step, places) in spawnPoints.Chunk(k_FlagsToAStep).Index())
        {
            scene.AddChild("Flags").Add<LoadAssetAtPosition>(group =>
            {
                (group.IndexOfExecution, group.asset) = (step, k_FlagKey);
                group.typeAndItsPositions = [new() { assetPositions = places }];
            });
        }
    }

    /// <summary>This spawner has no camera to see or hear through while the player is away.</summary>
    private static void AddBackdrop(SceneObject panel)
    {
        var backdrop = panel.Get<UiComponent>()!.Poster("Backdrop", Posters.KeyArt);
        // The first sibling is drawn first, so the poster lies behind what the panel already
        // holds.
        backdrop.transform.siblingIndex = 0;
        // The listener sits on the poster inside the panel, so it is active only while the panel
        // is.
        backdrop.sceneObject.Add<SoundListener>();
    }
}
