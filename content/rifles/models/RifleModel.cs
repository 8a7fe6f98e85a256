using VeskFPS;

namespace Highseat.Content;

/// <summary>
/// A rifle's look. Built, it is in metres, with its bore along z through the origin, over the trigger.
/// </summary>
/// <param name="skins">The first is the one that it comes in.</param>
public sealed record RifleModel(
    string name, string description, RifleSkin[] skins, Func<RifleShape, RifleShape> assemble)
{
    public const float k_Centimetre = 0.01f;

    public int number => Array.IndexOf(RifleModels.All, this);

    /// <summary>The key of the model that gun select shows.</summary>
    public string displayKey => $"rifles/{name.ToLowerInvariant()}";

    private RifleShape shape => Baked.Once($"Rifle Shape {name}", () => assemble(new RifleShape()));

    /// <summary>Its right side in one of its skins.</summary>
    public Sprite Picture(RifleSkin skin) => Baked.Cached($"Rifle Picture {name} {skin.name}", () => new Sprite(
        new Portrait(768, 256) { yaw = 84f, pitch = 7f, gloss = 0.3f, samples = 2 }
            .Render(Whole(), skin.Paint()).ToTexture($"{name} {skin.name}")));

    /// <summary>The rifle alone, with its middle on the parent's origin.</summary>
    public SceneObject BuildDisplayUnder(SceneObject parent)
    {
        var model = parent.Place("Rifle", -Whole().bounds.centre * k_Centimetre);
        AddParts(model);
        return model;
    }

    /// <summary>The rifle as one shape in metres, with its first skin in its vertex colours.</summary>
    public MeshBuilder Plain() => Whole().Scale(k_Centimetre)
        .Paint(vertex => vertex.colour * Colour.FromVector(skins[0].Paint().Sample(vertex.uv)));

    /// <summary>The rifle in the hunter's hands, with its animator on a new child of the parent.</summary>
    public RifleRig BuildHeldUnder(SceneObject parent)
    {
        var root = parent.AddChild("Arms");
        var model = root.AddChild(RifleClips.k_Rifle);
        AddParts(model);
        var cloth = Baked.Once("Rifle Gloves", () => new Material());
        AddPart(model, RifleClips.k_RightHand, cloth, () => GlovedHand.Right(shape.gripRake).Move(shape.grip));
        AddPart(model, RifleClips.k_LeftHand, cloth, () => GlovedHand.Left().Move(shape.foreGrip));

        var speaker = root.Add<SoundSource>(source => source.group = Mix.Effects);
        root.Add<AnimationEventAudioPlayer>(player => (player.m_AudioSource, player.m_ClipSets) =
            (speaker, [new() { key = RifleClips.k_BoltSound, clips = [RifleSounds.Bolt] }]));

        var controller = Baked.Once($"Rifle Clips {name}", () => new RifleClips(shape).BuildController());
        return new RifleRig(
            root.Add<Animator>(animator => animator.controller = controller),
            muzzle: model.Place("Muzzle", Vector3.Forward * shape.muzzle * k_Centimetre).transform,
            port: model.Place("Port", new Vector3(0.02f, 0.01f, 0.07f)).transform,
            sight: model.Place("Sight", shape.eyepiece * k_Centimetre).transform,
            shape.lensRadius * k_Centimetre);
    }

    private static MeshBuilder Mapped(MeshBuilder part, Vector2 uv) =>
        part.Copy().Change(vertex => vertex with { uv = uv });

    private MeshBuilder Stock() =>
        shape.stock.Copy().Change(vertex => vertex with { uv = RifleSkin.StockUv(vertex.position) });

    private MeshBuilder Whole() => Stock().Add(Mapped(shape.scope, RifleSkin.ScopeUv))
        .Add(Mapped(shape.metal.Copy().Add(shape.action).Add(shape.magazine), RifleSkin.PlainUv));

    private void AddParts(SceneObject model)
    {
        // A skin changes the material itself, so each rifle has its own.
        Material Skinned(string part, float gloss) =>
            Baked.Once($"Rifle {name} {part} Finish", () => new Material { texture = skins[0].texture, gloss = gloss });

        Material stock = Skinned("Stock", 0.25f), scope = Skinned("Scope", 0.35f);
        var steel = Baked.Once("Rifle Steel", () => new Material { gloss = 0.5f });
        AddPart(model, "Stock", stock, Stock);
        AddPart(model, "Scope", scope, () => Mapped(shape.scope, RifleSkin.ScopeUv));
        AddPart(model, "Metal", steel, shape.metal.Copy);
        AddPart(model, RifleClips.k_Action, steel, shape.action.Copy);
        AddPart(model, RifleClips.k_Magazine, steel, shape.magazine.Copy);

        model.Add<GunSkinChanger>(changer =>
        {
            (changer.GunNO, changer.gunMaterials, changer.scopeMaterials) = (number, [stock], [scope]);
            changer.bodyTextures = [.. skins.Select(skin => skin.texture)];
            changer.scopeTextures = [.. changer.bodyTextures];
        });
    }

    private void AddPart(SceneObject model, string part, Material material, Func<MeshBuilder> make)
    {
        var holder = model.AddChild(part);
        var mesh = Baked.Once($"Rifle {name} {part}", () => make().Scale(k_Centimetre).ToMesh($"{name} {part}"));
        if (mesh.positions.Length > 0)
            holder.Add<MeshVisual>(visual => (visual.mesh, visual.material) = (mesh, material));
    }
}
