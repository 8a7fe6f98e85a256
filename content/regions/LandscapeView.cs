namespace Highseat.Content;

/// <summary>What is seen of a region in one scene, with the parts that a slow device spares.</summary>
/// <param name="water">Has a child for each quality, the plainest first.</param>
internal sealed record LandscapeView(SceneObject water, SceneObject ornaments, SceneObject birds, SceneObject flurry)
{
    public static LandscapeView AddTo(SceneObject root, Region region)
    {
        Land land = Land.Of(region);
        var air = root.Add<Atmosphere>();
        (air.sun, air.sky, air.fog, air.shadowArea) = (region.sun, region.sky, region.fog, Site.shadowArea);
        SceneObject scenery = Template.Instantiate(land.scenery, root.transform);

        SceneObject water = root.AddChild("Water");
        foreach (WaterDetail detail in Enum.GetValues<WaterDetail>())
        {
            SceneObject surface = water.AddChild($"{detail} Water");
            surface.active = detail == WaterDetail.Mirroring;
            surface.Add<MeshVisual>(visual => (visual.mesh, visual.material) = (land.water, Finishes.Water(detail)));
        }

        SceneObject ornaments = scenery.transform.Find(Land.k_Ornaments)!.sceneObject;
        return new LandscapeView(water, ornaments, Skyscape.AddBirds(root), Skyscape.AddFlurry(root, region.flurry));
    }
}
