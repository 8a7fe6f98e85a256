/// <summary>Where the menus and the hunt name what the player did. The game reports it to nobody.</summary>
public static class CustomAnalytics
{
    public static void LogString(string text)
    {
    }

    public static void LogString(string text, int value)
    {
    }
}
