namespace Highseat.Content;

/// <summary>The rifles of gun select, in the order of their numbers.</summary>
internal static class RifleOffers
{
    public static RifleOffer[] All => Baked.Once("rifle-offers", () => HuntingRifle.All.Select(rifle => new RifleOffer(
        rifle.model.name,
        rifle.model.description,
        rifle.price,
        rifle.bars,
        rifle.model.Picture(rifle.model.skins[0]),
        rifle.model.displayKey,
        [rifle.hunterKey],
        [.. rifle.model.skins.Select(skin => (skin.name, rifle.model.Picture(skin)))])).ToArray());
}
