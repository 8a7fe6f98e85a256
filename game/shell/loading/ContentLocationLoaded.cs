/// <summary>Finds content by the label that it was published under.</summary>
public static class ContentLocationLoaded
{
    /// <summary>Appends the label's keys to the list.</summary>
    public static async Task GetAllRefrences(string label, List<KeyRecord> locations)
    {
        await ContentDelivery.Initialise();
        locations.AddRange(ContentDelivery.keys.Where(key => key.label == label));
    }
}
