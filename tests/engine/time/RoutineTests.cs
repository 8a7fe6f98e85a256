/*
 * Checks how long routines, delayed calls and fixed steps last by stepping a world by hand and
 * comparing what they left behind. WaitFor turns a list of waits into a routine and adds to
 * m_Resumed as each one ends, while Then hangs a callback on its end. Owner runs them and records
 * the end frame and the fixed steps. xUnit makes a new instance for each case, so world, owner and
 * count start afresh.
 */
namespace Highseat.Tests;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// A 64th of a second is exact in binary, so 32 frames add up to exactly half a second and
    /// rounding cannot move an expected count by one.
    /// </summary>
    private readonly TestWorld m_World = new() { frameTime = 1f / 64f };
    private readonly Owner m_Owner = new SceneObject("owner").Add<Owner>();
    private int m_Resumed;

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// The last value is the number of frames from the one that began the wait to the one that
    /// ended it, or null if it never ended. At half speed, half a second takes 0.5 / (0.5 / 64) =
    /// 64 frames.
    /// </summary>
    [Theory]
    [InlineData("next frame", 1f, 1)]
    [InlineData("next frame", 0f, 1)]
    [InlineData("no seconds", 1f, 1)]
    [InlineData("half a second", 1f, 32)]
    [InlineData("half a second", 0.5f, 64)]
    [InlineData("half a second", 0f, null)]
    [InlineData("half a real second", 0f, 32)]
    [InlineData("what is already true", 1f, 1)]
    [InlineData("a routine that has ended", 1f, 1)]
    [InlineData("a routine of one frame", 1f, 1)]
    [InlineData("an operation", 0f, 1)]
    [InlineData("a fixed step", 1f, 1)]
    [InlineData("a fixed step", 0f, null)]
    [InlineData("the end of the frame", 0f, 0)]
    public void AWaitBegunInAFrameLasts(string wait, float timeScale, int? frames)
    {
        Clock.timeScale = timeScale;
        // The routine has to start inside a frame, so it is handed to onFrame instead of being
        // started here. The switch also runs there, so the inner routines and the operation begin
        // in that same frame.
        m_Owner.onFrame = () => m_Owner.StartRoutine(WaitFor(wait switch
        {
            "next frame" => Wait.NextFrame,
            "no seconds" => Wait.Seconds(0f),
            "half a second" => Wait.Seconds(0.5f),
            "half a real second" => Wait.RealSeconds(0.5f),
            "what is already true" => Wait.Until(() => true),
            "a routine that has ended" => m_Owner.StartRoutine(WaitFor()),
            "a routine of one frame" => m_Owner.StartRoutine(WaitFor(Wait.NextFrame)),
            "an operation" => Clock.NextFrame(),
            "a fixed step" => Wait.FixedStep,
            _ => Wait.EndOfFrame,
        }).Then(() => m_Owner.endFrame = Clock.frameCount));

        m_World.Step(100);

        // The wait begins in frame 1, hence the subtraction. An endFrame that was never set stays
        // null through it, which matches the null rows.
        Assert.Equal(frames, m_Owner.endFrame - 1);
    }

    [Theory]
    [InlineData("disabled", true, true)]
    [InlineData("deactivated", false, true)]
    [InlineData("blinked", false, true)]
    [InlineData("destroyed", false, false)]
    [InlineData("called off", false, false)]
    public void RoutinesAndDelayedCallsOutliveDifferentThings(string fate, bool routineLives, bool callLives)
    {
        bool wasCalled = false;
        var routine = m_Owner.StartRoutine(WaitFor(Wait.Seconds(0.1f)))!;
        m_Owner.CallAfter(0.1f, () => wasCalled = true);

        m_Owner.enabled = fate != "disabled";
        // Two assignments tell the fates apart: "blinked" goes off and on again, "deactivated"
        // stays off, and the others stay active throughout.
        m_Owner.sceneObject.active = fate is not ("deactivated" or "blinked");
        m_Owner.sceneObject.active = fate != "deactivated";
        if (fate == "destroyed")
            m_Owner.Destroy();
        if (fate == "called off")
        {
            routine.Stop();
            m_Owner.CancelCalls();
        }

        m_World.Run(0.2f);
        // Stopping again is deliberate: by now the routine has finished or been stopped, and the
        // handle must still accept the call.
        routine.Stop();

        Assert.Equal((routineLives, callLives), (m_Resumed == 1, wasCalled));
    }

    [Fact]
    public void TheHandleIsNoneUnlessTheRoutineIsStillRunning()
    {
        Assert.NotNull(m_Owner.StartRoutine(WaitFor(Wait.NextFrame)));
        Assert.Null(m_Owner.StartRoutine(WaitFor()));
        // This routine does reach a yield, but it has switched its own owner off by then, so no
        // handle comes back. The next start fails because the owner is still inactive.
        Assert.Null(m_Owner.StartRoutine(DeactivateOwner()));
        Assert.Null(m_Owner.StartRoutine(WaitFor(Wait.NextFrame)));

        m_World.Step(2);
        // Zero also covers the very first routine, which was waiting when the owner was
        // deactivated and must not resume.
        Assert.Equal(0, m_Resumed);

        IEnumerator<Wait> DeactivateOwner()
        {
            m_Owner.sceneObject.active = false;
            yield return Wait.NextFrame;
            m_Resumed++;
        }
    }

    [Fact]
    public void AWaitCanBeYieldedAgain()
    {
        // One value is yielded three times and has to count from each yield. The waits end at
        // 0.25, 0.5 and 0.75 seconds, so two are over after 0.6.
        var quarter = Wait.Seconds(0.25f);
        m_Owner.StartRoutine(WaitFor(quarter, quarter, quarter));

        m_World.Run(0.6f);

        Assert.Equal(2, m_Resumed);
    }

    /// <summary>
    /// Steps are scaled time over step length: 60 frames of 1/60 at scale 0.1 give 0.1 seconds, or
    /// 50 steps of 0.002. The last two rows show the limits: a 30 second frame yields 5 steps
    /// instead of 1500, and a tiny step stops at 64 in a frame.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 0.02f, 1f, 60, 50)]
    [InlineData(1f / 60f, 0.002f, 0.1f, 60, 50)]
    [InlineData(0.02f, 0.02f, 1f, 1000, 1000)]
    [InlineData(1f / 60f, 0.02f, 1e-7f, 60, 0)]
    [InlineData(30f, 0.02f, 1f, 1, 5)]
    [InlineData(0.1f, 2e-9f, 1f, 1, 64)]
    public void FixedStepsFollowScaledTimeAndCannotRunAway(float frame, float step, float scale, int frames, int steps)
    {
        (m_World.frameTime, Clock.fixedStep, Clock.timeScale) = (frame, step, scale);

        m_World.Step(frames);

        Assert.Equal(Enumerable.Repeat(step, steps), m_Owner.steps);
    }

    [Fact]
    public void AwaitedWorkResumesOnTheMainThread()
    {
        int? thread = null;
        // The task is discarded, not waited for, because this thread must go on stepping the world
        // until the continuation has run.
        _ = Work();

        m_World.RunUntil(() => thread is not null);

        Assert.Equal(Environment.CurrentManagedThreadId, thread);

        async Task Work()
        {
            await Web.InBackground(() => Thread.Sleep(5));
            thread = Environment.CurrentManagedThreadId;
        }
    }

    private IEnumerator<Wait> WaitFor(params Wait[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
            m_Resumed++;
        }
    }

    private sealed class Owner : Component
    {
        /// <summary>Runs in the next frame only.</summary>
        public Action? onFrame { get; set; }

        public int? endFrame { get; set; }

        public List<float> steps { get; } = [];

        /// <summary>
        /// Keeps the frame time seen during a fixed step, which must equal the step length whatever
        /// the time scale.
        /// </summary>
        protected override void OnFixedStep() => steps.Add(Clock.frameTime);

        protected override void OnFrame()
        {
            onFrame?.Invoke();
            // Without this, each later frame would start another routine and overwrite endFrame.
            onFrame = null;
        }
    }
}

file static class Sequencing
{
    public static IEnumerator<Wait> Then(this IEnumerator<Wait> steps, Action last)
    {
        while (steps.MoveNext())
            yield return steps.Current;
        // Runs in the same resume that ends the steps, so it adds no frame. It is not reached if
        // the routine is stopped during a wait.
        last();
    }
}
