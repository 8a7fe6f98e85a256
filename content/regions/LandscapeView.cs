namespace Highseat.Content;

/// <summary>All that is seen of a region, as it was added to a scene, with the parts that a slow device spares.</summary>
/// <param name="water">Has a child for each quality, the plainest first.</param>
internal sealed record LandscapeView(SceneObject water, SceneObject ornaments, SceneObject birds, SceneObject flurry)
{
    public static LandscapeView AddTo(SceneObject root, Region region)
    {
        Land land = Land.Of(region);
        root.Add<Atmosphere>(air => (air.sun, air.sky, air.fog, air.shadowArea) = (region.sun, region.sky, region.fog, Site.shadowArea));
        SceneObject scenery = Template.Instantiate(land.scenery, root.transform);

        SceneObject water = root.AddChild("Water");
        foreach (WaterDetail detail in Enum.GetValues<WaterDetail>())
        {
            SceneObject surface = water.AddChild($"{detail} Water");
            surface.active = detail == WaterDetail.Mirroring;
            surface.Add<MeshVisual>(visual => (visual.mesh, visual.material) = (land.water, Finishes.Water(detail)));
        }

        return new LandscapeView(
            water, scenery.transform.Find(Land.k_Ornaments)!.sceneObject, Skyscape.AddBirds(root), Skyscape.AddFlurry(root, region.flurry));
    }
}
