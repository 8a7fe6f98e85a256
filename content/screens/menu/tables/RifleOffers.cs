namespace Highseat.Content;

/// <summary>The rifles of gun select, in the order of their numbers.</summary>
internal sealed class RifleOffers : ContentPack
{
    private const string k_Model = "menu/rifle";

    public static RifleOffer[] All => Baked.Once("rifle-offers", () => Enumerable.Range(0, 9).Select(number => new RifleOffer(
        $"Rifle {number + 1}",
        "A plain bolt-action rifle.",
        2000 * number,
        (30 + 8 * number, 30 + 8 * number, 40 + 6 * number, 40 + 6 * number),
        Picture,
        k_Model,
        [],
        [("Walnut", Picture), ("Woodland", Picture), ("Winter", Picture)])).ToArray());

    private static MeshBuilder Shape => Shapes.Box(0.05f, 0.12f, 1.2f, 0.01f).Paint(Colour.Hex(0x7A4A28));

    private static Sprite Picture => Baked.Once("rifle-offers/picture", () =>
        new Sprite(new Portrait(768, 256) { yaw = 90f }.Render(Shape).ToTexture("Rifle")));

    public override void Publish(Publisher publisher) => publisher.Add(k_Model, () =>
    {
        var model = Template.Create("Rifle");
        model.Add<MeshVisual>(visual => (visual.mesh, visual.material) = (Shape.ToMesh("Rifle"), new Material()));
        model.Add<GunSkinChanger>();
        return model;
    });
}
