using System.Diagnostics;
using Highseat.Desktop;

namespace Highseat.Pilot;

/// <summary>
/// The real game in this process, with frames that last as long as the plan says and run as fast as they can.
/// </summary>
internal sealed class Flight : IDisposable
{
    private readonly List<LogEntry> m_Errors = [];

    // Replaced whole, since the log is written from other threads.
    private string[] m_ForgivenErrors = [];
    private readonly GameWindow? m_Window;
    private float[] m_Mix = [];
    private bool m_HasBooted;

    public Flight(FlightPlan plan)
    {
        this.plan = plan;
        random = new Pcg(plan.host.seed ?? 0);
        Log.onEntry += NoteError;
        host = new GameHost(plan.host);
        Display.size = plan.size;
        if (plan.window != WindowUse.None)
            m_Window = new GameWindow(plan.size) { isPainting = plan.window == WindowUse.EveryFrame };
    }

    public FlightPlan plan { get; }

    public GameHost host { get; }

    /// <summary>The pilot's own, so that its choices do not shift the game's.</summary>
    public Pcg random { get; }

    public IReadOnlyList<LogEntry> errors => m_Errors;

    /// <summary>From now on, an error whose message contains the text does not count against the flight.</summary>
    public void Forgive(string text) => m_ForgivenErrors = [.. m_ForgivenErrors, text];

    /// <summary>While set, the game plays on after it has asked to quit.</summary>
    public bool declinesToQuit { get; set; }

    /// <summary>While set, it is given each frame's sound.</summary>
    public Ear? ear { get; set; }

    /// <summary>While set, each frame's sound is also written to it.</summary>
    public MixRecording? recording { get; set; }

    /// <summary>While set, it is given each frame's sound, and watches the runtime's holds of the threads.</summary>
    public HeldCollections? held { get; set; }

    public bool hasWindow => m_Window is not null;

    public GameWindow window => m_Window ?? throw new PilotFailure("It needs --window.");

    /// <summary>What the last frame cost, without its drawing.</summary>
    public TimeSpan simulationTime { get; private set; }

    /// <summary>The most that any frame has cost, drawing included, since this was last reset.</summary>
    public TimeSpan longestFrame { get; set; }

    /// <summary>The most triangles that any frame has drawn, shadow maps included, since this was last reset.</summary>
    public int mostTriangles { get; set; }

    /// <summary>The game boots with the first frame, so that the store can be prepared before.</summary>
    public void Step()
    {
        if (Device.wantsToQuit)
            throw new PilotFailure("The game has quit.");
        if (!m_HasBooted)
            Boot();

        // Other threads keep real time, so the game must not run away from them.
        if (BackgroundWork.isPending)
            SpinWait.SpinUntil(() => !BackgroundWork.isPending, TimeSpan.FromSeconds(plan.frameTime));

        long start = Stopwatch.GetTimestamp();
        host.RunFrame(plan.frameTime);
        simulationTime = Stopwatch.GetElapsedTime(start);
        TakeMix();
        Device.wantsToQuit &= !declinesToQuit;
        m_Window?.FollowFullScreen();
        if (m_Window is { isPainting: true })
        {
            simulationTime -= m_Window.paintTime;
            mostTriangles = Math.Max(mostTriangles, m_Window.counts.triangles);
            m_Window.Present();
        }

        longestFrame = TimeSpan.FromTicks(Math.Max(longestFrame.Ticks, Stopwatch.GetElapsedTime(start).Ticks));
    }

    public int FramesIn(float seconds) => Math.Max(Maths.RoundToInt(seconds / plan.frameTime), 1);

    /// <summary>Runs unscaled seconds, and at least one frame.</summary>
    public void Run(float seconds)
    {
        for (int frames = FramesIn(seconds); frames > 0; frames--)
            Step();
    }

    /// <param name="failure">What to say if the time runs out.</param>
    public void RunUntil(Func<bool> condition, float seconds, string failure)
    {
        if (!m_HasBooted)
            Step();

        for (int frames = seconds > 0f ? FramesIn(seconds) : 0; !condition(); frames--)
        {
            if (frames <= 0)
                throw new PilotFailure(failure);
            Step();
        }
    }

    /// <summary>Does something with every frame drawn, also in a flight that draws only stills.</summary>
    public void WhilePainting(Action action)
    {
        bool wasPainting = window.isPainting;
        window.isPainting = true;
        action();
        window.isPainting = wasPainting;
    }

    public void Dispose()
    {
        recording?.Dispose();
        held?.Dispose();
        host.Dispose();
        m_Window?.Dispose();
        Log.onEntry -= NoteError;
    }

    // Mixing moves the sound on, so the ear and the recording are given the same samples.
    private void TakeMix()
    {
        if (ear is null && recording is null && held is null)
            return;

        Array.Resize(ref m_Mix, 2 * Maths.RoundToInt(plan.frameTime * Sound.k_SampleRate));
        Sound.Fill(m_Mix);
        ear?.Hear(m_Mix, plan.frameTime);
        recording?.Write(m_Mix);
        held?.Hear(m_Mix);
    }

    private void Boot()
    {
        m_HasBooted = true;
        host.RunStartupMethods();
        ContentDelivery.LoadScene(plan.findScene());
    }

    private void NoteError(LogEntry entry)
    {
        if (entry.level == LogLevel.Error && !Array.Exists(m_ForgivenErrors, entry.message.Contains))
            m_Errors.Add(entry);
    }
}
