namespace Highseat.Engine;

/// <summary>Shows a whole texture, such as a camera's target or a captured screen.</summary>
public sealed class UiPicture : UiGraphic
{
    /// <summary>Nothing is shown without one.</summary>
    [Designer] public Texture? texture;

    internal override void Paint(UiPainter painter, Rect area)
    {
        if (!texture.Exists())
            return;

        painter.Use(texture, colour * tint);
        painter.Quad(area, new Rect(0f, 0f, texture.width, texture.height));
    }
}
