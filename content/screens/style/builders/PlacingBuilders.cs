namespace Highseat.Content;

/// <summary>
/// Places any piece of a screen and hands it back, so that calls chain. Lengths are canvas units, y up.
/// </summary>
public static class PlacingBuilders
{
    extension<T>(T piece) where T : UiComponent
    {
        /// <summary>
        /// Pins the piece's own corner, side or centre (see <see cref="Align"/>) to the same of its parent.
        /// </summary>
        public T At(Vector2 place, float x = 0f, float y = 0f)
        {
            var rect = piece.rect;
            rect.anchorMin = rect.anchorMax = rect.pivot = place;
            rect.offset = new Vector2(x, y);
            return piece;
        }

        /// <summary>Pins it as <c>At</c> does, a margin inside its parent's edges.</summary>
        public T Inset(Vector2 place, float margin = Spacing.k_Margin) =>
            piece.At(place, margin * (1f - 2f * place.X), margin * (1f - 2f * place.Y));

        public T Sized(float width, float height)
        {
            (piece.rect.width, piece.rect.height) = (width, height);
            return piece;
        }

        public T Sized(float side) => piece.Sized(side, side);

        /// <summary>Covers its parent, less margins, which may be negative.</summary>
        public T Fill(Edges margins = default) => piece.Span(Vector2.Zero, Vector2.One, margins);

        /// <summary>A strip of a height along the parent's top, inside the other three margins.</summary>
        public T AlongTop(float height, Edges margins = default) =>
            piece.Span(Align.TopLeft, Align.TopRight, margins with { bottom = -margins.top - height });

        public T AlongBottom(float height, Edges margins = default) =>
            piece.Span(Align.BottomLeft, Align.BottomRight, margins with { top = -margins.bottom - height });

        public T AlongLeft(float width, Edges margins = default) =>
            piece.Span(Align.BottomLeft, Align.TopLeft, margins with { right = -margins.left - width });

        public T AlongRight(float width, Edges margins = default) =>
            piece.Span(Align.BottomRight, Align.TopRight, margins with { left = -margins.right - width });

        /// <summary>Stretches between two shares of its parent, less margins.</summary>
        public T Span(Vector2 from, Vector2 to, Edges margins = default)
        {
            var rect = piece.rect;
            (rect.anchorMin, rect.anchorMax, rect.pivot, rect.size) = (from, to, Align.Centre, -margins.total);
            rect.offset = (margins.bottomLeft - margins.topRight) / 2f;
            return piece;
        }

        /// <summary>Turns it anticlockwise about its pivot.</summary>
        public T Turned(float degrees)
        {
            piece.transform.localEulerAngles = new Vector3(0f, 0f, degrees);
            return piece;
        }

        /// <summary>In a row or column, takes a share of the room that the others leave.</summary>
        public T Grows(float share = 1f)
        {
            piece.sceneObject.GetOrAdd<UiLayoutItem>().grow = share;
            return piece;
        }

        /// <summary>Keeps its own place under a parent that has a layout.</summary>
        public T OutsideLayout()
        {
            piece.sceneObject.GetOrAdd<UiLayoutItem>().ignored = true;
            return piece;
        }

        /// <summary>Starts inactive.</summary>
        public T Hidden()
        {
            piece.sceneObject.active = false;
            return piece;
        }

        /// <summary>Sets whatever the builders leave open, without breaking the chain.</summary>
        public T With(Action<T> configure)
        {
            configure(piece);
            return piece;
        }
    }
}
