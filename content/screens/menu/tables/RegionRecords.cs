namespace Highseat.Content;

/// <summary>The regions as the menu and the hunt know them, in the order of their numbers.</summary>
public static class RegionRecords
{
    public static RegionBasedReferences[] All => Baked.Once("region-records", () => Enum.GetValues<Habitat>()
        .Select(habitat =>
        new RegionBasedReferences
        {
            name = Region.Of(habitat).name,
            regionName = Region.Of(habitat).name,
            enviornmentScene = HuntingGrounds.KeyOf(habitat),
            weatherSystem = Region.Of(habitat).weather,
            animalReferences = [.. Bestiary.Of(habitat).Select(Entry)],
            trophyReferences = [.. Bestiary.TrophiesOf(habitat).Select(Entry)],
        }).ToArray());

    /// <summary>The portraits of a region's animals, in the order of its list.</summary>
    public static Sprite[] PortraitsOf(int region) => [.. Bestiary.Of((Habitat)region).Select(PortraitOf)];

    /// <summary>The portraits of a region's trophy animals, in the order of its list.</summary>
    public static Sprite[] TrophyPortraitsOf(int region) =>
        [.. Bestiary.TrophiesOf((Habitat)region).Select(PortraitOf)];

    /// <summary>The picture on a region's page.</summary>
    public static Sprite PictureOf(int region) => Region.Of((Habitat)region).outlook.picture;

    private static Sprite PortraitOf(Species species) => AnimalAssets.Of(species).portrait;

    private static RegionBasedReferences.AnimalRfrences Entry(Species species) => new()
    {
        animalName = species.name,
        assetReference = LiveAnimalsPack.KeyOf(species),
        assetReferenceDummy = species.stillKey,
    };
}
