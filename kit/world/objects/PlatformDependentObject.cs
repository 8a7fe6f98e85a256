namespace VeskFPS;

/// <summary>Switches its object on or off by the family of platforms that the game runs on.</summary>
public sealed class PlatformDependentObject : Component
{
    /// <summary>Whether the object is active on a desktop.</summary>
    [Designer] internal bool m_StandaloneState = true;

    /// <summary>Whether it is in a browser.</summary>
    [Designer] internal bool m_WebGLState = true;

    /// <summary>Whether it is on a console.</summary>
    [Designer] internal bool m_ConsoleState = true;

    public enum PlatformGroup
    {
        Other,
        Standalone,
        WebGL,
        Console,
    }

    private static PlatformGroup platformGroup =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || OperatingSystem.IsLinux() ? PlatformGroup.Standalone
        : OperatingSystem.IsBrowser() ? PlatformGroup.WebGL
        : PlatformGroup.Other;

    protected override void OnCreate() => sceneObject.active = platformGroup switch
    {
        PlatformGroup.Standalone => m_StandaloneState,
        PlatformGroup.WebGL => m_WebGLState,
        PlatformGroup.Console => m_ConsoleState,
        _ => sceneObject.active,
    };
}
