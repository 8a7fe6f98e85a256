namespace VeskFPS;

/// <summary>A settings group of which there is one for the run.</summary>
public abstract class SettingsContext<T> : SettingsContextBase where T : SettingsContext<T>, new()
{
    public static T? instance { get; private set; }

    /// <summary>A copy of the built-in asset of this name, made once; without the asset, plain defaults.</summary>
    public static T GetInstance(string assetName) =>
        instance ??= ContentDelivery.LoadBuiltIn<T>(assetName) is { } asset ? Copy(asset) : new T();
}
