/// <summary>The parent of the minimap's marker images, centred in the <see cref="InnerMap"/>.</summary>
public sealed class MarkerGroup : UiComponent;
