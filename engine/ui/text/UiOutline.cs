namespace Highseat.Engine;

/// <summary>Draws an outline round the text on its object.</summary>
public sealed class UiOutline : UiComponent
{
    [Designer] public Colour colour = Colour.Black;

    /// <summary>How far the outline reaches sideways and up and down, in units.</summary>
    [Designer] public Vector2 distance = Vector2.One;
}
