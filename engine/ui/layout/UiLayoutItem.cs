namespace Highseat.Engine;

/// <summary>Tells the layout on its parent how to treat this object.</summary>
public sealed class UiLayoutItem : UiComponent
{
    /// <summary>The layout leaves the object where its own anchors put it.</summary>
    [Designer] public bool ignored;

    /// <summary>
    /// In a row or column, the object's share of the room that the others leave. 0 keeps its own size.
    /// </summary>
    [Designer] public float grow;
}
