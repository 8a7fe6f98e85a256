namespace VeskFPS;

/// <summary>
/// The base of each manager. A manager loads itself by calling <see cref="GetInstance"/> from a
/// <see cref="RunAtStartupAttribute"/> method; those run in no fixed order.
/// </summary>
public abstract class VeskFpsManager<T> : VeskFpsManagerBase where T : VeskFpsManager<T>, new()
{
    /// <summary>None before start-up, after destruction, and where a missing asset has no default.</summary>
    public static T? instance { get; private set; }

    /// <summary>Makes an asset the manager, in place of any earlier one, and initialises it.</summary>
    internal static T? Publish(T? manager)
    {
        instance = manager;
        instance?.Initialise();
        return instance;
    }

    /// <summary>Loads and publishes the built-in asset of that name.</summary>
    /// <param name="allowDefault">Whether a missing asset is replaced by one with the constructor's defaults.</param>
    protected internal static T? GetInstance(string assetName, bool allowDefault) =>
        Publish(ContentDelivery.LoadBuiltIn<T>(assetName) ?? (allowDefault ? new T { name = assetName } : null));

    /// <summary>Adds a companion component to the shared object. Each call adds another.</summary>
    protected static TB GetBehaviourProxy<TB>() where TB : Component, new() => GetSharedSceneObject().Add<TB>();

    /// <summary>Runs once the asset is published. No other manager can be relied on to be loaded yet.</summary>
    protected virtual void Initialise()
    {
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
