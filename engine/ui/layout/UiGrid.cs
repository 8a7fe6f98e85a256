namespace Highseat.Engine;

/// <summary>Gives its children equal cells, in reading order.</summary>
public sealed class UiGrid : UiLayout
{
    /// <summary>The size that every child is given.</summary>
    [Designer] public Vector2 cellSize = new(100f, 100f);

    /// <summary>The gaps between columns and between rows.</summary>
    [Designer] public Vector2 spacing;

    /// <summary>Cells in a row. 0 means as many as fit; more than there are children makes a single row.</summary>
    [Designer] public int columns;

    protected override void Arrange(List<UiRect> children)
    {
        var pitch = Vector2.Max(cellSize + spacing, Vector2.One);
        int perRow = columns > 0 ? columns : (int)((room.X + spacing.X + 0.01f) / pitch.X);
        perRow = Math.Max(1, Math.Min(perRow, children.Count));
        int rows = (children.Count + perRow - 1) / perRow;
        var block = new Vector2(perRow, rows) * pitch - spacing;
        if (fitsContent)
            rect.height = block.Y + padding.total.Y;

        var first = (room - block) * alignment + new Vector2(0f, block.Y - cellSize.Y);
        for (int i = 0; i < children.Count; i++)
        {
            children[i].size = cellSize;
            Put(children[i], first + new Vector2(i % perRow, -(i / perRow)) * pitch);
        }
    }
}
