/// <summary>What lives in a region and where its landscape is. The menu and the hunt share it.</summary>
public sealed class RegionBasedReferences : DataAsset
{
    /// <summary>The name that the player reads.</summary>
    [Designer] public string regionName = "";

    /// <summary>The animals of series and contract hunts. A position here is also the animal's map piece.</summary>
    [Designer] public AnimalRfrences[] animalReferences = [];

    /// <summary>The animals of trophy hunts.</summary>
    [Designer] public AnimalRfrences[] trophyReferences = [];

    /// <summary>The scene of the landscape.</summary>
    [Designer] public ContentReference enviornmentScene;

    /// <summary>The kinds of weather that a hunt here may have.</summary>
    [Designer] public WeatherSystem[] weatherSystem = [];

    public sealed record AnimalRfrences
    {
        /// <summary>The name that the player reads.</summary>
        [Designer] public string animalName = "";

        /// <summary>The living animal.</summary>
        [Designer] public ContentReference assetReference;

        /// <summary>The still model on the objective screen.</summary>
        [Designer] public ContentReference assetReferenceDummy;
    }

    public struct WeatherSystem
    {
        /// <summary>Whether there is fog at all.</summary>
        [Designer] public bool Fog;

        /// <summary>Its thickness, per metre.</summary>
        [Designer] public float FogDensity;

        /// <summary>Its colour.</summary>
        [Designer] public Colour FogColor;
    }
}
