namespace VeskFPS;

/// <summary>Shows brackets at the corners of an interactive object's boxes while it is highlighted.</summary>
public sealed class InteractiveObjectCornerMarkers : Component
{
    /// <summary>The side of the box on each axis, and the turn that points the marker's arms along its edges.</summary>
    private static readonly (Vector3 side, Vector3 angles)[] s_Corners =
    [
        (new(+1f, +1f, +1f), new(90f, 180f, 0f)),
        (new(-1f, +1f, +1f), new(90f, 90f, 0f)),
        (new(-1f, -1f, +1f), new(0f, 90f, 0f)),
        (new(+1f, -1f, +1f), new(0f, 180f, 0f)),
        (new(+1f, +1f, -1f), new(90f, -90f, 0f)),
        (new(-1f, +1f, -1f), new(90f, 0f, 0f)),
        (new(-1f, -1f, -1f), new(0f, 0f, 0f)),
        (new(+1f, -1f, -1f), new(0f, -90f, 0f)),
    ];

    /// <summary>The boxes to mark; left empty, all of the object's.</summary>
    [Designer] internal BoxCollider?[] m_BoxColliders = [];

    /// <summary>The template of one marker, with arms along +x, +y and +z.</summary>
    [Designer] internal SceneObject m_CornerObject = null!;

    private readonly List<SceneObject> m_Corners = [];

    public void Show() => m_Corners.ForEach(corner => corner.active = true);

    public void Hide() => m_Corners.ForEach(corner => corner.active = false);

    protected override void OnValidate()
    {
        if (m_BoxColliders.Length == 0)
            m_BoxColliders = [.. GetAllInChildren<BoxCollider>(includeInactive: true)];
    }

    protected override void OnStart()
    {
        if (Get<IInteractiveObject>() is { } interactive)
        {
            interactive.onCursorEnter += Show;
            interactive.onCursorExit += Hide;
        }

        foreach (var box in m_BoxColliders.OfType<BoxCollider>())
            m_Corners.AddRange(s_Corners.Select(corner => MakeCorner(box, corner.side, corner.angles)));
        Hide();
    }

    private SceneObject MakeCorner(BoxCollider box, Vector3 side, Vector3 angles)
    {
        var corner = Template.Instantiate(m_CornerObject, box.transform).transform;
        corner.SetLocalPose(box.centre + side * box.size / 2f, Quaternion.FromEuler(angles));
        corner.localScale = Vector3.Abs(Vector3.One / corner.worldScale);
        return corner.sceneObject;
    }
}
