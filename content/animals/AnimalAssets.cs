namespace Highseat.Content;

/// <summary>All that is made for one species. It stands on the origin and faces along z.</summary>
public sealed class AnimalAssets : DataAsset
{
    private const int k_PortraitSize = 512, k_MarkSize = 128;

    [Designer] public Mesh mesh = null!;
    [Designer] public Mesh distantMesh = null!;
    [Designer] public Material material = null!;
    [Designer] public AnimalClips clips = null!;

    /// <summary>Takes the creature AI's parameters.</summary>
    [Designer] public AnimationController controller = null!;

    /// <summary>Only looks about.</summary>
    [Designer] public AnimationController stillController = null!;

    /// <summary>The whole animal facing right, lit, on a transparent square.</summary>
    [Designer] public Sprite portrait = null!;

    /// <summary>Its outline in white, to be tinted, for the minimap and the HUD.</summary>
    [Designer] public Sprite mark = null!;

    /// <summary>The head's first.</summary>
    [Designer] public HitShape[] hitShapes = [];

    /// <summary>The box round it as it stands, antlers and tail included, in metres.</summary>
    public Bounds bounds => mesh.bounds;

    public static AnimalAssets Of(Species species) => Baked.Cached($"Animal {species.name}", () => Make(species));

    /// <summary>Puts an animator on an object, and the bones and the skin beneath it.</summary>
    public AnimalRig BuildUnder(SceneObject root, bool still = false)
    {
        var visual = root.AddChild("Body").Add<SkinnedVisual>(skin =>
        {
            skin.mesh = mesh;
            skin.farMesh = distantMesh;
            skin.farDistance = 22f;
            skin.material = material;
            skin.BuildSkeleton(root);
        });
        var animator = root.Add<Animator>(driver =>
        {
            driver.controller = still ? stillController : controller;
            driver.head = visual.bones[AnimalBones.Head];
            driver.spine = [visual.bones[AnimalBones.Neck], visual.bones[AnimalBones.Nape]];
        });
        return new AnimalRig(animator, visual, hitShapes);
    }

    private static AnimalAssets Make(Species species)
    {
        var body = new AnimalBody(species);
        float height = species.shoulderHeight;
        var skeleton = Enumerable.Range(0, AnimalBones.Count).Select(bone => new Bone(
            AnimalBones.Name(bone), AnimalBones.Parent(bone), body.anatomy.Offset(bone) * height, Quaternion.Identity));
        var clips = AnimalClips.Record(species, body);
        var sitter = body.model.Copy().Pose(new Figure(body.anatomy, Choreography.portrait).skinning);
        var outline = new Portrait(k_MarkSize, k_MarkSize) { yaw = 80f, pitch = 0f }.Render(sitter);
        return new AnimalAssets
        {
            mesh = body.model.Copy().Scale(height).ToMesh(species.name, [.. skeleton]),
            distantMesh = body.distantModel.Copy().Scale(height).ToMesh($"{species.name} Distant", [.. skeleton]),
            material = new Material
            {
                name = species.name,
                texture = body.texture.ToTexture($"{species.name} Coat"),
                translucency = 0.25f,
            },
            clips = clips,
            controller = AnimalControllers.Live(species, clips),
            stillController = AnimalControllers.Still(species, clips),
            portrait = new Sprite(new Portrait(k_PortraitSize, k_PortraitSize) { samples = 2 }
                .Render(sitter, body.texture).ToTexture($"{species.name} Portrait")),
            mark = new Sprite(
                outline.Change(pixel => Vector4.One with { W = pixel.W }).ToTexture($"{species.name} Mark")),
            hitShapes = HitShape.Fit(body.anatomy, height),
        };
    }
}
