/// <summary>Marks where a banner advert would sit. It stays empty.</summary>
public sealed class SmallBanner : Component;
