/// <summary>Shows its object on the minimap. Where there is no minimap it switches itself off.</summary>
public sealed class MapMarker : Component
{
    /// <summary>Its picture on the map, where it is tinted red. The HUD also shows the hunt's target by it.</summary>
    [Designer] internal Sprite? markerSprite;

    /// <summary>Its width and height, in the canvas's units.</summary>
    [Designer] internal float markerSize = 6.5f;

    /// <summary>Whether it is shown at all.</summary>
    [Designer] internal bool isActive = true;

    private MapCanvasController? m_Map;

    private UiImage? markerImage { get => field.OrNone(); set; }

    public Vector3 getPosition() => transform.position;

    public bool isVisible() => markerImage is { sceneObject.active: true };

    public void show() => markerImage?.sceneObject.active = true;

    public void hide() => markerImage?.sceneObject.active = false;

    public void setLocalPos(Vector3 position) => markerImage?.transform.localPosition = position;

    public void setOpacity(float opacity) => markerImage?.colour = Colour.Red.WithAlpha(opacity);

    protected override void OnEnable() => show();

    protected override void OnStart()
    {
        if (markerSprite is null)
            Log.Error(" Please, specify the marker sprite.", this);

        m_Map = MapCanvasController.Instance;
        if (m_Map?.markerGroup is not { } group)
        {
            enabled = false;
            return;
        }

        markerImage = group.sceneObject.AddChild("Marker").Add<UiImage>();
        markerImage.sprite = markerSprite;
        markerImage.rect.size = new Vector2(markerSize);
        hide();
    }

    protected override void OnFrame()
    {
        m_Map.OrNone()?.checkIn(this);

        // Upright, however the map is turned.
        markerImage?.transform.rotation = Quaternion.Identity;
    }

    protected override void OnDisable() => hide();

    protected override void OnDestroy() => markerImage?.sceneObject.Destroy();
}
