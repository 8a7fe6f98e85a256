using System.Reflection;
using System.Runtime.CompilerServices;

namespace Highseat.Testing;

/// <summary>
/// The real engine with an empty scene and a new data folder, stepped by hand. It begins with every static of engine,
/// kit and game as new. Disposing it fails the test if an error was logged that the test did not take.
/// </summary>
public sealed class TestWorld : IDisposable
{
    private readonly TemporaryFolder m_DataFolder = new();
    private readonly List<LogEntry> m_Log = [];

    /// <param name="configure">Changes the options, say to give a data folder that outlives this world.</param>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public TestWorld(Func<HostOptions, HostOptions>? configure = null)
    {
        var options = new HostOptions
        {
            dataFolder = m_DataFolder.path,
            assemblies = [.. StaticState.assemblies, Assembly.GetCallingAssembly()],
            seed = 1,
            consoleLevel = null,
        };

        StaticState.Reset();
        Log.onEntry += m_Log.Add;
        host = new GameHost(configure?.Invoke(options) ?? options);
    }

    public GameHost host { get; }

    /// <summary>Unscaled seconds that each frame lasts.</summary>
    public float frameTime { get; set; } = 1f / 60f;

    /// <summary>Everything logged so far, less the errors that were taken.</summary>
    public IReadOnlyList<LogEntry> log => m_Log;

    /// <summary>Validates a template as a load would, and brings a copy of it to life.</summary>
    public SceneObject Spawn(SceneObject template)
    {
        Template.Validate(template);
        return Template.Instantiate(template);
    }

    /// <inheritdoc cref="Spawn(SceneObject)"/>
    public T Spawn<T>(T template) where T : Component
    {
        Template.Validate(template.sceneObject);
        return Template.Instantiate(template);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            host.RunFrame(frameTime);
    }

    /// <summary>Runs unscaled seconds.</summary>
    public void Run(float seconds) => Step(Maths.RoundToInt(seconds / frameTime));

    /// <summary>
    /// Steps until the condition holds, and throws if it does not in time. Waiting for other threads is free.
    /// </summary>
    public void RunUntil(
        Func<bool> condition, float seconds = 30f, [CallerArgumentExpression(nameof(condition))] string text = "")
    {
        var deadline = DateTime.UtcNow.AddMinutes(2);
        while (!condition())
        {
            if (seconds <= 0f || DateTime.UtcNow > deadline)
                throw new TimeoutException($"Never came true: {text}\n{string.Join('\n', m_Log)}");

            if (BackgroundWork.isPending)
                Thread.Sleep(1);
            else
                seconds -= frameTime;
            Step();
        }
    }

    /// <summary>Steps until an operation has ended, either way.</summary>
    public T Finish<T>(T operation) where T : Operation
    {
        RunUntil(() => operation.isDone);
        return operation;
    }

    /// <summary>Holds a key for some frames, and runs the frame of its release.</summary>
    public void Press(Key key, int frames = 1)
    {
        InputFeed.SetKey(key, isDown: true);
        Step(frames);
        InputFeed.SetKey(key, isDown: false);
        Step();
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    public List<LogEntry> TakeErrors()
    {
        var errors = m_Log.FindAll(entry => entry.level == LogLevel.Error);
        m_Log.RemoveAll(errors.Contains);
        return errors;
    }

    public void Dispose()
    {
        host.Dispose();
        StaticState.Reset();
        m_DataFolder.Dispose();
        if (TakeErrors() is [_, ..] errors)
            throw new InvalidOperationException($"The game logged errors:\n{string.Join('\n', errors.Take(5))}");
    }
}
