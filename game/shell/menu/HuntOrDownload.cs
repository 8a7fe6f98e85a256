/// <summary>What the region page's main button does.</summary>
public enum HuntOrDownload
{
    Hunt,
    Downloadable,

    /// <summary>The region is on the device but still locked: the button does nothing.</summary>
    Downloaded,
}
