using System.Globalization;
using System.Reflection;

namespace Highseat.Engine;

/// <summary>
/// The running engine. A window, the pilot or a test makes one, feeds it input and calls <see cref="RunFrame"/>.
/// The engine's state is static, so a process holds one host at a time, on one thread.
/// </summary>
public sealed class GameHost : IDisposable
{
    /// <summary>
    /// As many characters as the longest path that the game writes below its data folder: a bundle of the content cache
    /// while it is unfinished. The start writes a name as long, since a data folder whose own path leaves too little
    /// room under the system's limit would otherwise be taken and never written to.
    /// </summary>
    internal static readonly int s_LongestWrittenPath = Files.UnfinishedPath(ContentDelivery.s_LongestCachePath).Length;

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
            if (m_FolderLock.warning is { } warning)
                Log.Warning(warning);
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

    /// <summary>
    /// Sees that the folder can be written to, takes it for this copy, and only then tidies it. What is wrong with the
    /// lock file alone is its own <see cref="StartupException"/>.
    /// </summary>
    private static FolderLock OpenDataFolder(string folder)
    {
        FolderLock? folderLock = null;
        try
        {
            Directory.CreateDirectory(folder);
            string longest = Path.GetRandomFileName().PadRight(s_LongestWrittenPath, '0');
#pragma warning disable RS0030 // A random name, made and gone at once: nothing else can be there.
            File.Create(Path.Combine(folder, longest), 1, FileOptions.DeleteOnClose).Dispose();
#pragma warning restore RS0030
            folderLock = new FolderLock(folder);
            Files.SweepUnfinished(folder);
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
