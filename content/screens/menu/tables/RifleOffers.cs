namespace Highseat.Content;

/// <summary>The rifles of gun select, in the order of their numbers.</summary>
internal static class RifleOffers
{
    public static RifleOffer[] All => Baked.Once("rifle-offers", () => RifleModels.All.Select((model, number) => new RifleOffer(
        model.name,
        model.description,
        2000 * number,
        (30 + 8 * number, 30 + 8 * number, 40 + 6 * number, 40 + 6 * number),
        model.Picture(model.skins[0]),
        model.displayKey,
        [],
        [.. model.skins.Select(skin => (skin.name, model.Picture(skin)))])).ToArray());
}
