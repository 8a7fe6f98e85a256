/// <summary>Holds the regions' records in a hunt scene.</summary>
public sealed class AssetRefTemplates : Component
{
    /// <summary>One record for each region, by its number.</summary>
    [Designer] internal RegionBasedReferences[] regionBasedReferences = [];

    /// <summary>The one created last.</summary>
    public static AssetRefTemplates instance { get; private set; } = null!;

    /// <summary>
    /// The selected region's number, judged against every region, whose records the hunt scene holds: the hunt reads
    /// it here alone, even before this has been created. Outside a hunt scene it is judged against nothing.
    /// </summary>
    public static int selectedRegion => Scenes.Find<AssetRefTemplates>() is { } templates
        ? StoredProgress.SelectedRegion(templates.regionBasedReferences.Length)
        : KeyValueStore.GetInt(PlayerPrefStrings.SelectedRegion);

    /// <summary>The selected region's record.</summary>
    public RegionBasedReferences GetRegionBasedReferences() =>
        regionBasedReferences[StoredProgress.SelectedRegion(regionBasedReferences.Length)];

    // A static left naming this after its scene has gone would keep that whole scene, pictures and all, alive.
    protected override void OnDestroy() => instance = instance == this ? null! : instance;

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => instance = this;
}
