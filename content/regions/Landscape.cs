namespace Highseat.Content;

/// <summary>How the hunter meets a region.</summary>
public enum Stance
{
    /// <summary>Held to the high seat's deck.</summary>
    Stand,
    Roaming,
}

/// <summary>A region as it was added to a hunt's scene, with the places that the hunt needs.</summary>
/// <param name="start">At the hunter's feet, facing the clearing.</param>
/// <param name="spawnPoints">Has a child for each.</param>
/// <param name="water">Has a child for each quality, the plainest first.</param>
/// <param name="showcase">Where the quarry's still model stands.</param>
public sealed record Landscape(Transform start, SceneObject spawnPoints, SceneObject water, Transform showcase)
{
    /// <summary>Degrees of yaw at which the showcase is looked at.</summary>
    private const float k_ShowcaseBearing = 8f;

    public static Landscape AddTo(SceneObject scene, Region region, Stance stance)
    {
        Land land = Land.Of(region);
        SceneObject root = scene.AddChild(region.name);
        LandscapeView view = LandscapeView.AddTo(root, region);
        root.Add<EnviornmentSetting>().objectsToBeHide = [view.ornaments, view.birds, view.flurry];
        Template.Instantiate(land.solids, root.transform);
        root.Add<WalkableGround>().map = stance == Stance.Stand ? land.clearing : land.range;
        if (stance == Stance.Stand)
            Land.AddBarrier(root, "Pen", HighSeat.pen);
        AddSounds(root, region, land);

        // Broadside on, to left and right by turns.
        SceneObject spawnPoints = root.AddChild("Spawn Points");
        foreach (var (index, point) in land.spawnPoints.Index())
            Mark(spawnPoints, $"Spawn Point {index}", point, index * 180f + 65f + 50f * Noise.Hash(index));

        return new Landscape(
            Mark(root, "Start", (stance == Stance.Stand ? Site.seat : land.trailhead) + Vector3.Up * 0.1f, 0f),
            spawnPoints,
            view.water,
            Mark(root, "Showcase", land.showcase, k_ShowcaseBearing + 235f));
    }

    /// <summary>Where a camera with a view of 35 degrees frames an animal of this height on the showcase.</summary>
    public (Vector3 position, Quaternion rotation) ShowcaseView(float animalHeight)
    {
        var rotation = Quaternion.FromEuler(1f, k_ShowcaseBearing, 0f);
        return (showcase.position + (Vector3.Up * 0.55f + rotation * Vector3.Back * 3.2f) * animalHeight, rotation);
    }

    private static Transform Mark(SceneObject parent, string name, Vector3 position, float yaw)
    {
        Transform mark = parent.AddChild(name).transform;
        mark.SetPose(position, Quaternion.FromEuler(0f, yaw, 0f));
        return mark;
    }

    private static void AddSounds(SceneObject root, Region region, Land land)
    {
        SoundSource Loop(string name, AudioClip clip) => root.AddChild(name).Add<SoundSource>(source =>
            (source.clip, source.group, source.loop, source.playOnEnable) = (clip, Mix.Ambience, true, true));

        foreach (AudioClip layer in region.wind)
            Loop("Wind", layer);

        // For the hunt to play, so that its scene, which serves every region, holds none of them.
        root.AddChild("Birds").Add<RegionBirds>(birds => (birds.chorus, birds.calls) = (region.birds, region.birdCalls));

        Vector3 shore = land.water.positions.MinBy(point => point.LengthSquared());
        foreach (AudioClip layer in Ambience.Water)
        {
            SoundSource lapping = Loop("Lapping", layer);
            (lapping.positional, lapping.nearDistance, lapping.farDistance) = (1f, 12f, 90f);
            lapping.transform.position = shore;
        }
    }
}
