namespace Highseat.Content;

/// <summary>Every gap is one of these multiples of 8, in units of the 1920 by 1080 canvas.</summary>
public static class Spacing
{
    /// <summary>Between an icon and its text.</summary>
    public const float k_Tight = 8f;

    /// <summary>Between neighbours of one group.</summary>
    public const float k_Near = 16f;

    /// <summary>Between groups, and between cards.</summary>
    public const float k_Apart = 24f;

    /// <summary>Inside a panel's edge, and from the edge of the screen.</summary>
    public const float k_Margin = 40f;

    public const float k_ControlRadius = 14f;

    public const float k_PanelRadius = 22f;
}
