/// <summary>Marks where a full-screen advert would come. The game shows none.</summary>
public sealed class Interstetial : Component
{
    /// <summary>Whether it would come with this object's enabling or its disabling.</summary>
    [Designer] internal AdActiveMode adActiveMode;

    public enum AdActiveMode
    {
        Enable,
        Disbale,
    }
}
