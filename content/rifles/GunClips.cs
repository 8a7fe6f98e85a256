using VeskFPS.ModularFirearms;

namespace Highseat.Content;

/// <summary>Further animation for a held rifle, each piece as a layer over what its model brings.</summary>
internal static class GunClips
{
    public const string k_Aim = "Aim";
    public const float k_RoundSeconds = 0.55f;

    private const string k_LeftHand = $"{RifleClips.k_Rifle}/{RifleClips.k_LeftHand}";
    private const string k_RightHand = $"{RifleClips.k_Rifle}/{RifleClips.k_RightHand}";

    /// <summary>Holds the rifle at the eye while the flag <see cref="k_Aim"/> is on.</summary>
    /// <param name="pose">Where that is, from where the rifle rests.</param>
    /// <param name="firmness">The share that is held back of the action's stroke, which puts a fist before the
    /// eye.</param>
    public static void AddAim(RifleRig rig, (Vector3 position, Quaternion rotation) pose, float firmness = 1f)
    {
        var held = new ClipBuilder(k_Aim, 1f)
            .Position(RifleClips.k_Rifle, _ => pose.position)
            .Rotation(RifleClips.k_Rifle, _ => pose.rotation)
            .Position(k_RightHand, _ => Vector3.Zero);
        var (there, back) = AddLayer(OwnController(rig).Flag(k_Aim), held, fade: 0.24f, firmness);
        there.When(k_Aim);
        back.Unless(k_Aim);
    }

    /// <summary>Swings the rifle across the chest for an animated sprint handler.</summary>
    public static void AddSprint(RifleRig rig)
    {
        var carried = new ClipBuilder("Sprint", 0.65f) { loops = true }
            .Position(RifleClips.k_Rifle, phase =>
                new Vector3(0.025f * Swing(phase) - 0.02f, 0.008f * Swing(2f * phase) - 0.05f, 0f))
            .Rotation(RifleClips.k_Rifle, phase => Quaternion.FromEuler(9f, 3f * Swing(phase) - 28f, 14f));
        var (there, back) = AddLayer(OwnController(rig).Flag("Sprint"), carried, fade: 0.25f);
        there.When("Sprint");
        back.Unless("Sprint");
    }

    /// <summary>Thumbs rounds in for as long as an incremental reloader has some to load.</summary>
    public static void AddLoading(RifleRig rig)
    {
        var (atPort, toPouch) = (new Vector3(0f, -0.03f, -0.17f), new Vector3(-0.04f, -0.14f, -0.05f));
        var thumbing = new ClipBuilder("Load", k_RoundSeconds) { loops = true }
            .Rotation(RifleClips.k_Rifle, _ => Quaternion.FromEuler(-12f, -12f, -28f))
            .Position(k_LeftHand, phase => atPort + toPouch * MathF.Pow(Swing(phase / 2f), 2f));
        var (there, back) = AddLayer(OwnController(rig).Integer("ReloadCount"), thumbing, fade: 0.25f);
        there.WhenAbove("ReloadCount", 0f);
        back.WhenEqual("ReloadCount", 0);
    }

    /// <summary>Shakes the rifle as hard as the weight of a new layer says, and answers that layer's index.</summary>
    public static int AddTremor(RifleRig rig)
    {
        var shaking = new ClipBuilder("Tremor", 0.15f) { loops = true }.Position(RifleClips.k_Rifle, phase =>
            new Vector3(0.002f * Swing(2f * phase), 0.002f * Swing(3f * phase), -0.02f));
        var controller = OwnController(rig);
        controller.AddLayer("Tremor", weight: 0f).State("Tremor", shaking.Build());
        return controller.layers.Count - 1;
    }

    /// <summary>Has the reload tell a revolver's reloader when its drum is out of sight.</summary>
    public static void AddShellSwap(RifleRig rig)
    {
        var reload = OwnController(rig).layers[0].states.Single(state => state.name == "Reload");
        var clip = DataAsset.Copy(reload.points[0].clip!);
        clip.events = [new ClipEvent { phase = 0.3f, method = nameof(FirearmAnimEventsHandler.FirearmReloadPartial) }];
        reload.points[0].clip = clip;
        rig.animator.sceneObject.Add<FirearmAnimEventsHandler>();
    }

    private static float Swing(float phase) => MathF.Sin(phase * MathF.Tau);

    // The model's own is shared with every other gun of that model.
    private static AnimationController OwnController(RifleRig rig) =>
        rig.animator.controller = DataAsset.Copy(rig.animator.controller!);

    private static (AnimationTransition there, AnimationTransition back) AddLayer(
        AnimationController controller, ClipBuilder builder, float fade, float weight = 1f)
    {
        var clip = builder.Build();
        var layer = controller.AddLayer(clip.name, weight);
        AnimationState rest = layer.State("Rest"), playing = layer.State(clip.name, clip);
        return (rest.To(playing, fade), playing.To(rest, fade));
    }
}
