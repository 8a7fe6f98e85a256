namespace Highseat.Engine;

/// <summary>A graphic as the last arrangement found it.</summary>
internal readonly record struct ShownGraphic(UiGraphic graphic, UiPlacement placement, float alpha);
