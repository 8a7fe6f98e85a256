namespace Highseat.Content;

/// <summary>How a region is shown off: from the knoll's sunny flank, past the high seat, to a few animals.</summary>
internal sealed class Outlook(Region region)
{
    private const int k_PictureWidth = 1440;
    private const int k_PictureHeight = 900;

    /// <summary>Degrees that the picture looks down, which lifts the animals above a card's buttons.</summary>
    private const float k_PicturePitch = 6.5f;

    /// <summary>
    /// Seen from the left: where each animal stands, its yaw, and its number among the region's species.
    /// </summary>
    private static readonly (Vector2 place, float yaw, int species)[] s_Herd =
    [
        (new(-11.5f, -0.5f), 115f, 0),
        (new(-13f, 12f), 70f, 1),
        (new(-3f, 14f), 250f, 1),
        (new(0f, 30f), 285f, 2),
        (new(-12f, 31f), 100f, 3),
    ];

    /// <summary>1 from the left, -1 from the right.</summary>
    private readonly float m_Side = Maths.Sign(region.sun.direction.X);

    public Vector3 eye => new(-16f * m_Side, 7.4f, -12f);

    public IEnumerable<Vector2> herdPlaces => s_Herd.Select(animal => animal.place * new Vector2(m_Side, 1f));

    /// <summary>The view as a picture, for a card.</summary>
    public Sprite picture => Baked.Cached($"Outlook {region.name}", () =>
    {
        var scene = Template.Create(region.name);
        LandscapeView.AddTo(scene, region);
        AddAnimals(scene);
        Camera camera = AddCamera(scene);
        camera.transform.Rotate(k_PicturePitch, 0f, 0f);
        PixelImage photograph = Vista.Photograph(scene, camera, region.waterColour, k_PictureWidth, k_PictureHeight);
        return new Sprite(photograph.ToTexture(region.name));
    });

    public Camera AddCamera(SceneObject parent)
    {
        var camera = parent.AddChild("Camera").Add<Camera>(lens => (lens.fieldOfView, lens.near) = (50f, 0.3f));
        camera.transform.SetPose(eye, Quaternion.FromEuler(0f, 29f * m_Side, 0f));
        return camera;
    }

    public SceneObject[] AddAnimals(SceneObject parent) =>
    [
        .. s_Herd.Zip(Land.Of(region).herdPlaces, (animal, place) =>
        {
            Species species = Bestiary.Of(region.habitat)[animal.species];
            SceneObject model = parent.AddChild(species.name);
            AnimalAssets.Of(species).BuildUnder(model, still: true);
            model.transform.SetPose(place, Quaternion.FromEuler(0f, animal.yaw * m_Side, 0f));
            return model;
        }),
    ];
}
