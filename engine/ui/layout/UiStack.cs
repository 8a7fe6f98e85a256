namespace Highseat.Engine;

/// <summary>What a row and a column share: children one after another along one axis.</summary>
public abstract class UiStack : UiLayout
{
    /// <summary>The gap between two children.</summary>
    [Designer] public float spacing;

    /// <summary>Children fill the room across the line: a row's height, a column's width.</summary>
    [Designer] public bool stretches;

    /// <summary>0 for x, 1 for y.</summary>
    protected abstract int along { get; }

    private int across => 1 - along;

    protected override void Arrange(List<UiRect> children)
    {
        float length = Measure(children, out float shares);
        if (fitsContent)
            rect.size[along] += length + padding.total[along] - rect.area.size[along];

        var space = room;
        float spare = space[along] - length;
        float travelled = shares > 0f ? 0f : spare * (along == 0 ? alignment.X : 1f - alignment.Y);
        foreach (var child in children)
        {
            if (GrowthOf(child) is > 0f and var share)
                child.size[along] = MathF.Max(0f, spare) * share / shares;

            var corner = (space - child.size) * alignment;
            corner[along] = along == 0 ? travelled : space.Y - travelled - child.size.Y;
            Put(child, corner);
            travelled += child.size[along] + spacing;
        }
    }

    /// <summary>The length of the gaps and of the children that do not grow.</summary>
    private float Measure(List<UiRect> children, out float shares)
    {
        float breadth = room[across];
        float length = spacing * Math.Max(0, children.Count - 1);
        shares = 0f;
        foreach (var child in children)
        {
            // A wrapped text can only tell its height once it has its width.
            if (stretches)
                child.size[across] = breadth;
            if (child.Get<IUiFitter>() is { enabled: true } fitter)
                fitter.Fit();

            float share = GrowthOf(child);
            shares += share;
            length += share > 0f ? 0f : child.size[along];
        }

        return length;
    }

    private static float GrowthOf(UiRect child) => child.Get<UiLayoutItem>()?.grow ?? 0f;
}
