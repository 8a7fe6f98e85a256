namespace Highseat.Tests;

/// <summary>A level floor 40 m square about the origin, to be furnished and then baked.</summary>
internal sealed class Yard
{
    private readonly SceneObject m_Root = new("Yard");

    public Yard() => AddBox(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    public BoxCollider AddBox(Vector3 centre, Vector3 size)
    {
        SceneObject box = m_Root.AddChild("Box");
        box.transform.position = centre;
        return box.Add<BoxCollider>(collider => collider.size = size);
    }

    /// <summary>A thin wall along x through the origin.</summary>
    public BoxCollider AddWall(float length) => AddBox(Vector3.Up * 1.5f, new Vector3(length, 3f, 0.05f));

    public void AddPond(Vector3 centre, float width) =>
        m_Root.Add<NavigationBlocker>(pond => (pond.centre, pond.size) = (centre, new Vector3(width, 1f, width)));

    /// <param name="deliver">What happens to the map on its way from the bake to the scene.</param>
    public NavigationMap Bake(Func<NavigationMap, NavigationMap>? deliver = null)
    {
        NavigationMap map = new NavigationBake(Bounds.Around(Vector3.Zero, new Vector3(44f))).Run(m_Root);
        m_Root.Add<WalkableGround>(ground => ground.map = deliver?.Invoke(map) ?? map);
        return map;
    }
}
