namespace Highseat.Engine;

/// <summary>Places its active children, in their order, before every frame is shown.</summary>
public abstract class UiLayout : UiComponent, IUiFitter
{
    /// <summary>Room kept free inside the rectangle's sides.</summary>
    [Designer] public Edges padding;

    /// <summary>Where the children gather when there is room to spare; see <see cref="Align"/>.</summary>
    [Designer] public Vector2 alignment = Align.Centre;

    /// <summary>
    /// The rectangle grows and shrinks with its children, in the direction that they follow each other.
    /// </summary>
    [Designer] public bool fitsContent;

    private readonly List<UiRect> m_Children = [];

    /// <summary>The room inside the padding.</summary>
    protected Vector2 room => rect.area.size - padding.total;

    /// <summary>Places the children now, for a caller that cannot wait for the end of the frame.</summary>
    public void Arrange()
    {
        m_Children.Clear();
        foreach (var child in transform.children)
        {
            if (child.sceneObject.active && child.Get<UiRect>() is { } childRect && !IsIgnored(childRect))
                m_Children.Add(childRect);
        }

        Arrange(m_Children);
    }

    void IUiFitter.Fit()
    {
        if (fitsContent)
            Arrange();
    }

    protected abstract void Arrange(List<UiRect> children);

    /// <summary>Puts a child's lower left corner at a distance from that of the room.</summary>
    protected void Put(UiRect child, Vector2 corner)
    {
        child.anchorMin = child.anchorMax = Align.BottomLeft;
        child.offset = padding.bottomLeft + corner + child.size * child.pivot;
    }

    private static bool IsIgnored(UiRect child) => child.Get<UiLayoutItem>() is { ignored: true };
}
