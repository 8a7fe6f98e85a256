/// <summary>Marks an interface object. It has no behaviour.</summary>
public sealed class UiTools : Component;
