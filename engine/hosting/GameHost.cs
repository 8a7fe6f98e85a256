using System.Reflection;

namespace Highseat.Engine;

/// <summary>
/// The running engine. A window, the pilot or a test makes one, feeds it input and calls <see cref="RunFrame"/>.
/// The engine's state is static, so a process holds one host at a time, on one thread.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly MainThreadContext m_Context = new();
    private readonly SynchronizationContext? m_OuterContext = SynchronizationContext.Current;
    private readonly LogWriter m_LogWriter;

    /// <exception cref="StartupException">The data folder, the content or its source cannot be used.</exception>
    public GameHost(HostOptions options)
    {
        ContentDelivery.CheckSource(options.contentSource);
        OpenDataFolder(options.dataFolder);
        m_LogWriter = new LogWriter(options.dataFolder, options.consoleLevel);
        types = new TypeRegistry(options.assemblies);

        Rng.Seed(options.seed ?? Environment.TickCount);
        Device.Initialise(options);
        InputFeed.Initialise();
        Scenes.Initialise();
        OpenStore(options.dataFolder);
        ContentDelivery.Open(options, types);
        SynchronizationContext.SetSynchronizationContext(m_Context);
    }

    public TypeRegistry types { get; }

    /// <summary>
    /// Runs the <see cref="RunAtStartupAttribute"/> methods: the engine's first, then assembly by assembly.
    /// </summary>
    public void RunStartupMethods()
    {
        foreach (var method in types.FindStartupMethods())
            Guard.Run(() => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null));
    }

    /// <param name="realSeconds">The time since the last frame.</param>
    public void RunFrame(float realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        Input.BeginFrame();
        Sound.Advance(Clock.unscaledFrameTime);
        m_Context.RunPosted();
        Operations.Advance();
        ComponentCalls.RunStarts();
        Ui.HandleInput();

        while (Clock.NextFixedStep())
            RunFixedStep();
        Physics.world.Interpolate(Clock.stepFraction);

        ComponentCalls.Run(FramePhase.Frame);
        Routines.ResumeInFrame();
        DelayedCalls.RunDue();
        Crowd.Step(Clock.frameTime);
        Animations.RunFrame();
        ComponentCalls.Run(FramePhase.LateFrame);

        // What was made late in the frame is set up before it is first seen.
        ComponentCalls.RunStarts();
        Ui.Arrange();
        Drawing.DrawFrame();

        Routines.ResumeAtEndOfFrame();
        Destruction.Flush(Clock.frameTime);
        KeyValueStore.EndFrame();
    }

    /// <summary>Unloads everything and writes the store.</summary>
    public void Dispose()
    {
        Scenes.Shutdown();
        Physics.Shutdown();
        KeyValueStore.Close();
        m_LogWriter.Dispose();
        SynchronizationContext.SetSynchronizationContext(m_OuterContext);
    }

    private static void RunFixedStep()
    {
        Physics.world.BeginStep();
        ComponentCalls.Run(FramePhase.FixedStep);
        Animations.RunFixedStep();
        Physics.world.Step(Clock.frameTime);
        Routines.ResumeAfterFixedStep();
    }

    private static void OpenDataFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Files.SweepUnfinished(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (Files.IsFailure(exception) || exception is ArgumentException)
        {
            throw new StartupException(
                $"The data folder \"{folder}\" cannot be written to. Choose another with --data.");
        }
    }

    private static void OpenStore(string folder)
    {
        try
        {
            KeyValueStore.Open(folder);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            // Playing on would overwrite progress that may be sound.
            throw new StartupException($"The progress in \"{folder}\" cannot be read: {exception.Message}");
        }
    }
}
