namespace Highseat.Content;

/// <summary>The regions as the menu and the hunt know them, in the order of their numbers.</summary>
public static class RegionRecords
{
    private static readonly (Habitat habitat, string name, string scene)[] s_Regions =
    [
        (Habitat.PinewoodValley, "Pinewood Valley", MenuPack.k_Key),
        (Habitat.Frostfell, "Frostfell", MenuPack.k_Key),
        (Habitat.AmberPlains, "Amber Plains", MenuPack.k_Key),
    ];

    public static RegionBasedReferences[] All => Baked.Once("region-records", () => s_Regions.Select(region =>
        new RegionBasedReferences
        {
            name = region.name,
            regionName = region.name,
            enviornmentScene = region.scene,
            animalReferences = [.. Bestiary.Of(region.habitat).Select(Entry)],
            trophyReferences = [.. Bestiary.TrophiesOf(region.habitat).Select(Entry)],
        }).ToArray());

    /// <summary>The picture on a region's page.</summary>
    public static Sprite PictureOf(int region) => Region.Of(s_Regions[region].habitat).outlook.picture;

    private static RegionBasedReferences.AnimalRfrences Entry(Species species) => new()
    {
        animalName = species.name,
        animalSprite = AnimalAssets.Of(species).portrait,
        assetReference = LiveAnimalsPack.KeyOf(species),
        assetReferenceDummy = species.stillKey,
    };
}
