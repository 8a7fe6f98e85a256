namespace VeskFPS;

/// <summary>What every <see cref="Component"/> offers, for contracts whose users need the object behind them.</summary>
public interface IComponent
{
    SceneObject sceneObject { get; }

    Transform transform { get; }

    T? Get<T>() where T : class;

    T? GetInChildren<T>(bool includeInactive = false) where T : class;

    T? GetInParents<T>(bool includeInactive = false) where T : class;

    List<T> GetAll<T>(List<T>? results = null) where T : class;

    List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class;
}
