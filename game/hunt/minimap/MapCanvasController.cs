/// <summary>The minimap: a round radar about the player, on which <see cref="MapMarker"/>s draw themselves.</summary>
public sealed class MapCanvasController : UiComponent
{
    /// <summary>Metres from the centre to the rim.</summary>
    [Designer] internal float radarDistance = 10f;

    /// <summary>Whether markers beyond the rim are hidden, and not held on it.</summary>
    [Designer] internal bool hideOutOfRadius = true;

    /// <summary>Whether markers that are held on the rim fade with their distance.</summary>
    [Designer] internal bool useOpacity = true;

    /// <summary>Metres up to which they are held there.</summary>
    [Designer] internal float maxRadarDistance = 10f;

    /// <summary>Whether the map turns with the player, and not the arrow.</summary>
    [Designer] internal bool rotateMap;

    /// <summary>Multiplies both distances.</summary>
    [Designer] internal float scale = 1f;

    /// <summary>The faintest that a fading marker gets.</summary>
    [Designer] internal float minimalOpacity = 0.3f;

    private static MapCanvasController? s_Instance;

    private MapArrow? mapArrow;
    private float innerMapRadius;

    /// <summary>
    /// The scene's minimap, shown or not. It is an error to ask where there is none, or more than one.
    /// </summary>
    public static MapCanvasController? Instance => s_Instance = s_Instance.OrNone() ?? Search();

    public Transform? playerTransform { get => field.OrNone(); set; }

    public MarkerGroup? markerGroup { get; private set; }

    /// <summary>Places a marker for this frame, or hides it.</summary>
    public void checkIn(MapMarker marker)
    {
        if (playerTransform is null)
            return;

        float distance = distanceToPlayer(marker.getPosition());
        (float rim, float reach) = (radarDistance * scale, maxRadarDistance * scale);
        bool isBeyondRim = distance > rim;
        if (!marker.isActive || (isBeyondRim && (hideOutOfRadius || distance > reach)))
        {
            marker.hide();
            return;
        }

        Vector2 direction = (marker.getPosition() - playerTransform.position).xz.normalised;
        float room = innerMapRadius - marker.markerSize * 0.5f;
        float fade = isBeyondRim && useOpacity ? Maths.InverseLerp(rim, reach, distance) : 0f;
        marker.show();
        marker.setLocalPos(new Vector3(direction * Maths.InverseLerp(0f, rim, distance) * room, 0f));
        marker.setOpacity(MathF.Max(1f - fade, minimalOpacity));
    }

    /// <summary>Metres over the ground, whatever the heights.</summary>
    public float distanceToPlayer(Vector3 position) => Vector2.Distance(position.xz, playerTransform!.position.xz);

    protected override void OnValidate()
    {
        if (!hideOutOfRadius && useOpacity && maxRadarDistance <= radarDistance)
            Log.Error("Max radar distance should be bigger than radar distance", this);
    }

    // A static left naming this after its scene has gone would keep that whole scene alive.
    protected override void OnDestroy() => s_Instance = s_Instance == this ? null : s_Instance;

    protected override void OnCreate()
    {
        InnerMap? innerMap = Require<InnerMap>("InnerMap component is missing from children");
        mapArrow = Require<MapArrow>("MapArrow component is missing from children");
        markerGroup = Require<MarkerGroup>("MerkerGroup component is missing. It must be a child of InnerMap");
        innerMapRadius = innerMap?.getMapRadius() ?? 0f;
    }

    protected override void OnFrame()
    {
        if (playerTransform is null)
            return;

        Quaternion heading = Quaternion.FromEuler(0f, 0f, playerTransform.eulerAngles.Y);
        if (rotateMap)
            transform.rotation = heading;

        mapArrow?.rotate(rotateMap ? Quaternion.Identity : heading.inverse);
    }

    private static MapCanvasController? Search()
    {
        List<MapCanvasController> maps = Scenes.FindAll<MapCanvasController>(includeInactive: true);
        if (maps is [var only])
            return only;

        Log.Error(maps.Count == 0
            ? "You should add Map template to your canvas"
            : "You have more than one MapCanvasController in the scene.");
        return null;
    }

    private T? Require<T>(string complaint) where T : class
    {
        T? part = GetInChildren<T>();
        if (part is null)
            Log.Error(complaint, this);

        return part;
    }
}
