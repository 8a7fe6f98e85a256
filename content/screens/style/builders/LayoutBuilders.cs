namespace Highseat.Content;

/// <summary>Canvases, and the unseen pieces that hold others.</summary>
public static class LayoutBuilders
{
    /// <summary>Adds a child that is a screen canvas, with a speaker for its controls.</summary>
    public static UiCanvas Canvas(this SceneObject parent, string name, int order = 0)
    {
        var root = parent.AddChild(name);
        var speaker = root.Add<SoundSource>(source => source.group = Mix.Interface);
        return root.Add<UiCanvas>(
            canvas => (canvas.order, canvas.speaker, canvas.rect.size) = (order, speaker, UiCanvas.ReferenceSize));
    }

    extension(UiComponent parent)
    {
        /// <summary>Adds a centred child with one component.</summary>
        public T Piece<T>(string name, Action<T>? configure = null) where T : UiComponent, new()
        {
            var child = parent.sceneObject.AddChild(name);
            var rect = child.Add<UiRect>();
            if (rect is not T piece)
                return child.Add(configure);

            configure?.Invoke(piece);
            return piece;
        }

        /// <summary>An empty rectangle. In a row or column, one that grows pushes its neighbours apart.</summary>
        public UiRect Box(string name) => parent.Piece<UiRect>(name);

        /// <summary>Fills its parent, and fades what it holds as one.</summary>
        public UiGroup Group(string name) => parent.Piece<UiGroup>(name).Fill();

        public UiRow Row(string name, float spacing = Spacing.k_Near, Vector2? alignment = null) =>
            parent.Piece<UiRow>(name, row => (row.spacing, row.alignment) = (spacing, alignment ?? Align.Centre));

        /// <summary>Its children are as wide as it is, unless <see cref="UiStack.stretches"/> is cleared.</summary>
        public UiColumn Column(string name, float spacing = Spacing.k_Near, Vector2? alignment = null) =>
            parent.Piece<UiColumn>(name, column =>
                (column.spacing, column.alignment, column.stretches) = (spacing, alignment ?? Align.Top, true));

        /// <param name="columns">0 for as many as fit.</param>
        public UiGrid Grid(string name, Vector2 cellSize, int columns = 0, float spacing = Spacing.k_Apart) =>
            parent.Piece<UiGrid>(
                name, grid => (grid.cellSize, grid.columns, grid.spacing) = (cellSize, columns, new Vector2(spacing)));
    }
}
