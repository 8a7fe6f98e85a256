namespace Highseat.Desktop;

/// <summary>The game as a player runs it: in a window, on real devices and in real time.</summary>
internal sealed class DesktopGame : IDisposable
{
    /// <summary>The built-in texture that becomes the window's icon.</summary>
    private const string k_IconName = "WindowIcon";

    private readonly GameHost m_Host;
    private readonly GameWindow m_Window;
    private readonly SoundOutput m_Sound;
    private readonly InputDevices m_Devices = new();
    private readonly FramePacer m_Pacer = new();

    public DesktopGame(GameHost host, Vector2Int size)
    {
        m_Host = host;
        m_Window = new GameWindow(size, waitsForDisplay: true);
        m_Sound = new SoundOutput();
        if (ContentDelivery.LoadBuiltIn<Texture>(k_IconName) is { } icon)
            m_Window.SetIcon(icon);
    }

    /// <summary>Runs until the player closes the window or the game quits.</summary>
    /// <exception cref="StartupException">The first scene cannot be loaded.</exception>
    public void Play(string firstScene)
    {
        m_Host.RunStartupMethods();
        Operation load = ContentDelivery.LoadScene(new ContentReference(firstScene));
        while (!Device.wantsToQuit && !m_Window.wasClosed)
        {
            RunFrame();
            if (load.error is { } error)
                throw new StartupException($"The scene \"{firstScene}\" cannot be opened: {error}");
        }
    }

    public void Dispose()
    {
        m_Sound.Dispose();
        m_Devices.Dispose();
        m_Window.Dispose();
    }

    private void RunFrame()
    {
        float seconds = m_Pacer.WaitForNextFrame(m_Window.refreshRate);
        m_Window.TakeEvents();
        m_Devices.Report();
        m_Host.RunFrame(seconds);
        m_Sound.EndFrame();
        m_Window.Present();
    }
}
