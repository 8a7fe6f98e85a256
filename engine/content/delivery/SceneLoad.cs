namespace Highseat.Engine;

/// <summary>The load of a scene. It is done when the scene's objects have been created and started.</summary>
public sealed class SceneLoad : TaskOperation<Scene>
{
    /// <summary>The progress of a scene that has been read and only waits to be opened.</summary>
    public const float k_Ready = 0.9f;

    internal SceneLoad(Func<SceneLoad, Task<Scene>> work) : base(operation => work((SceneLoad)operation))
    {
    }

    /// <summary>While false, the load stops at <see cref="k_Ready"/> and the present scenes stay.</summary>
    public bool mayOpen { get; set; } = true;
}
