using System.Globalization;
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
    private readonly FolderLock m_FolderLock;
    private readonly LogWriter m_LogWriter;

    /// <exception cref="StartupException">
    /// The data folder is another copy's or cannot be used, or the content or its source cannot.
    /// </exception>
    public GameHost(HostOptions options)
    {
        UseInvariantCulture();
        ContentDelivery.CheckSource(options.contentSource);
        m_FolderLock = OpenDataFolder(options.dataFolder);
        try
        {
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
        catch
        {
            m_FolderLock.Dispose();
            throw;
        }
    }

    public TypeRegistry types { get; }

    /// <summary>
    /// Has every thread write and read numbers, dates and letters alike on every machine, also where the process is
    /// given the user's culture: a stored "2.4" must not come back as 24. A program calls it first of all, before
    /// anything can look up a text of the runtime or of a library: where the culture data does not know the user's
    /// locale, that first look-up of the user's culture fails as it looks up its own message, and ends the process.
    /// </summary>
    public static void UseInvariantCulture()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }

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
        m_FolderLock.Dispose();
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

    /// <summary>Takes the folder for this copy, and only then tidies it.</summary>
    private static FolderLock OpenDataFolder(string folder)
    {
        FolderLock? folderLock = null;
        try
        {
            Directory.CreateDirectory(folder);
            folderLock = new FolderLock(folder);
            Files.SweepUnfinished(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return folderLock;
        }
        catch (Exception exception) when (Files.IsFailure(exception) || exception is ArgumentException)
        {
            folderLock?.Dispose();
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
