namespace Highseat.Engine;

/// <summary>A band through a row of points that always turns its face to the camera.</summary>
public abstract class RibbonVisual : Visual
{
    /// <summary>Metres across.</summary>
    [Designer] public float width = 0.1f;

    /// <summary>Multiplies the width at the end; the start has all of it.</summary>
    [Designer] public float endWidthScale = 1f;

    /// <summary>The colour at the first point.</summary>
    [Designer] public Colour startColour = Colour.White;

    /// <summary>The colour at the last point.</summary>
    [Designer] public Colour endColour = Colour.White;

    private readonly Geometry m_Geometry = new();

    public abstract int pointCount { get; }

    public override Bounds bounds
    {
        get
        {
            var extent = Extent.Empty;
            for (int i = 0; i < pointCount; i++)
                extent.Add(WorldPoint(i), width * MathF.Max(endWidthScale, 1f));
            return extent.bounds;
        }
    }

    internal override bool hasContent => pointCount > 1;

    internal override void Collect(DrawList list, in Viewpoint viewpoint)
    {
        m_Geometry.Clear();
        int last = pointCount - 1;
        for (int i = 0; i <= last; i++)
        {
            float progress = Progress(i);
            Vector3 along = WorldPoint(Math.Min(i + 1, last)) - WorldPoint(Math.Max(i - 1, 0));
            float pointWidth = width * float.Lerp(1f, endWidthScale, progress);
            Colour colour = Colour.Lerp(startColour, endColour, progress);
            Ribbon.AddPair(m_Geometry, viewpoint.position, WorldPoint(i), along, pointWidth, colour, progress);
            if (i > 0)
                m_Geometry.JoinLastPairs();
        }

        list.Add(this, m_Geometry, null, [Placement.World], viewpoint.DistanceTo(bounds));
    }

    private protected abstract Vector3 WorldPoint(int index);

    /// <summary>From 0 at the start to 1 at the end.</summary>
    private protected abstract float Progress(int index);
}
